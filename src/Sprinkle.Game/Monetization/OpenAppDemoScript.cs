using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Monetization;

/// <summary>
/// Loads the app-open ad when its scene starts. With <see cref="greetOncePerRun"/> set in the
/// scene it also shows the ad once per run, as soon as it is ready, while its scene is open.
/// </summary>
public sealed class OpenAppDemoScript : Behaviour
{
    public bool greetOncePerRun;

    protected override void Start() => Engine.AdsRun.AppOpen.LoadAd();

    protected override void Update()
    {
        if (!greetOncePerRun || Engine.AdsRun.Greeted || !Engine.AdsRun.AppOpen.IsAdAvailable) return;
        Engine.AdsRun.Greeted = true;
        ShowOpenAppAd();
    }

    public void ShowOpenAppAd() => Engine.AdsRun.AppOpen.ShowAdIfAvailable();
}
