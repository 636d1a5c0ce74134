using System.Collections;

namespace Sprinkle.Game.Shell.Autoplay;

/// <summary>How the built-in player plays one scene, as a child would, through the pointer.</summary>
public interface IScenePlayer
{
    /// <summary>The scene names this player handles.</summary>
    IReadOnlyList<string> Scenes { get; }

    /// <summary>A timed sequence; yield the driver's actions (they are routines too) and waits.</summary>
    IEnumerator Play(AutoplayDriver driver);
}
