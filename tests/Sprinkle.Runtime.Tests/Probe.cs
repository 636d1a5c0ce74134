/*
 * Writes down, in order, the lifecycle and pointer calls that a behaviour gets, so that tests can
 * compare the list with what they expect. The pointer handlers all go through Handle, which can
 * also destroy the component.
 */
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tests;

/// <summary>Records every lifecycle and pointer call it gets; can remove itself in a chosen handler.</summary>
public sealed class Probe : Behaviour, IPressHandler, IDragHandler, IReleaseHandler, ITapHandler
{
    public List<string> Calls { get; } = new();
    /// <summary>
    /// Matched exactly against "Press", "Drag", "Release" or "Tap"; with null the probe stays.
    /// </summary>
    public string? RemoveSelfOn { get; set; }
    public string Label { get; set; } = "";

    protected internal override void Awake() => Calls.Add("Awake");
    protected internal override void OnEnable() => Calls.Add("OnEnable");
    protected internal override void Start() => Calls.Add("Start");
    protected internal override void OnDisable() => Calls.Add("OnDisable");
    protected internal override void OnDestroy() => Calls.Add("OnDestroy");

    private void Handle(string what)
    {
        // Noted before the removal, so the call that triggers it is in the list too.
        Calls.Add(what);
        if (RemoveSelfOn == what) Engine.Destroy(this);
    }

    public void OnPress() => Handle("Press");
    public void OnDrag() => Handle("Drag");
    public void OnRelease() => Handle("Release");
    public void OnTap() => Handle("Tap");
}
