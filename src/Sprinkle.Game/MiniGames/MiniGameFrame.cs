using Sprinkle.Audio;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Game.Shell.Startup;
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

    public static void Cue(Engine engine, Func<SoundManager, AudioClip?> clip) => SoundManager.Play(engine, clip);

    public static void ShowBanner(Engine engine) => engine.Ads?.ShowBanner();

    public static void HideBanner(Engine engine) => engine.Ads?.HideBanner();

    public static void LogEvent(Engine engine, string eventName) => engine.Ads?.Log(eventName);

    public static void LogLine(Engine engine, string line) => engine.Log.Info(line);

    public static void Show(GameObject? obj) => obj?.SetActive(true);

    public static void Hide(GameObject? obj) => obj?.SetActive(false);

    /// <summary>The mini-game ad countdown starts (or keeps) running.</summary>
    public static void StartCountdown(Engine engine) => engine.Ads?.RunAdCountdown();

    /// <summary>Both finale cues on their own channels, then the particles of <paramref name="finalParticles"/>.</summary>
    public static void Celebrate(Engine engine, GameObject? finalParticles)
    {
        if (engine.Run.Sound.Value is { } sounds)
        {
            sounds.FinalPlay1Effect(sounds.FinalTaskSound);
            sounds.FinalPlay2Effect(sounds.FinalClappingSound);
        }
        finalParticles?.GetComponent<ParticleEmitter>()?.Play();
    }

    public static void Vibrate(Engine engine) => Vibration.VibrateIfEnabled(engine);

    /// <summary>
    /// A final-popup button: click cue, its event, then the scene through the loading screen. Handled
    /// once: a second tap in the frame that asked for a scene finds the puzzle already leaving.
    /// </summary>
    public static void Navigate(Engine engine, string eventName, string targetScene)
    {
        if (engine.Scenes.PendingLoad is not null) return;
        Cue(engine, m => m.buttonClick);
        LogEvent(engine, eventName);
        SceneFlow.LoadThroughLoadingScene(engine, targetScene);
    }

    public static void Home(Engine engine, string eventName) => Navigate(engine, eventName, "MainMenu");

    /// <summary>Reopens the scene that is open now, so the puzzle starts again with new draws.</summary>
    public static void Replay(Engine engine, string eventName) => Navigate(engine, eventName, engine.Scenes.ActiveScene.Name);
}
