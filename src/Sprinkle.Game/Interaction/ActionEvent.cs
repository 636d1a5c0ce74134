namespace Sprinkle.Game.Interaction;

/// <summary>A list of parameterless callbacks, raised in the order they were added.</summary>
public sealed class ActionEvent
{
    private readonly List<Action> _callbacks = new();

    public void Add(Action callback) => _callbacks.Add(callback);
    public void Remove(Action callback) => _callbacks.Remove(callback);
    public int Count => _callbacks.Count;

    public void Raise()
    {
        foreach (var c in _callbacks.ToArray()) c();
    }
}
