/*
 * Checks the path from physical keys to the game's keys. KeyboardReader.Read takes a delegate that
 * says which key is down, so no window or real keyboard is needed, and the engine is stepped
 * before its key state is read.
 */
using Raylib_cs;
using Sprinkle.Desktop.Hosting;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Input;

namespace Sprinkle.Desktop.Tests.Hosting;

public sealed class KeyboardReaderTests
{
    private static Engine NewEngine() => new(new EngineOptions { ContentRoot = Path.GetTempPath() });

    [Theory]
    [InlineData(KeyboardKey.Tab, Key.Tab)]
    [InlineData(KeyboardKey.RightShift, Key.Shift)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Enter, Key.Enter)]
    [InlineData(KeyboardKey.Space, Key.Space)]
    [InlineData(KeyboardKey.Down, Key.Down)]
    public void Each_keyboard_key_reaches_its_game_key_and_no_other(KeyboardKey pressed, Key expected)
    {
        using var engine = NewEngine();
        KeyboardReader.Read(engine.Keys, k => k == pressed);
        engine.Step(1f / 60f);

        // Goes through the whole Key enum, so a press that also held a second game key would fail.
        Assert.All(Enum.GetValues<Key>(), key => Assert.Equal(key == expected, engine.Keys.Held(key)));
    }

    [Fact]
    public void Every_game_key_has_a_keyboard_key()
    {
        // Comparing sorted lists demands that each game key occur in the map exactly once; a
        // missing or doubled entry breaks it.
        Assert.Equal(Enum.GetValues<Key>().Order(), KeyboardReader.Map.Select(m => m.Key).Order());
        Assert.All(KeyboardReader.Map, m => Assert.NotEmpty(m.Keyboard));
    }

    [Fact]
    public void Keys_the_game_presses_itself_are_left_alone()
    {
        using var engine = NewEngine();
        engine.Keys.DrivenByGame = true;
        engine.Keys.Set(Key.Space, true);
        // The delegate reports every key as up. Without DrivenByGame, this read could release the
        // Space set just above.
        KeyboardReader.Read(engine.Keys, _ => false);
        engine.Step(1f / 60f);

        Assert.True(engine.Keys.PressedThisFrame(Key.Space));
    }
}
