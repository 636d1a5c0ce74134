/*
 * Tests which object gets the pointer's press, drag, release and tap, in the scene and in the
 * interface above it. The scene's objects carry Probes that write down each call. The host's
 * methods without Screen in their name take world positions, and the others take screen positions.
 * Most host calls play frames between the events, while the quick taps put press and release
 * between two frames.
 */
using System.Numerics;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Runtime.Tests.Input;

public sealed class PointerRoutingTests : IDisposable
{
    /// <summary>
    /// The sprites are one unit wide. Low covers x from -0.5 to 0.5 and High from -0.2 to 0.8, so a
    /// point at 0.1 lies in both and the higher order has to decide. Far stands clear of both.
    /// </summary>
    private const string Scene = """
        objects:
          - name: Low
            sprite: Test/Box100
            order: 1
            collider: true
            components: [ { Probe: { label: low } } ]
          - name: High
            pos: [0.3, 0]
            sprite: Test/Box100
            order: 5
            collider: true
            components: [ { Probe: { label: high } } ]
          - name: Far
            pos: [5, 0]
            sprite: Test/Box100
            collider: true
            components: [ Probe ]
        """;

    private readonly TestContent _content = new(("Main", Scene));
    private readonly Hosting.HeadlessHost _host;

    public PointerRoutingTests()
    {
        _host = _content.Host("Main");
        _host.Frame();
    }

    private Probe ProbeOf(string name) => _host.Engine.Find(name)!.GetComponent<Probe>()!;

    [Fact]
    public void Press_goes_to_the_topmost_collider_and_it_keeps_the_drags_and_release()
    {
        _host.Press(new Vector2(0.1f, 0));
        // The drag leaves High's box, yet High must get all three drags and the release, because
        // it took the press.
        _host.DragTo(new Vector2(3, 3), 3);
        _host.Release();

        // Skips Awake and OnEnable, which come before Start.
        Assert.Equal(["Start", "Press", "Drag", "Drag", "Drag", "Release"], ProbeOf("High").Calls.Skip(2));
        Assert.DoesNotContain("Press", ProbeOf("Low").Calls);
    }

    [Fact]
    public void Tap_needs_the_release_over_the_pressed_object()
    {
        _host.Tap(new Vector2(5, 0));
        Assert.Contains("Tap", ProbeOf("Far").Calls);

        // Clears earlier calls, so that only this press and drag are judged.
        ProbeOf("High").Calls.Clear();
        _host.Press(new Vector2(0.3f, 0));
        // Ends over Far, so the release is not over the object that was pressed.
        _host.DragTo(new Vector2(5, 0), 2);
        _host.Release();
        Assert.Contains("Release", ProbeOf("High").Calls);
        Assert.DoesNotContain("Tap", ProbeOf("High").Calls);
    }

    [Theory]
    [InlineData("Press")]
    [InlineData("Drag")]
    public void A_behaviour_removed_in_its_handler_gets_nothing_more(string removeOn)
    {
        var probe = ProbeOf("Far");
        // The probe destroys itself inside the handler of this name, while the pointer is still
        // down on it.
        probe.RemoveSelfOn = removeOn;
        _host.Press(new Vector2(5, 0));
        _host.DragTo(new Vector2(5.2f, 0), 3);
        _host.Release();

        var pointerCalls = probe.Calls.Where(c => c is "Press" or "Drag" or "Release" or "Tap").ToList();
        // The handler that removed it must be the last one called. With "Drag" there are two more
        // moves and a release to come, and none may arrive.
        Assert.Equal(removeOn, pointerCalls[^1]);
        Assert.Single(pointerCalls, c => c == removeOn);
        // Only the component is gone; its object is still in the scene.
        Assert.Null(_host.Engine.Find("Far")!.GetComponent<Probe>());
    }

