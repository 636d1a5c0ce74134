/*
 * Taps the vanilla cap and the standing blender and checks that a tap takes effect only while the
 * object has a live button. MixingRecipe plays the scene up to the wanted step, and the tests then
 * tap a remembered screen point, whether or not a button is still there. A spent button shows as a
 * missing MixerBtn component, so its presence tells whether the object can still be used.
 */
using Sprinkle.Game.Cooking;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>The one-shot tap buttons: the vanilla cap and the standing blender's switch.</summary>
public sealed class MixerBtnTests
{
    [Fact]
    public void A_second_tap_on_the_cap_before_the_bottle_is_offered_changes_nothing()
    {
        using var g = MixingRecipe.Open();
        var cap = MixingRecipe.PlayUntil(g, "VanillaBottleCap");
        var at = MixingRecipe.At(cap);
        Assert.Null(cap.Parent);
        Assert.Equal(1f, g.Find("Arrow").Sprite!.Color.A);

        g.Host.Tap(at);
        g.Host.Tap(at);

        Assert.Null(cap.GetComponent<MixerBtn>());
        Assert.Null(cap.GetComponent<SolidBoxCollider>());
        // A second accepted tap would have started another movement, so a single tween on the cap
        // means that one tap counted.
        Assert.Single(g.Engine.Tweens.TweensOf(cap));
        Assert.Equal(0f, g.Find("Arrow").Sprite!.Color.A);
        var bottle = MixingRecipe.WaitReady(g, "VanillaBottle");
        g.Run(0.5f);
        Assert.Single(bottle.GetComponents<MixingDrag>());
        Assert.Single(bottle.GetComponents<ScaleEffect>());
        Assert.True(cap.WorldPosition.Y < -8f, "the cap has left");
    }

    [Fact]
    public void The_blender_switches_off_only_with_the_new_button_it_gets_after_two_seconds_of_mixing()
    {
        using var g = MixingRecipe.Open();
        var set = MixingRecipe.PlayUntil(g, "BlenderSet");
        var at = MixingRecipe.At(set);
        var mixture = g.Find("Mixture").GetComponent<Animator>()!;
        var loop = g.Engine.Run.Sound.Value!.loopSource!;

        g.Host.Tap(at);
        var switchedOn = g.Engine.Time.Time;
        Assert.Equal("BlenderAnim", set.GetComponent<Animator>()!.Current!.Name);
        Assert.Equal(("MixingAnim", true), (mixture.Current!.Name, mixture.Enabled));
        Assert.Equal("MixerSound", loop.Clip!.Name);

        // This tap falls into the two seconds in which the blender has no button: it must neither
        // switch it off nor cut the mixing short.
        g.Run(0.5f);
        g.Host.Tap(at);
        Assert.Equal("BlenderSet", set.Name);
        Assert.True(set.ActiveSelf);
        Assert.False(g.Find("Blender").ActiveSelf);
        Assert.Equal("MixerSound", loop.Clip!.Name);

        // The same object gets a fresh MixerBtn and the name BlenderOff, which is why the recipe
        // lists BlenderSet and BlenderOff as two steps.
        Assert.True(g.RunUntil(() => set.GetComponent<MixerBtn>() is not null, 3));
        Assert.InRange(g.Engine.Time.Time - switchedOn, 1.95f, 2.05f);
        Assert.Equal("BlenderOff", set.Name);
        Assert.Equal("MixingAnim2", mixture.Current!.Name);
        Assert.Equal(Color.White, g.Find("Arrow").Sprite!.Color);
        // One frame lets the new button start before it is tapped, as WaitReady does for each
        // step.
        g.Host.Frame();

        g.Host.Tap(at);
        Assert.Null(loop.Clip);
        Assert.False(mixture.Enabled);
        Assert.Equal("BlenderStopAnim", set.GetComponent<Animator>()!.History[^1]);
        Assert.False(set.ActiveSelf);
        Assert.True(g.Find("Blender").ActiveSelf);
    }

    [Fact]
    public void Under_an_open_popup_a_tap_on_the_cap_is_ignored()
    {
        using var g = MixingRecipe.Open();
        var cap = MixingRecipe.PlayUntil(g, "VanillaBottleCap");
        var at = MixingRecipe.At(cap);

        g.Engine.Run.Game.ForUI = true;
        g.Host.Tap(at);
        // Running on for 0.6 s also rules out a tap that was merely delayed: the cap keeps its
        // button and its place.
        g.Run(0.6f);
        Assert.NotNull(cap.GetComponent<MixerBtn>());
        Assert.Equal(at, MixingRecipe.At(cap));

        g.Engine.Run.Game.ForUI = false;
        g.Host.Tap(at);
        Assert.Null(cap.GetComponent<MixerBtn>());
    }
}
