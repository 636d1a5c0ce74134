namespace Sprinkle.Runtime.Core;

/// <summary>
/// The game's per-run objects, one of each type, kept by the engine and gone with it: what a
/// run carries from scene to scene lives here rather than in statics.
/// </summary>
public sealed class EngineServices
{
    private readonly Dictionary<Type, object> _items = new();

    /// <summary>The run's object of type T, made the first time it is asked for.</summary>
    public T Get<T>() where T : class, new()
    {
        if (!_items.TryGetValue(typeof(T), out var item)) _items[typeof(T)] = item = new T();
        return (T)item;
    }

    /// <summary>The run's object of type T, if one was made or set.</summary>
    public T? Find<T>() where T : class => _items.TryGetValue(typeof(T), out var item) ? (T)item : null;

    public void Set<T>(T item) where T : class => _items[typeof(T)] = item;
}
