using System.Collections;
using Sprinkle.Game.Shell.Autoplay;

namespace Sprinkle.Game.Cooking;

/// <summary>Plays the baking scene as its guide tells: door, mold in, door, knob, door, cake out, Next.</summary>
public sealed class BakingScenePlayer : IScenePlayer
{
    private readonly BakingSceneGuide _guide = new();

    public IReadOnlyList<string> Scenes => _guide.Scenes;

    public IEnumerator Play(AutoplayDriver driver) => driver.FollowGuide(_guide);
}
