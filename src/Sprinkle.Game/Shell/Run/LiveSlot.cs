using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Run;

/// <summary>One of the run's lasting objects: a reference to an object that is gone (or of an unloaded scene) counts as absent.</summary>
public sealed class LiveSlot<T> where T : Component
{
    private T? _item;

    public T? Value => Live.OrNull(_item);

    public void Hold(T? item) => _item = item;

    /// <summary>The slot holds this very object (gone or not).</summary>
    public bool Holds(T item) => _item == item;

    /// <summary>Empties the slot if it holds this object.</summary>
    public void Release(T item)
    {
        if (_item == item) _item = null;
    }
}
