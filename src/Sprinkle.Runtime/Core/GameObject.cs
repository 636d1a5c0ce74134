using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Sprinkle.Runtime.Core;

/// <summary>
/// A node of the scene graph: name, tag, active flag, parent and children, a transform
/// (local position, rotation about the screen axis in degrees, local scale) and components.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    /// <summary>
    /// A destroyed component stays in this list, flagged IsRemoved, until the engine flushes its
    /// queue, so code walking the list has to test that flag.
    /// </summary>
    internal readonly List<Component> ComponentList = new();
    private GameObject? _parent;
    private bool _activeSelf = true;
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        // The atomic increment gives objects created on different threads distinct ids, starting
        // at 1.
        Id = Interlocked.Increment(ref s_nextId);
    }

    private static long s_nextId;

    /// <summary>Creation order; used to break ties in drawing and picking.</summary>
    public long Id { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Scene? Scene { get; internal set; }

    /// <summary>The engine the object lives in; set when it is built in or joins one of its scenes.</summary>
    public Engine? Engine { get; internal set; }
    public bool IsDestroyed { get; internal set; }
    /// <summary>
    /// Set on a whole subtree by Engine.Destroy; the objects stay linked in the tree until the
    /// engine's flush turns this into IsDestroyed.
    /// </summary>
    internal bool PendingDestroy { get; set; }
    public bool SurvivesSceneLoads { get; internal set; }

    /// <summary>False once destroyed or once its scene has been unloaded.</summary>
    public bool IsAlive => !IsDestroyed && !PendingDestroy;

    public GameObject? Parent => _parent;
    public IReadOnlyList<GameObject> Children => _children;
    public int ChildCount => _children.Count;
    public GameObject GetChild(int index) => _children[index];
    public IReadOnlyList<Component> Components => ComponentList;

    // ---- active state ----
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && (_parent is null || _parent.ActiveInHierarchy);

    /// <summary>Sets the flag without lifecycle calls (for objects not yet in a scene).</summary>
    internal void SetActiveSilently(bool value) => _activeSelf = value;

    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = value;
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) Engine?.OnActiveChanged(this, isActive);
    }

    // ---- transform ----
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            _matrixStale = true;
        }
    }

    /// <summary>Rotation about the screen (z) axis in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = value;
            _matrixStale = true;
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _matrixStale = true;
        }
    }

    private Matrix3x2 _localMatrix;
    /// <summary>
    /// Covers the local matrix only. World matrices are not cached, so a moved parent needs no
    /// invalidation of its children; code that writes a local field directly must set this flag.
    /// </summary>
    private bool _matrixStale = true;

    /// <summary>Local to world, 2D affine (x, y); z is carried separately. Worked out again only after the transform changes.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (_matrixStale)
            {
                // System.Numerics transforms row vectors, so the leftmost factor applies first:
                // scale, then rotation, then translation. For the same reason WorldMatrix puts the
                // local matrix before the parent's.
                _localMatrix = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                    * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f)
                    * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
                _matrixStale = false;
            }
            return _localMatrix;
        }
    }

    public Matrix3x2 WorldMatrix => _parent is null ? LocalMatrix : LocalMatrix * _parent.WorldMatrix;

    /// <summary>
    /// A scale that only drawing sees, about the object's origin along its own axes, passed on to what
    /// its children draw (a squash on pick-up). Colliders, bounds and positions never see it.
    /// </summary>
    public Vector2 DrawScale { get; set; } = Vector2.One;

    /// <summary>The world matrix as drawn: <see cref="WorldMatrix"/> with every <see cref="DrawScale"/> up the chain.</summary>
    public Matrix3x2 DrawMatrix
    {
        get
        {
            var m = DrawScale == Vector2.One ? LocalMatrix : Matrix3x2.CreateScale(DrawScale) * LocalMatrix;
            return _parent is null ? m : m * _parent.DrawMatrix;
        }
    }

    public Vector3 WorldPosition
    {
        get
        {
            if (_parent is null) return _localPosition;
            var p = Vector2.Transform(new Vector2(_localPosition.X, _localPosition.Y), _parent.WorldMatrix);
            return new Vector3(p.X, p.Y, _localPosition.Z + _parent.WorldPosition.Z);
        }
        set
        {
            if (_parent is null)
            {
                _localPosition = value;
                _matrixStale = true;
                return;
            }
            // Brings the target into the parent's space: under an unrotated parent at (10, 0) with
            // scale 2, world (14, 0) becomes local (2, 0). Depth is only offset by the parent's,
            // never scaled.
            Matrix3x2.Invert(_parent.WorldMatrix, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            _localPosition = new Vector3(p.X, p.Y, value.Z - _parent.WorldPosition.Z);
            _matrixStale = true;
        }
    }

    /// <summary>The world depth alone, without working out the whole world position.</summary>
    public float WorldZ => _parent is null ? _localPosition.Z : _localPosition.Z + _parent.WorldZ;

    public float WorldRotation
    {
        get => _parent is null ? _localRotation : _localRotation + _parent.WorldRotation;
        set
        {
            _localRotation = _parent is null ? value : value - _parent.WorldRotation;
            _matrixStale = true;
        }
    }

    /// <summary>The product of the local scales up the parent chain.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _localScale * _parent.LossyScale;

    // ---- hierarchy ----
    /// <summary>Re-parents the object; with keepWorld the world pose is kept.</summary>
    public void SetParent(GameObject? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p is not null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent!.Name}'.");
        var wasActive = ActiveInHierarchy;
        var worldPos = WorldPosition;
        var worldRot = WorldRotation;
        var lossy = LossyScale;
        if (_parent is null) Scene?.RemoveRoot(this);
        _parent?._children.Remove(this);
        _parent = parent;
        if (parent is not null)
        {
            parent._children.Add(this);
            foreach (var d in SelfAndDescendants())
            {
                d.Scene = parent.Scene;
                d.Engine ??= parent.Engine;
            }
        }
        else
        {
            Scene?.AddRoot(this);
        }
        if (keepWorld)
        {
            WorldRotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDiv(lossy.X, ps.X), SafeDiv(lossy.Y, ps.Y), SafeDiv(lossy.Z, ps.Z));
            _matrixStale = true;
            WorldPosition = worldPos;
        }
        var isActive = ActiveInHierarchy;
        if (wasActive != isActive) Engine?.OnActiveChanged(this, isActive);
    }

    /// <summary>
    /// A zero parent scale has no inverse, so the world scale is kept as the local one.
    /// </summary>
    private static float SafeDiv(float a, float b) => b == 0 ? a : a / b;

    /// <summary>
    /// Skips SetParent on purpose of teardown: the object must not become a scene root again or
    /// trigger active-state callbacks. Engine.DestroyNow removes a root from its scene before
    /// calling this.
    /// </summary>
    internal void DetachFromParentForDestroy()
    {
        _parent?._children.Remove(this);
        _parent = null;
    }

    public int SiblingIndex => _parent?._children.IndexOf(this) ?? Scene?.Roots.IndexOf(this) ?? 0;

    /// <summary>Depth-first search of the subtree (this object included) by name.</summary>
    public GameObject? FindInChildren(string name)
    {
        if (Name == name) return this;
        foreach (var c in _children)
        {
            var found = c.FindInChildren(name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("Panel/Ok").</summary>
    public GameObject? FindPath(string path)
    {
        // The path starts at this object's children, not at its own name. Only the first child
        // matching each part is followed; a later sibling of the same name is not tried.
        var node = this;
        foreach (var part in path.Split('/'))
        {
            GameObject? next = null;
            foreach (var c in node._children)
                if (c.Name == part) { next = c; break; }
            if (next is null) return null;
            node = next;
        }
        return node;
    }

    public IEnumerable<GameObject> SelfAndDescendants()
    {
        // Evaluated lazily over the live child lists, so changing the hierarchy during the loop
        // can throw. Callers that may run game code take a ToArray copy first.
        yield return this;
        foreach (var c in _children)
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    // ---- components ----
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type) =>
        AddComponent((Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"Cannot create {type.Name}.")));

    public Component AddComponent(Component component)
    {
        if (component.GameObject is not null) throw new InvalidOperationException("Component is already attached.");
        foreach (var required in RequiresColliderAttribute.RequiredFor(component.GetType()))
        {
            if (GetComponent(required) is null)
            {
                var collider = (Components.Collider)(Scenes.ComponentTypes.BinderOf(required)?.Create()
                    ?? throw new InvalidOperationException($"Cannot create {required.Name}."));
                AddComponent(collider);
                collider.FitToSprite();
            }
        }
        component.GameObject = this;
        ComponentList.Add(component);
        component.OnAttached();
        Engine?.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first live component of type T (removed components are not found).</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (!c.IsRemoved && c is T t) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in ComponentList)
            if (!c.IsRemoved && type.IsInstanceOfType(c)) return c;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        // The copy is taken when enumeration begins, so the loop body may add or remove
        // components; those flagged as removed meanwhile are skipped.
        foreach (var c in ComponentList.ToArray())
            if (!c.IsRemoved && c is T t) yield return t;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        // Checks this object first, then descendants depth first, including inactive ones.
        foreach (var o in SelfAndDescendants())
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search begins with this object itself, then climbs to the root.
        for (var o = this; o is not null; o = o._parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Shortcut for the sprite renderer, which most game objects carry.</summary>
    public Components.SpriteRenderer? Sprite => GetComponent<Components.SpriteRenderer>();

    public override string ToString() => Name;
}