    [Fact]
    public void An_interface_backdrop_shields_the_scene_below_and_a_button_clicks_on_release_over_it()
    {
        var engine = _host.Engine;
        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();
        var backdrop = engine.CreateObject("Backdrop", canvas);
        backdrop.AddComponent<UiRect>().Stretch();
        // Half transparent on purpose: the image must stop the pointer even though the scene shows
        // through.
        backdrop.AddComponent<UiImage>().Color = new Color(0, 0, 0, 0.5f);
        var buttonObj = engine.CreateObject("Button", canvas);
        var rect = buttonObj.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(200, 200);
        rect.AnchoredPosition = new Vector2(500, 0);
        buttonObj.AddComponent<UiImage>();
        var button = buttonObj.AddComponent<UiButton>();
        var clicks = 0;
        button.AddListener(() => clicks++);

        // This point is the centre of High, which would get the press if the backdrop were not
        // there.
        _host.Tap(new Vector2(0.3f, 0));
        Assert.DoesNotContain("Press", ProbeOf("High").Calls);

        var centre = _host.ScreenCenterOf(buttonObj);
        _host.TapScreen(centre);
        Assert.Equal(1, clicks);

        // Pressed on the button but let go away from it, so the count must stay at 1.
        _host.PressScreen(centre);
        _host.MoveScreen(centre + new Vector2(600, 0));
        _host.Release();
        Assert.Equal(1, clicks);

        // A button that is not interactable ignores a whole tap in the right place.
        button.Interactable = false;
        _host.TapScreen(centre);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_reach_the_object_as_a_tap()
    {
        var far = ProbeOf("Far");
        far.Calls.Clear();
        _host.QuickTap(new Vector2(5, 0));
        // No Drag among them, since the pointer did not move between press and release.
        Assert.Equal(["Press", "Release", "Tap"], far.Calls.Where(c => c is "Press" or "Drag" or "Release" or "Tap"));

        // Two quick taps on different objects in one frame, each whole and in order.
        far.Calls.Clear();
        // Goes to the input directly, so that four events are waiting when the single step runs.
        // Keeping only the latest state of the pointer would lose both taps.
        var input = _host.Engine.Input;
        var onFar = _host.ToScreen(new Vector2(5, 0));
        var onHigh = _host.ToScreen(new Vector2(0.3f, 0));
        input.Press(onFar);
        input.Release(onFar);
        input.Press(onHigh);
        input.Release(onHigh);
        _host.Engine.Step(1 / 60f);
        Assert.Equal(["Press", "Release", "Tap"], far.Calls.Where(c => c is "Press" or "Drag" or "Release" or "Tap"));
        Assert.Equal(["Press", "Release", "Tap"], ProbeOf("High").Calls.Where(c => c is "Press" or "Drag" or "Release" or "Tap"));
        // The last event was a release, so nothing may be left held.
        Assert.False(input.Held);
    }

    [Fact]
    public void A_quick_tap_on_a_button_clicks_it()
    {
        var engine = _host.Engine;
        var canvas = engine.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretch();
        var buttonObj = engine.CreateObject("Button", canvas);
        buttonObj.AddComponent<UiRect>().SizeDelta = new Vector2(200, 200);
        buttonObj.AddComponent<UiImage>();
        var button = buttonObj.AddComponent<UiButton>();
        var clicks = 0;
        button.AddListener(() => clicks++);

        _host.QuickTapScreen(_host.ScreenCenterOf(buttonObj));

        Assert.Equal(1, clicks);
        // The button must not stay in its pressed look or state after a press that began and ended
        // within one frame.
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Point_query_finds_the_topmost_2d_collider_only()
    {
        var engine = _host.Engine;
        Assert.Equal("High", engine.OverlapPoint(new Vector2(0.1f, 0))!.GameObject.Name);
        var high = engine.Find("High")!;
        // Swaps High's 2D collider for a solid one, so that High is still on top but no longer
        // counts for the query.
        engine.Destroy(high.GetComponent<BoxCollider2D>());
        high.AddComponent<SolidBoxCollider>().FitToSprite();
        // Destruction takes effect at the end of a frame, so one has to pass before the query.
        _host.Frame();
        Assert.Equal("Low", engine.OverlapPoint(new Vector2(0.1f, 0))!.GameObject.Name);
    }

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }
}
