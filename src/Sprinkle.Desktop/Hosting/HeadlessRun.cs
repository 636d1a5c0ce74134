using Sprinkle.Desktop.Cli;
using Sprinkle.Game.Shell;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;
using Sprinkle.Runtime.Services;

namespace Sprinkle.Desktop.Hosting;

/// <summary>The game without a window or sound: fixed steps of 1/60 s (times --speed), as the tests run it.</summary>
public static class HeadlessRun
{
    public static int Run(DesktopOptions o, ContentWarmup content)
    {
        var log = new Log { Keep = false };
        log.AddSink((level, message) =>
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(message);
        });
        var options = GameSetup.Options(o, content.ContentRoot, new Device(), new RecordingAudioBackend(), log);
        content.WaitForSounds();
        using var host = new HeadlessHost(SprinkleGame.CreateEngine(options), o.Speed / 60f);
        var engine = host.Engine;
        var seconds = o.Seconds ?? DesktopOptions.DefaultHeadlessSeconds;
        do
        {
            // The built-in player sets the pointer itself; the host's own pointer would undo it.
            if (Autoplayer.Active) engine.Step(host.StepSeconds);
            else host.Frame();
        }
        while (!engine.QuitRequested && engine.Time.UnscaledTime < seconds - 1e-4f);
        return 0;
    }
}
