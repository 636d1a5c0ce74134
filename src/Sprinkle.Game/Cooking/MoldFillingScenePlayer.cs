using System.Collections;
using Sprinkle.Game.Shell.Autoplay;

namespace Sprinkle.Game.Cooking;

/// <summary>Plays the mold filling scene as its guide tells: the bowl over the mold, then Next.</summary>
public sealed class MoldFillingScenePlayer : IScenePlayer
{
    private readonly MoldFillingSceneGuide _guide = new();

    public IReadOnlyList<string> Scenes => _guide.Scenes;

    public IEnumerator Play(AutoplayDriver driver) => driver.FollowGuide(_guide);
}
