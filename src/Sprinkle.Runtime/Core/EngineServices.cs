namespace Sprinkle.Runtime.Core;

/// <summary>
/// The game's per-run objects, one of each type, kept by the engine and gone with it: what a
/// run carries from scene to scene lives here rather than in statics.
/// </summary>
public sealed class EngineServices
{
    private static int s_types;

    // Game code asks for its run state many times a frame: a type's place is a fixed slot.
    private object?[] _items = new object?[4];

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_types) - 1;
    }

    /// <summary>The run's object of type T, made the first time it is asked for.</summary>
    public T Get<T>() where T : class, new()
    {
        var i = Slot<T>.Index;
        if (i < _items.Length && _items[i] is T item) return item;
        var made = new T();
        Set(made);
        return made;
    }

    /// <summary>The run's object of type T, if one was made or set.</summary>
    public T? Find<T>() where T : class
    {
        var i = Slot<T>.Index;
        return i < _items.Length ? _items[i] as T : null;
    }

    public void Set<T>(T item) where T : class
    {
        var i = Slot<T>.Index;
        if (i >= _items.Length) Array.Resize(ref _items, Math.Max(i + 1, _items.Length * 2));
        _items[i] = item;
    }
}
