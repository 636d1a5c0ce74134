using System.Collections;
using Sprinkle.Game.Shell.Autoplay;

namespace Sprinkle.Game.Cooking;

/// <summary>Plays the mixing scene as its guide tells: every ingredient into the bowl, cap and blender taps, then Next.</summary>
public sealed class MixingScenePlayer : IScenePlayer
{
    private readonly MixingSceneGuide _guide = new();

    public IReadOnlyList<string> Scenes => _guide.Scenes;

    public IEnumerator Play(AutoplayDriver driver) => driver.FollowGuide(_guide);
}
