using System.Collections;
using System.Reflection;

namespace Sprinkle.Runtime.Core;

/// <summary>
/// A scripted component: Awake when created (on an active object), OnEnable, Start once before
/// its first Update, Update each frame, OnDisable, OnDestroy.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCallbackDone;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    internal override void OnEnabledChanged() => GameObject?.Engine?.OnBehaviourEnabledChanged(this);

    internal override void ResetAfterClone()
    {
        Awoken = false;
        Started = false;
        EnabledCallbackDone = false;
    }

    /// <summary>Starts a timed sequence; its first step runs at once, up to the first wait.</summary>
    public Sequence StartSequence(IEnumerator routine) => Engine.Sequences.Start(this, routine);

    public void StopAllSequences() => Engine.Sequences.StopAll(this);

    /// <summary>Calls the named parameterless method of this behaviour after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delaySeconds)
    {
        var method = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        Engine.Sequences.Start(this, InvokeRoutine(method, delaySeconds));
    }

    private IEnumerator InvokeRoutine(MethodInfo method, float delay)
    {
        yield return Wait.Seconds(delay);
        method.Invoke(this, null);
    }

    public static void Destroy(GameObject obj) => obj.Engine?.Destroy(obj);
    public static void Destroy(Component component) => component.GameObject?.Engine?.Destroy(component);
}
