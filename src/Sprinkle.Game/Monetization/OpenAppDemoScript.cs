using Sprinkle.Game.Shell;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Monetization;

/// <summary>
/// Loads the app-open ad when its scene starts. With <see cref="greetOncePerRun"/> set in the
/// scene it also shows the ad once per run, as soon as it is ready, while its scene is open.
/// </summary>
public sealed class OpenAppDemoScript : Behaviour
{
    private static bool s_greeted;

    static OpenAppDemoScript() => RunState.Register(() => s_greeted = false);

    public bool greetOncePerRun;

    protected override void Start() => AppOpenAdManager.Instance.LoadAd();

    protected override void Update()
    {
        if (!greetOncePerRun || s_greeted || !AppOpenAdManager.Instance.IsAdAvailable) return;
        s_greeted = true;
        ShowOpenAppAd();
    }

    public void ShowOpenAppAd() => AppOpenAdManager.Instance.ShowAdIfAvailable();
}
