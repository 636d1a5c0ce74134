/*
 * Tests how raw key changes turn into the held, pressed and released states of a frame. A change
 * made with Set waits until the next frame takes it up, and the pressed and released states last
 * for that one frame. One test reads the notes of a KeyReader in the scene, to check what a
 * behaviour sees in its own update.
 */
using Sprinkle.Runtime.Input;

namespace Sprinkle.Runtime.Tests.Input;

public sealed class KeyInputTests : IDisposable
{
    private readonly TestContent _content = new(("Main", "objects:\n  - name: Reader\n    components: [ KeyReader ]\n"));
    private readonly Hosting.HeadlessHost _host;

    public KeyInputTests()
    {
        _host = _content.Host("Main");
        _host.Frame();
    }

    public void Dispose()
    {
        _host.Dispose();
        _content.Dispose();
    }

    private List<string> Seen => _host.Engine.Find("Reader")!.GetComponent<KeyReader>()!.Seen;

    [Fact]
    public void A_key_is_pressed_in_the_first_frame_it_is_held_and_released_in_the_first_frame_after()
    {
        var keys = _host.Engine.Keys;
        keys.Set(Key.Enter, true);
        // The change has been reported, but no frame has taken it up yet.
        Assert.False(keys.Held(Key.Enter));

        _host.Frame();
        Assert.Equal((true, true, false, true), (keys.Held(Key.Enter), keys.PressedThisFrame(Key.Enter), keys.ReleasedThisFrame(Key.Enter), keys.AnyPressedThisFrame));

        _host.Frame();
        // Still held, but no longer newly pressed.
        Assert.Equal((true, false, false), (keys.Held(Key.Enter), keys.PressedThisFrame(Key.Enter), keys.AnyPressedThisFrame));

        keys.Set(Key.Enter, false);
        _host.Frame();
        Assert.Equal((false, false, true), (keys.Held(Key.Enter), keys.PressedThisFrame(Key.Enter), keys.ReleasedThisFrame(Key.Enter)));

        _host.Frame();
        Assert.False(keys.ReleasedThisFrame(Key.Enter));
    }

    [Fact]
    public void Behaviours_see_each_press_once_and_shift_with_tab_as_one_chord()
    {
        _host.PressKey(Key.Space);
        _host.PressKey(Key.Space);
        _host.PressKeyWithShift(Key.Tab);
        _host.PressKey(Key.Tab);

        // Two presses of Space give two entries, so the key was let go between them. The last Tab
        // stands alone, so Shift was let go after the chord.
        Assert.Equal(["Space", "Space", "Shift", "Shift+Tab", "Tab"], Seen);
        Assert.False(_host.Engine.Keys.Held(Key.Shift));
    }

    [Fact]
    public void Letting_go_of_everything_reaches_the_next_frame()
    {
        _host.HoldKey(Key.Left);
        _host.HoldKey(Key.Down);
        _host.Frame();
        // Lets go of both keys without naming them; the release must still show up in the next
        // frame like any other.
        _host.Engine.Keys.ReleaseAll();
        _host.Frame();

        Assert.False(_host.Engine.Keys.Held(Key.Left) || _host.Engine.Keys.Held(Key.Down));
        Assert.True(_host.Engine.Keys.ReleasedThisFrame(Key.Left));
    }
}
