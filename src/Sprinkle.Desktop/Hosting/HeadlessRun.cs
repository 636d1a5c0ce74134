using Sprinkle.Desktop.Cli;
using Sprinkle.Desktop.Content;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Desktop.Hosting;

/// <summary>
/// The game without a window or sound, as the tests run it: every frame advances a fixed step of
/// 1/60 s of game time times --speed. With --autoplay and no --seconds it runs until the built-in
/// player has played everything there is; otherwise for --seconds (default
/// <see cref="DesktopOptions.DefaultHeadlessSeconds"/>).
/// </summary>
public static class HeadlessRun
{
    /// <summary>A built-in player that stays this long in one scene is stuck; the run ends with an error.</summary>
    public const float StuckSeconds = 600f;

    /// <param name="errors">Where errors and warnings go (stderr unless told).</param>
    public static int Run(DesktopOptions o, ContentWarmup content, TextWriter? errors = null)
    {
        errors ??= Console.Error;
        var log = new Log { Keep = false };
        TerminalLog.Attach(log, o.Verbose, errors: errors);
        var pictureErrors = new PictureErrors(log);
        var options = GameSetup.Options(o, content.ContentRoot, new Device(), new RecordingAudioBackend(), log);
        content.WaitForSounds();
        using var host = new HeadlessHost(SprinkleGame.CreateEngine(options), o.Speed / 60f);
        host.Engine.Services.Get<Sprinkle.Game.Shell.Parents.ParentsState>().Painter = new Rendering.AlbumPicturePainter(host.Engine.Resources);
        var engine = host.Engine;
        OpenedScenePictures.Watch(engine);
        var untilPlayerDone = o.Autoplay && o.Seconds is null;
        var seconds = o.Seconds ?? DesktopOptions.DefaultHeadlessSeconds;
        Autoplayer? player = null;
        var stats = new RunStats();
        while (!engine.QuitRequested && engine.Scenes.MissingScene is null)
        {
            // The built-in player sets the pointer itself; the host's own pointer would undo it.
            if (Autoplayer.Active(engine)) engine.Step(host.StepSeconds);
            else host.Frame();
            if (!untilPlayerDone)
            {
                if (engine.Time.UnscaledTime >= seconds - 1e-4f) break;
                continue;
            }
            player ??= engine.FindObjectOfType<Autoplayer>();
            if (player?.Finished is not null) break;
            if (player is { SecondsInScene: > StuckSeconds })
            {
                errors.WriteLine($"sprinkle: autoplay: stuck in '{engine.Scenes.ActiveScene.Name}' for {StuckSeconds:0} s of game time");
                return 1;
            }
        }
        if (o.Stats) Console.Out.WriteLine(stats.HeadlessSummary(engine.Time.UnscaledTime));
        return RunEnd.ExitCode(engine, errors, pictureErrors.Count);
    }
}
