using System.Collections;
using Sprinkle.Game.Shell.Help;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Input;

namespace Sprinkle.Game.Shell.Autoplay;

/// <summary>
/// Plays any scene with a guide as a child with a single switch does: whenever a press of Space
/// would do something, it waits a moment and presses Space. It never touches the pointer; keyboard
/// play turns each press into the pointer's moves.
/// </summary>
public static class SwitchPlayer
{
    /// <summary>Real seconds between seeing that a press would do something and pressing.</summary>
    public const float Think = 0.3f;

    public static IEnumerator Play(Engine engine)
    {
        while (true)
        {
            if (engine.Run.KeyboardPlay.Value is not { Ready: true })
            {
                yield return Wait.NextFrame;
                continue;
            }
            yield return Wait.RealSeconds(Think);
            if (engine.Run.KeyboardPlay.Value is not { Ready: true }) continue;
            engine.Keys.Set(Key.Space, true);
            yield return Wait.NextFrame;
            engine.Keys.Set(Key.Space, false);
            yield return Wait.NextFrame;
        }
    }
}
