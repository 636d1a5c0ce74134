/*
 * Checks how gamepads become the keys of keyboard play. The first two tests call
 * GamepadReader.Map, which turns one pad's state and the previous stick directions into keys. The
 * others send pads through Apply into a real Engine and step it, because held and newly pressed
 * keys are read from engine.Keys after a step. A null pad stands for an empty slot.
 */
using Sprinkle.Desktop.Hosting;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Input;
using Pad = Sprinkle.Desktop.Hosting.GamepadState;
using Keys = Sprinkle.Desktop.Hosting.GamepadKeys;

namespace Sprinkle.Desktop.Tests.Hosting;

public sealed class GamepadReaderTests
{
    /// <summary>
    /// Every row is mapped with no stick direction held before, so a stick at 0.4 gives nothing
    /// here, though it would keep a direction that was already on.
    /// </summary>
    public static TheoryData<string, Pad, Keys> Mapping => new()
    {
        { "nothing", new Pad(), new Keys() },
        { "D-pad up", new Pad(Up: true), new Keys(Up: true) },
        { "D-pad down", new Pad(Down: true), new Keys(Down: true) },
        { "D-pad left", new Pad(Left: true), new Keys(Left: true) },
        { "D-pad right", new Pad(Right: true), new Keys(Right: true) },
        { "A uses", new Pad(A: true), new Keys(Enter: true) },
        { "B is back", new Pad(B: true), new Keys(Back: true) },
        { "stick right", new Pad(StickX: 0.9f), new Keys(Right: true) },
        { "stick left", new Pad(StickX: -0.6f), new Keys(Left: true) },
        { "stick up (y points down)", new Pad(StickY: -0.8f), new Keys(Up: true) },
        { "stick down", new Pad(StickY: 0.7f), new Keys(Down: true) },
        { "stick resting near the middle", new Pad(StickX: 0.4f, StickY: -0.45f), new Keys() },
        { "stick to a corner", new Pad(StickX: 0.8f, StickY: 0.8f), new Keys(Down: true, Right: true) },
        { "D-pad and A together", new Pad(Left: true, A: true), new Keys(Left: true, Enter: true) },
    };

    [Theory]
    [MemberData(nameof(Mapping))]
    public void A_pads_buttons_and_stick_are_the_keys_of_keyboard_play(string what, Pad pad, Keys expected)
    {
        Assert.Equal(expected, GamepadReader.Map(pad, default, out _));
        _ = what; // names the case in the list
    }

    /// <summary>
    /// A direction starts at 0.5 (0.49 is too little) and, once on, lasts until the stick falls
    /// below about 0.3: 0.31 still holds and 0.29 lets go. The same 0.4 therefore reads true after
    /// 0.6 but false after 0.25.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.6f, 0.4f, 0.35f, 0.25f, 0.4f, 0.55f }, new[] { true, true, true, false, false, true })]
    [InlineData(new[] { 0.45f, 0.49f, 0.5f, 0.31f, 0.29f }, new[] { false, false, true, true, false })]
    public void A_stick_direction_holds_until_the_stick_comes_well_back_so_it_does_not_chatter(float[] x, bool[] right)
    {
        var stick = default(Keys);
        // The directions returned by one call are the previous ones for the next; passing default
        // each time would lose the hold.
        for (var i = 0; i < x.Length; i++)
            Assert.Equal(right[i], GamepadReader.Map(new Pad(StickX: x[i]), stick, out stick).Right);
    }

    private static Engine NewEngine() => new(new EngineOptions { ContentRoot = Path.GetTempPath() });

    // As the window reads them: the keyboard first, then the pads on top.
    private static void Frame(GamepadReader reader, Engine engine, bool leftArrowDown, params Pad?[] pads)
    {
        KeyboardReader.Read(engine.Keys, k => leftArrowDown && k == Raylib_cs.KeyboardKey.Left);
        reader.Apply(engine.Keys, pads);
        engine.Step(1f / 60f);
    }

    [Fact]
    public void Any_connected_pad_adds_to_the_keyboard_and_a_pad_plugged_in_or_out_between_frames_is_taken_as_it_is()
    {
        var reader = new GamepadReader();
        using var engine = NewEngine();
        var keys = engine.Keys;

        // The keyboard holds Left; a second pad holds A: both count.
        Frame(reader, engine, true, null, new Pad(A: true));
        Assert.True(keys.Held(Key.Left));
        Assert.True(keys.PressedThisFrame(Key.Enter));

        // Pulled out: its A lets go.
        Frame(reader, engine, false, null, null);
        Assert.False(keys.Held(Key.Enter));

        // Plugged back in with the stick already pushed: the direction is pressed, once.
        Frame(reader, engine, false, new Pad(StickX: 0.9f));
        // The stick was already at 0.9 when the pad appeared, yet it counts as a new press because
        // no direction was held in the frame before. The second identical frame must only hold it.
        Assert.True(keys.PressedThisFrame(Key.Right));
        Frame(reader, engine, false, new Pad(StickX: 0.9f));
        Assert.True(keys.Held(Key.Right));
        Assert.False(keys.PressedThisFrame(Key.Right));
    }

    [Fact]
    public void B_asks_for_the_back_key_and_the_game_playing_its_own_keys_is_left_alone()
    {
        var reader = new GamepadReader();
        using var engine = NewEngine();
        engine.Keys.DrivenByGame = true;
        // The return value reports B even while the game drives its own keys, but A must not reach
        // them, as the Enter check after the step shows.
        Assert.True(reader.Apply(engine.Keys, [new Pad(B: true, A: true)]));
        engine.Step(1f / 60f);
        Assert.False(engine.Keys.Held(Key.Enter));
        Assert.False(reader.Apply(engine.Keys, [new Pad()]));
    }
}
