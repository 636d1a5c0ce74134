using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Run;

/// <summary>The game's run state, reached through the engine that owns it.</summary>
public static class EngineRun
{
    extension(Engine engine)
    {
        public GameRun Run => engine.Services.Get<GameRun>();

        /// <summary>The ads and analytics, absent until the monetization part has an object in the run.</summary>
        public IAds? Ads => engine.Services.Find<IAds>();
    }
}
