using System.Numerics;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Input;
using Sprinkle.Runtime.Scenes;
using Sprinkle.Runtime.Services;
using Sprinkle.Runtime.Tweening;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Runtime.Core;

/// <summary>
/// The runtime: owns the scenes, the frame loop and every subsystem. Engines are independent of
/// each other: an object, and every component on it, reaches the engine it lives in through its
/// own <see cref="GameObject.Engine"/>.
/// </summary>
public sealed class Engine : IDisposable
{
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly OverlapPass _overlapPass;
    private readonly List<IFramePump> _pumps = new();

    public Engine(EngineOptions options)
    {
        Options = options;
        Log = options.Log ?? new Log();
        Random = new GameRandom(options.Seed);
        Device = options.Device ?? new Device();
        Device.Log = Log;
        Audio = options.Audio ?? new RecordingAudioBackend();
        Resources = options.Resources ?? new Resources(options.ContentRoot, Log);
        Prefs = options.PrefsPath is { } p ? new Prefs(p, Log) : new Prefs();
        Camera.ScreenWidth = options.ScreenWidth;
        Camera.ScreenHeight = options.ScreenHeight;
        Sequences = new SequenceRunner(this);
        Tweens = new TweenManager();
        Scenes = new SceneManager(this, options.SceneFactory);
        Router = new PointerRouter(this);
        _overlapPass = new OverlapPass(this);
    }

    public EngineOptions Options { get; }
    public TimeState Time { get; } = new();
    public PointerInput Input { get; } = new();
    public KeyInput Keys { get; } = new();
    public Camera Camera { get; } = new();
    public Log Log { get; }
    public GameRandom Random { get; }
    public Device Device { get; }
    public IAudioBackend Audio { get; }
    public Resources Resources { get; }
    public Prefs Prefs { get; }
    public SequenceRunner Sequences { get; }
    public TweenManager Tweens { get; }
    public SceneManager Scenes { get; }

    /// <summary>What the game keeps for this run, one object of each type, made on first use.</summary>
    public EngineServices Services { get; } = new();
    internal PointerRouter Router { get; }

    /// <summary>The button whose click listeners are running (the selected element during its click), else null.</summary>
    public UiButton? ClickingButton { get; internal set; }

    /// <summary>
    /// Asked before a press reaches its object (a button's, or the topmost collider's): false drops
    /// the press and its release. Null lets every press through.
    /// </summary>
    public Func<GameObject, bool>? PressFilter { get; set; }

    /// <summary>
    /// Takes the pointer away from the world object it was pressed on: that press's later drags and
    /// its release reach nothing. Returns the object, if one had the pointer.
    /// </summary>
    public GameObject? TakePointerFromWorld() => Router.ForgetWorldTarget();
    /// <summary>
    /// The world object the pointer holds (pressed on and dragged, or carried after a tap), else null. Read only.
    /// </summary>
    public GameObject? HeldObject =>
        Router.WorldTarget is { IsAlive: true } held && Input.Held ? held : Router.Carried is { IsAlive: true } carried ? carried : null;

    /// <summary>
    /// An object carried with no button held (picked up by a tap): the pointer's next press goes to
    /// it wherever it lands, and that press's drags and release too. <see cref="TakePointerFromWorld"/> ends it.
    /// </summary>
    public void CarryPointer(GameObject target) => Router.Carry(target);

    /// <summary>The object is no longer carried, if it was.</summary>
    public void StopCarryingPointer(GameObject target) => Router.StopCarrying(target);
    public bool QuitRequested => Device.QuitRequested;

    /// <summary>Gives the pump a turn every frame from now on, after the updates, sequences and tweens.</summary>
    public void AddPump(IFramePump pump)
    {
        if (!_pumps.Contains(pump)) _pumps.Add(pump);
    }

    public void RemovePump(IFramePump pump) => _pumps.Remove(pump);

