using System.Diagnostics.CodeAnalysis;

namespace Sprinkle.Runtime.Core;

/// <summary>Base of everything attached to a game object.</summary>
// Members are found by name at run time: a copy of an object tree repoints every field of every
// class up the chain, Invoke(name) and click bindings look methods up. Only All carries over to
// the base classes a copy walks.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.All)]
public abstract class Component
{
    private bool _enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    /// <summary>Set the moment the component is destroyed; it then receives nothing more.</summary>
    public bool IsRemoved { get; internal set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            OnEnabledChanged();
        }
    }

    public string Name => GameObject.Name;
    /// <summary>The engine of the component's object (set once the object is built in or joins one).</summary>
    public Engine Engine => GameObject?.Engine ?? throw new InvalidOperationException($"'{GetType().Name}' is on no engine's object.");

    /// <summary>Enabled, not removed, and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsRemoved && GameObject is { IsDestroyed: false } && GameObject.ActiveInHierarchy;

    internal virtual void OnAttached() { }
    internal virtual void OnEnabledChanged() { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>Shallow copy used by template copies; references are remapped by the copier.</summary>
    internal Component CloneShallow()
    {
        var c = (Component)MemberwiseClone();
        c.GameObject = null!;
        c.IsRemoved = false;
        c.ResetAfterClone();
        return c;
    }

    internal virtual void ResetAfterClone() { }
}
