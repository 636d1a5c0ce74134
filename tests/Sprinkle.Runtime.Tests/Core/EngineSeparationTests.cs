/*
 * Builds two bare engines and acts on the first, then looks for traces in both. The tests cover
 * component wake-up and tweens, the button being clicked, and the objects held by Services.
 * Because the second engine is made last, anything that reached for the newest engine instead of
 * the object's own would show up there.
 */
using System.Numerics;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Runtime.Tests.Core;

/// <summary>Two engines side by side share nothing: each object reaches its own engine, and what runs in one is not seen in the other.</summary>
public sealed class EngineSeparationTests : IDisposable
{
    private readonly Engine _a = Bare();
    private readonly Engine _b = Bare();

    private static Engine Bare() => new(new EngineOptions { ContentRoot = Path.GetTempPath(), Seed = 1 });

    public void Dispose()
    {
        // One test disposes the first engine itself, so this can be a second Dispose on the same
        // engine and has to be harmless.
        _a.Dispose();
        _b.Dispose();
    }

    [Fact]
    public void A_behaviour_wakes_in_the_engine_of_its_object_and_its_tweens_run_there()
    {
        // The second engine is the newer one: nothing the first builds may land in it.
        var obj = _a.CreateObject("Box");
        var probe = obj.AddComponent<Probe>();
        // The constructor is given no engine; the child gets one by being parented to an object of
        // the first.
        var child = new GameObject("Lid");
        child.SetParent(obj, false);
        var copy = _a.Instantiate(obj);

        obj.TweenMove(new Vector3(5, 0, 0), 1f);
        // Both engines step, so a tween that had landed in the second would be counted there. Half
        // of the one-second tween leaves the box strictly between 0 and 5.
        _a.Step(0.5f);
        _b.Step(0.5f);

        Assert.Same(_a, probe.Engine);
        Assert.Same(_a, child.Engine);
        Assert.Same(_a, copy.GetComponent<Probe>()!.Engine);
        Assert.Equal(["Awake", "OnEnable", "Start"], probe.Calls);
        Assert.Equal(1, _a.Tweens.Count);
        Assert.Equal(0, _b.Tweens.Count);
        Assert.InRange(obj.WorldPosition.X, 0.1f, 4.9f);
    }

    [Fact]
    public void A_click_in_one_engine_is_not_a_click_in_the_other()
    {
        var button = _a.CreateObject("Ok").AddComponent<UiButton>();
        (UiButton? InA, UiButton? InB) seen = default;
        // ClickingButton is set only while the click runs, so it has to be sampled inside the
        // listener; afterwards it is null again.
        button.AddListener(() => seen = (_a.ClickingButton, _b.ClickingButton));

        button.Click();

        Assert.Same(button, seen.InA);
        Assert.Null(seen.InB);
        Assert.Null(_a.ClickingButton);
    }

    [Fact]
    public void Each_engine_keeps_its_own_per_run_objects()
    {
        _a.Services.Get<List<string>>().Add("chosen");

        Assert.Equal(["chosen"], _a.Services.Get<List<string>>());
        Assert.Empty(_b.Services.Get<List<string>>());
        _a.Dispose();
        using var next = Bare();
        // Find does not create what is missing, unlike Get, so null shows that the list did not
        // outlive the disposed engine.
        Assert.Null(next.Services.Find<List<string>>());
    }
}
