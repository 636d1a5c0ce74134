using Raylib_cs;
using Sprinkle.Runtime.Input;

namespace Sprinkle.Desktop.Hosting;

/// <summary>
/// Reads every connected gamepad into the game's keys, as keyboard play takes them: the left stick
/// or the D-pad are the arrows (they move the focus ring), A is Enter (use), B is the back key. Pads
/// are looked for every frame, so one plugged in or pulled out at any time is simply there or not.
/// </summary>
public sealed class GamepadReader
{
    public const int MaxPads = 4;

    /// <summary>How far the stick must go to count as a direction, and how far back to let go of it.</summary>
    public const float StickOn = 0.5f, StickOff = 0.3f;

    // Per pad, the stick directions held last frame (so a stick resting near the line does not chatter).
    private readonly GamepadKeys[] _stick = new GamepadKeys[MaxPads];

    /// <summary>A pad's keys: a stick direction holds from <see cref="StickOn"/> until it falls under <see cref="StickOff"/>.</summary>
    public static GamepadKeys Map(GamepadState pad, GamepadKeys stickBefore, out GamepadKeys stickNow)
    {
        static bool Axis(float v, bool before) => before ? v >= StickOff : v >= StickOn;
        stickNow = new GamepadKeys(
            Up: Axis(-pad.StickY, stickBefore.Up),
            Down: Axis(pad.StickY, stickBefore.Down),
            Left: Axis(-pad.StickX, stickBefore.Left),
            Right: Axis(pad.StickX, stickBefore.Right),
            Enter: false,
            Back: false);
        return new GamepadKeys(
            pad.Up || stickNow.Up,
            pad.Down || stickNow.Down,
            pad.Left || stickNow.Left,
            pad.Right || stickNow.Right,
            pad.A,
            pad.B);
    }

    /// <summary>Adds the pads' keys to what the keyboard reported (either one holds a key); true when a pad holds the back key.</summary>
    public bool Apply(KeyInput keys, IReadOnlyList<GamepadState?> pads)
    {
        var back = false;
        for (var i = 0; i < MaxPads; i++)
        {
            if (i >= pads.Count || pads[i] is not { } pad)
            {
                _stick[i] = default;
                continue;
            }
            var k = Map(pad, _stick[i], out _stick[i]);
            back |= k.Back;
            if (keys.DrivenByGame) continue;
            if (k.Up) keys.Set(Key.Up, true);
            if (k.Down) keys.Set(Key.Down, true);
            if (k.Left) keys.Set(Key.Left, true);
            if (k.Right) keys.Set(Key.Right, true);
            if (k.Enter) keys.Set(Key.Enter, true);
        }
        return back;
    }

    /// <summary>The connected pads now, through raylib (null where none is plugged in).</summary>
    public static GamepadState?[] Poll()
    {
        var pads = new GamepadState?[MaxPads];
        for (var i = 0; i < MaxPads; i++)
        {
            if (!Raylib.IsGamepadAvailable(i)) continue;
            pads[i] = new GamepadState(
                Raylib.IsGamepadButtonDown(i, GamepadButton.LeftFaceUp),
                Raylib.IsGamepadButtonDown(i, GamepadButton.LeftFaceDown),
                Raylib.IsGamepadButtonDown(i, GamepadButton.LeftFaceLeft),
                Raylib.IsGamepadButtonDown(i, GamepadButton.LeftFaceRight),
                Raylib.IsGamepadButtonDown(i, GamepadButton.RightFaceDown),
                Raylib.IsGamepadButtonDown(i, GamepadButton.RightFaceRight),
                Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftX),
                Raylib.GetGamepadAxisMovement(i, GamepadAxis.LeftY));
        }
        return pads;
    }
}