    /// <summary>Objects created outside any scene file land in the active scene.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var obj = new GameObject(name) { Engine = this };
        if (parent is not null) obj.SetParent(parent, false);
        else Scenes.ActiveScene.AddRoot(obj);
        return obj;
    }

    /// <summary>
    /// A copy of an object and its children in the active scene (or under a parent), with
    /// references inside the copied tree pointed at the copies. Its behaviours wake at once.
    /// </summary>
    public GameObject Instantiate(GameObject original, GameObject? parent = null)
    {
        var copy = TemplateCopier.Copy(original, parent, Scenes.ActiveScene);
        foreach (var o in copy.SelfAndDescendants().ToArray())
            foreach (var c in o.ComponentList.ToArray())
                OnComponentAdded(c);
        return copy;
    }

    // ---- lifecycle plumbing ----
    private List<Behaviour>? _batch;

    /// <summary>
    /// While a batch is open, behaviours attached are only collected; closing it wakes them in
    /// creation order, so a scene's fields are all set before any Awake runs.
    /// </summary>
    public IDisposable BeginBatch()
    {
        _batch ??= new List<Behaviour>();
        return new BatchScope(this);
    }

    private sealed class BatchScope(Engine engine) : IDisposable
    {
        public void Dispose() => engine.EndBatch();
    }

    private void EndBatch()
    {
        var batch = _batch;
        _batch = null;
        if (batch is null) return;
        foreach (var b in batch)
            if (!b.IsRemoved && b.GameObject.IsAlive && b.GameObject.ActiveInHierarchy) Activate(b);
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is not Behaviour b) return;
        _behaviours.Add(b);
        if (_batch is not null)
        {
            _batch.Add(b);
            return;
        }
        if (b.GameObject.ActiveInHierarchy) Activate(b);
    }

    private void Activate(Behaviour b)
    {
        if (!b.Awoken)
        {
            b.Awoken = true;
            b.Awake();
        }
        if (b.Enabled && !b.IsRemoved && !b.EnabledCallbackDone && b.GameObject.ActiveInHierarchy)
        {
            b.EnabledCallbackDone = true;
            b.OnEnable();
            if (!b.Started) _pendingStart.Add(b);
        }
    }

    private static void Deactivate(Behaviour b)
    {
        if (!b.EnabledCallbackDone) return;
        b.EnabledCallbackDone = false;
        b.OnDisable();
    }

    internal void OnActiveChanged(GameObject obj, bool active)
    {
        if (_batch is not null) return;
        foreach (var o in obj.SelfAndDescendants().ToArray())
        {
            if (o != obj && !o.ActiveSelf) continue;
            foreach (var c in o.ComponentList.ToArray())
            {
                if (c is not Behaviour b || b.IsRemoved) continue;
                if (active && o.ActiveInHierarchy) Activate(b);
                else if (!active) Deactivate(b);
            }
        }
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.IsRemoved || b.GameObject is null) return;
        if (b.Enabled && b.GameObject.ActiveInHierarchy) Activate(b);
        else if (!b.Enabled) Deactivate(b);
    }

    /// <summary>Marks the object and its children for destruction at the end of the frame.</summary>
    public void Destroy(GameObject? obj)
    {
        if (obj is null || obj.PendingDestroy || obj.IsDestroyed) return;
        foreach (var o in obj.SelfAndDescendants()) o.PendingDestroy = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>Removes a component: it receives nothing from now on and is detached at the end of the frame.</summary>
    public void Destroy(Component? c)
    {
        if (c is null || c.IsRemoved) return;
        c.IsRemoved = true;
        _componentDestroyQueue.Add(c);
    }

    internal void DestroyNow(GameObject obj)
    {
        foreach (var o in obj.SelfAndDescendants().ToArray())
        {
            foreach (var c in o.ComponentList.ToArray())
            {
                c.IsRemoved = true;
                if (c is Behaviour b)
                {
                    Deactivate(b);
                    if (b.Awoken) b.OnDestroy();
                }
            }
            o.IsDestroyed = true;
            o.PendingDestroy = false;
        }
        if (obj.Parent is null) obj.Scene?.RemoveRoot(obj);
        obj.DetachFromParentForDestroy();
    }

    private void FlushDestroys()
    {
        while (_componentDestroyQueue.Count > 0 || _destroyQueue.Count > 0)
        {
            var comps = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in comps)
            {
                if (c is Behaviour b)
                {
                    Deactivate(b);
                    if (b.Awoken) b.OnDestroy();
                }
                c.GameObject.ComponentList.Remove(c);
            }
            var objs = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in objs) if (!o.IsDestroyed) DestroyNow(o);
        }
        _behaviours.RemoveAll(b => b.IsRemoved);
    }

    // ---- queries ----
    /// <summary>Fills a list with every live object of the loaded scenes, depth first, without allocating.</summary>
    public void CollectObjects(List<GameObject> into)
    {
        into.Clear();
        Collect(Scenes.Survivors, into);
        Collect(Scenes.ActiveScene, into);
    }

    private static void Collect(Scene scene, List<GameObject> into)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) CollectTree(roots[i], into);
    }

    private static void CollectTree(GameObject o, List<GameObject> into)
    {
        if (!o.IsAlive) return;
        into.Add(o);
        var children = o.Children;
        for (var i = 0; i < children.Count; i++) CollectTree(children[i], into);
    }

    /// <summary>Every live object of the loaded scenes, depth first, as they are now.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var all = new List<GameObject>();
        CollectObjects(all);
        return all;
    }

    // Queries walk the scene into their own list (they call no game code, so none runs inside another).
    private readonly List<GameObject> _queryBuffer = new();

    /// <summary>Finds an object by name in every loaded scene, preferring active ones.</summary>
    public GameObject? Find(string name)
    {
        CollectObjects(_queryBuffer);
        GameObject? inactive = null;
        foreach (var o in _queryBuffer)
        {
            if (o.Name != name) continue;
            if (o.ActiveInHierarchy) return Done(o);
            inactive ??= o;
        }
        return Done(inactive);
    }

    public T? FindObjectOfType<T>() where T : class
    {
        CollectObjects(_queryBuffer);
        foreach (var o in _queryBuffer)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return Done(c);
        }
        return Done<T>(null);
    }

    /// <summary>Lets go of the walked objects, so a query keeps nothing of an unloaded scene alive.</summary>
    private T? Done<T>(T? result) where T : class
    {
        _queryBuffer.Clear();
        return result;
    }

    /// <summary>Every component of the type on the loaded scenes' objects, as they are now.</summary>
    public IEnumerable<T> FindObjectsOfType<T>() where T : class
    {
        CollectObjects(_queryBuffer);
        List<T>? found = null;
        foreach (var o in _queryBuffer)
            foreach (var c in o.ComponentList)
                if (!c.IsRemoved && c is T t) (found ??= new List<T>()).Add(t);
        _queryBuffer.Clear();
        return found ?? (IEnumerable<T>)Array.Empty<T>();
    }

    // ---- physics ----
    /// <summary>The topmost enabled 2D collider under a world point (by draw order, then depth).</summary>
    public BoxCollider2D? OverlapPoint(Vector2 world) => TopColliderAt(world, boxOnly: true) as BoxCollider2D;

    /// <summary>
    /// The first of <see cref="CollidersAt"/> (topmost by draw order, then nearest, then newest),
    /// found without sorting or allocating.
    /// </summary>
    public Collider? TopColliderAt(Vector2 world, bool boxOnly = false)
    {
        CollectObjects(_queryBuffer);
        Collider? best = null;
        int bestOrder = 0;
        float bestZ = 0;
        foreach (var o in _queryBuffer)
        {
            if (!o.ActiveInHierarchy) continue;
            var components = o.ComponentList;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not Collider c || c.IsRemoved || !c.Enabled || (boxOnly && c is not BoxCollider2D) || !c.ContainsPoint(world)) continue;
                var order = o.GetComponent<SpriteRenderer>()?.Order ?? int.MinValue;
                var z = o.WorldZ;
                // Ties in order and depth go to the newer object; within one object, to its first collider.
                var better = best is null || order > bestOrder || (order == bestOrder && (z < bestZ || (z == bestZ && o.Id > best.GameObject.Id)));
                if (!better) continue;
                best = c;
                bestOrder = order;
                bestZ = z;
            }
        }
        return Done(best);
    }

    /// <summary>Enabled colliders of active objects under the point, topmost first.</summary>
    public IEnumerable<Collider> CollidersAt(Vector2 world) =>
        AllObjects()
            .Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.GetComponents<Collider>())
            .Where(c => c.Enabled && c.ContainsPoint(world))
            .OrderByDescending(c => c.GameObject.GetComponent<SpriteRenderer>()?.Order ?? int.MinValue)
            .ThenBy(c => c.GameObject.WorldPosition.Z)
            .ThenByDescending(c => c.GameObject.Id);

    private readonly List<Behaviour> _updateBuffer = new();

    private bool AnyOverlapHandler()
    {
        foreach (var b in _behaviours)
            if (b is IOverlapHandler && !b.IsRemoved) return true;
        return false;
    }

    /// <summary>Physics steps run so far (trigger overlaps are evaluated once per step).</summary>
    public long PhysicsSteps => _overlapPass.Steps;

    // ---- the frame ----
    /// <summary>Runs one frame of unscaledDt real seconds.</summary>
    public void Step(float unscaledDt)
    {
        Time.Advance(unscaledDt);
        Input.BeginFrame();
        Keys.BeginFrame();

        RunPendingStarts();
        Router.Route();

        _updateBuffer.Clear();
        _updateBuffer.AddRange(_behaviours);
        foreach (var b in _updateBuffer)
            if (b.Started && b.IsActiveAndEnabled) b.Update();

        Sequences.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        Tweens.Update(Time.DeltaTime, Time.UnscaledDeltaTime);
        for (var i = 0; i < _pumps.Count; i++) _pumps[i].Pump(Time.UnscaledDeltaTime);
        _overlapPass.Advance(Time.DeltaTime, AnyOverlapHandler());

        FlushDestroys();
        Scenes.ProcessPendingLoad();
        FlushDestroys();
        Prefs.Save();
    }

    private void RunPendingStarts()
    {
        // Starts may attach behaviours that start in the same pass.
        if (_pendingStart.Count == 0) return;
        for (var guard = 0; guard < 8 && _pendingStart.Count > 0; guard++)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var b in batch)
            {
                if (b.Started || !b.IsActiveAndEnabled) continue;
                b.Started = true;
                b.Start();
            }
        }
    }

    internal void ForgetScene(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) DestroyNow(root);
        scene.IsUnloaded = true;
        _behaviours.RemoveAll(b => b.IsRemoved);
        _pendingStart.RemoveAll(b => b.IsRemoved);
    }

    public void Dispose()
    {
        Prefs.Save();
    }
}
