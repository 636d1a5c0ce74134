using Sprinkle.Audio;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// What every puzzle scene shares: cues, the banner, the countdown, the celebration, the final
/// popup and the navigation buttons. Each controller calls these steps in its own order.
/// </summary>
public static class MiniGameFrame
{
    /// <summary>Seconds between the last piece (or pair) and the celebration.</summary>
    public const float FinaleDelay = 1f;

    public static void Cue(Func<SoundManager, AudioClip?> clip) => SoundManager.Play(clip);

    public static void ShowBanner() => MobAdsNetwork.instance?.ShowBanner();

    public static void HideBanner() => MobAdsNetwork.instance?.HideBanner();

    public static void LogEvent(string eventName) => AnalyticsInit.Log(eventName);

    public static void LogLine(string line) => Engine.Current.Log.Info(line);

    public static void Show(GameObject? obj) => obj?.SetActive(true);

    public static void Hide(GameObject? obj) => obj?.SetActive(false);

    /// <summary>The mini-game ad countdown starts (or keeps) running.</summary>
    public static void StartCountdown()
    {
        if (TimeCount.instance is { } countdown) countdown.timerIsRunning = true;
    }

    /// <summary>Both finale cues on their own channels, then the particles of <paramref name="finalParticles"/>.</summary>
    public static void Celebrate(GameObject? finalParticles)
    {
        if (SoundManager.instance is { } sounds)
        {
            sounds.FinalPlay1Effect(sounds.FinalTaskSound);
            sounds.FinalPlay2Effect(sounds.FinalClappingSound);
        }
        finalParticles?.GetComponent<ParticleEmitter>()?.Play();
    }

    public static void Vibrate() => Vibration.VibrateIfEnabled();

    /// <summary>
    /// A final-popup button: click cue, its event, then the scene through the loading screen. Handled
    /// once: a second tap in the frame that asked for a scene finds the puzzle already leaving.
    /// </summary>
    public static void Navigate(string eventName, string targetScene)
    {
        if (Engine.Current.Scenes.PendingLoad is not null) return;
        Cue(m => m.buttonClick);
        LogEvent(eventName);
        SceneFlow.LoadThroughLoadingScene(targetScene);
    }

    public static void Home(string eventName) => Navigate(eventName, "MainMenu");

    /// <summary>Reopens the scene that is open now, so the puzzle starts again with new draws.</summary>
    public static void Replay(string eventName) => Navigate(eventName, Engine.Current.Scenes.ActiveScene.Name);
}
