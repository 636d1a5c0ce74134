using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Hosting;

/// <summary>
/// What of the log reaches the terminal: errors and warnings on stderr, one line each; the game's
/// own diagnostic lines only with --verbose (on stdout). log.txt keeps everything either way.
/// </summary>
public static class TerminalLog
{
    public static void Attach(Log log, bool verbose, TextWriter? output = null, TextWriter? errors = null)
    {
        log.AddSink((level, message) =>
        {
            var line = message.ReplaceLineEndings(" ");
            switch (level)
            {
                case LogLevel.Error:
                    (errors ?? Console.Error).WriteLine("sprinkle: error: " + line);
                    break;
                case LogLevel.Warning:
                    (errors ?? Console.Error).WriteLine("sprinkle: warning: " + line);
                    break;
                default:
                    if (verbose) (output ?? Console.Out).WriteLine(line);
                    break;
            }
        });
    }
}
