using Sprinkle.Desktop.Cli;
using Sprinkle.Desktop.Content;
using Sprinkle.Desktop.Hosting;
using Sprinkle.Desktop.Platform;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Scenes;

namespace Sprinkle.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupTrace.Mark("main");
        NativeMemory.FewHeaps();
        // A window's first picture on a cold start waits for the SVG library's first use (its
        // set-up, and with a JIT its compiling): paid now, alongside everything else.
        var windowRun = !args.Any(a => a is "--headless" or "--check-content" or "--version" or "--help" or "-h" or "-?");
        if (windowRun && new SvgRasterizer(DataFolders.SpriteCacheDir()).CacheIsEmpty)
            new Thread(SvgRasterizer.WarmUp) { IsBackground = true, Name = "SVG library warm-up" }.Start();
        if (!OperatingSystem.IsWindows() || !windowRun) return Run(args, Console.Out, Console.Error);
        // Started from Explorer there is no console to read an error in.
        var errors = new StringWriter();
        var code = Run(args, Console.Out, errors);
        Console.Error.Write(errors.ToString());
        if (code != 0 && errors.GetStringBuilder().Length > 0) FatalErrorBox.Show(errors.ToString().Trim());
        return code;
    }

    /// <summary>The whole program: normal output to <paramref name="output"/>, errors (one line each) to <paramref name="errors"/>.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        // Reading the content needs nothing from the command line, so it starts before it is read.
        var warmup = ContentWarmup.Start();
        var outcome = DesktopOptionsParser.Parse(args, GameSetup.SceneNames);
        if (outcome.HelpText is { } help)
        {
            output.Write(help);
            return 0;
        }
        if (outcome.Error is { } error) return Fail(errors, error);
        var options = outcome.Options!;
        StartupTrace.Mark("command line read");
        if (options.Version)
        {
            output.WriteLine("sprinkle " + Version);
            return 0;
        }
        try
        {
            if (options.CheckContent) return CheckContent(SprinkleGame.FindContentRoot(), output, errors);
            if (GameSetup.SceneProblem(options.Scene, SprinkleGame.FindContentRoot()) is { } sceneProblem) return Fail(errors, sceneProblem);
            if (StartProblem(options) is { } problem) return Fail(errors, problem);
            if (!options.Headless) warmup.StartFirstScenePictures(options);
            if (options.Headless) return HeadlessRun.Run(options, warmup, errors);
            return WindowHost.Run(options, warmup);
        }
        catch (DirectoryNotFoundException e)
        {
            return Fail(errors, $"missing content: {e.Message}");
        }
        catch (SceneLoadException e)
        {
            return Fail(errors, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or InvalidOperationException or FormatException)
        {
            return Fail(errors, e.Message);
        }
        catch (Exception e)
        {
            // A fault in the game itself: still one line, naming where it happened.
            var at = new System.Diagnostics.StackTrace(e, false).GetFrame(0) is { } frame && System.Diagnostics.DiagnosticMethodInfo.Create(frame) is { } m
                ? $" (in {SimpleTypeName(m.DeclaringTypeName)}.{m.Name})" : "";
            return Fail(errors, $"{e.GetType().Name}: {e.Message}{at}");
        }
    }

    /// <summary>"Sprinkle.Game.Shell.Outer+Inner`1[[…]]" as a type's own name: "Inner`1".</summary>
    internal static string SimpleTypeName(string? fullName)
    {
        if (string.IsNullOrEmpty(fullName)) return "";
        var bracket = fullName.IndexOf('[');
        var name = bracket < 0 ? fullName : fullName[..bracket];
        return name[(name.LastIndexOfAny(['.', '+']) + 1)..];
    }

    /// <summary>What stops a run before it starts: no display for a window, paths it cannot write.</summary>
    private static string? StartProblem(DesktopOptions options)
    {
        if (!options.Headless && DisplayCheck.Problem() is { } noDisplay) return noDisplay;
        if (PathChecks.DataDir(DataFolders.DataDir(options.DataDir), options.DataDir is not null) is { } dataDir) return dataDir;
        if (options.Screenshot is { } shot && PathChecks.Screenshot(shot) is { } screenshot) return screenshot;
        return null;
    }

    /// <summary>The program's version, from its assembly.</summary>
    public static string Version =>
        typeof(Program).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .OfType<System.Reflection.AssemblyInformationalVersionAttribute>().FirstOrDefault()?.InformationalVersion.Split('+')[0]
        ?? typeof(Program).Assembly.GetName().Version?.ToString() ?? "0";

    private static int CheckContent(string content, TextWriter output, TextWriter errors)
    {
        var problems = AssetCheck.Run(content);
        foreach (var p in problems) errors.WriteLine(OneLine(p));
        if (problems.Count > 0)
        {
            errors.WriteLine($"sprinkle: --check-content: {problems.Count} problem{(problems.Count == 1 ? "" : "s")} found");
            return 1;
        }
        var scenes = new FileSceneFactory(content).BuildList.Count;
        output.WriteLine($"content ok: {scenes} scenes");
        return 0;
    }

    private static int Fail(TextWriter errors, string reason)
    {
        errors.WriteLine("sprinkle: " + OneLine(reason));
        return 1;
    }

    private static string OneLine(string text)
    {
        var line = text.ReplaceLineEndings(" ").Trim();
        return line.Length == 0 ? "failed" : line;
    }
}
