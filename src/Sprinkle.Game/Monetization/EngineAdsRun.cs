using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Monetization;

/// <summary>The ads' run state, made with the first ad object of a run; it answers the shell's <see cref="IAds"/> from then on.</summary>
public static class EngineAdsRun
{
    extension(Engine engine)
    {
        public AdsRun AdsRun => engine.Services.Find<AdsRun>() ?? Begin(engine);
    }

    private static AdsRun Begin(Engine engine)
    {
        var run = new AdsRun(engine);
        engine.Services.Set(run);
        engine.Services.Set<IAds>(new ShellAds(engine));
        return run;
    }
}
