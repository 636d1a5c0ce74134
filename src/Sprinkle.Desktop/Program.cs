using Sprinkle.Desktop.Cli;
using Sprinkle.Desktop.Hosting;
using Sprinkle.Desktop.Platform;
using Sprinkle.Game.Shell;
using Sprinkle.Runtime.Scenes;

namespace Sprinkle.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var warmup = ContentWarmup.Start();
        var outcome = DesktopOptionsParser.Parse(args);
        if (outcome.HelpText is { } help)
        {
            Console.Out.Write(help);
            return 0;
        }
        if (outcome.Error is { } error) return Fail(error);
        var options = outcome.Options!;
        if (options.Version)
        {
            Console.Out.WriteLine("sprinkle " + Version);
            return 0;
        }
        try
        {
            var content = warmup.ContentRoot;
            if (options.CheckContent) return CheckContent(content);
            if (GameSetup.SceneProblem(options.Scene, content) is { } sceneProblem) return Fail(sceneProblem);
            if (options.Headless) return HeadlessRun.Run(options, warmup);
            if (DisplayCheck.Problem() is { } noDisplay) return Fail(noDisplay);
            return WindowHost.Run(options, warmup);
        }
        catch (DirectoryNotFoundException e)
        {
            return Fail($"missing content: {e.Message}");
        }
        catch (SceneLoadException e)
        {
            return Fail(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or FormatException)
        {
            return Fail(e.Message);
        }
        catch (Exception e)
        {
            // A fault in the game itself: still one line, naming where it happened.
            var at = new System.Diagnostics.StackTrace(e, false).GetFrame(0)?.GetMethod() is { } m ? $" (in {m.DeclaringType?.Name}.{m.Name})" : "";
            return Fail($"{e.GetType().Name}: {e.Message}{at}");
        }
    }

    /// <summary>The program's version, from its assembly.</summary>
    public static string Version =>
        typeof(Program).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .OfType<System.Reflection.AssemblyInformationalVersionAttribute>().FirstOrDefault()?.InformationalVersion.Split('+')[0]
        ?? typeof(Program).Assembly.GetName().Version?.ToString() ?? "0";

    private static int CheckContent(string content)
    {
        var problems = ContentCheck.Run(content);
        foreach (var p in problems) Console.Error.WriteLine(p);
        if (problems.Count > 0) return 1;
        var scenes = new FileSceneFactory(content).BuildList.Count;
        Console.WriteLine($"content ok: {scenes} scenes");
        return 0;
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine("sprinkle: " + OneLine(reason));
        return 1;
    }

    private static string OneLine(string text)
    {
        var line = text.ReplaceLineEndings(" ").Trim();
        return line.Length == 0 ? "failed" : line;
    }
}
