/*
 * Samples the gesture of the helping hand at chosen moments of one carry and checks finger, ripple
 * and item. It needs only a camera and a DragMove, with no game running.
 */
using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Game.Shell.Help;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.Shell;

/// <summary>With tap to place the helping hand shows a carry as it is played: a tap up, a glide with the finger up, a tap down.</summary>
public sealed class TapToPlaceHandTests
{
    private static readonly Camera Cam = new() { ScreenWidth = 1920, ScreenHeight = 1080 };

    private static DragMove Carry() => new(new GameObject("Item") { WorldPosition = new Vector3(3, -2, 0) }, new Vector2(-1, 1));

    /// <summary>
    /// The three moments follow the phases of the gesture: appear, press, glide, press. Each lies
    /// halfway through its phase, clear of the boundaries.
    /// </summary>
    private const float Pickup = HandGesture.Appear + HandGesture.PressDown / 2;
    private const float MidGlide = HandGesture.Appear + HandGesture.PressDown + HandGesture.Glide / 2;
    private const float Drop = HandGesture.Appear + HandGesture.PressDown + HandGesture.Glide + HandGesture.PressDown / 2;

    /// <summary>
    /// Mid-glide is where the two ways differ: a drag keeps the finger down, a carry by taps has it
    /// up.
    /// </summary>
    public static TheoryData<bool, float, bool> Presses => new()
    {
        { false, Pickup, true },
        { false, MidGlide, true },
        { true, Pickup, true },
        { true, MidGlide, false },
        { true, Drop, true },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void The_hand_presses_only_for_the_two_taps_of_a_carry_by_taps(bool tapToPlace, float at, bool pressing)
    {
        var gesture = HandGesture.For(Carry(), Cam, tapToPlace);
        Assert.Equal(pressing, gesture.At(at).Pressing);
    }

    [Fact]
    public void The_tap_down_is_where_the_item_goes_and_shows_a_ripple()
    {
        var move = Carry();
        var pose = HandGesture.For(move, Cam, tapToPlace: true).At(Drop);
        var to = Cam.WorldToScreen(move.ReleaseWorld(Cam));
        // Both points are in screen pixels, so the fingertip may be off by less than half a pixel.
        Assert.True(Vector2.Distance(to, pose.Fingertip) < 0.5f, $"{pose.Fingertip} at {to}");
        Assert.True(pose.Ripple >= 0);
        // Halfway through the second tap the item is still in hand.
        Assert.True(pose.Carrying);
    }
}
