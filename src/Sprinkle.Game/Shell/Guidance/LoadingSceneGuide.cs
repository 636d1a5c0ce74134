using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Guidance;

/// <summary>The loading screen's next move: Next, once the bar is full (online; offline it goes on by itself).</summary>
public sealed class LoadingSceneGuide : ISceneGuide
{
    public IReadOnlyList<string> Scenes { get; } = [SceneFlow.LoadingSceneName];

    public Move? NextMove(Engine engine) =>
        SceneGuides.Tappable(engine, "NextBtn") is { } next ? new TapMove(next) : null;
}
