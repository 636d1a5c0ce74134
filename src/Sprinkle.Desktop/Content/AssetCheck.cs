using System.Collections.Concurrent;
using System.Xml;
using Sprinkle.Audio;
using Sprinkle.Game.Shell.Content;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Scenes;
using Svg.Skia;

namespace Sprinkle.Desktop.Content;

/// <summary>
/// What --check-content runs: the game's own check (scenes, resource paths built at run time) and
/// a read of every picture, animation clip, particle preset and sound recipe in the content
/// folder, used or not. Every problem is one line naming the file (relative to the content folder)
/// and what is wrong; the same problem met twice (a damaged template used by two scenes) is
/// reported once.
/// </summary>
public static class AssetCheck
{
    public static List<string> Run(string contentRoot)
    {
        var root = Path.GetFullPath(contentRoot);
        var problems = new List<string>();
        try
        {
            problems.AddRange(ContentCheck.Run(root));
        }
        catch (Exception e) when (e is FormatException or SceneLoadException or IOException)
        {
            problems.Add(e is SceneLoadException sl ? string.Join("; ", sl.Errors) : e.Message);
        }
        problems.AddRange(Pictures(root));
        problems.AddRange(Animations(root));
        problems.AddRange(Presets(root));
        problems.AddRange(Recipes(root));
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var lines = new List<string>();
        foreach (var p in problems)
        {
            var line = Relative(p.ReplaceLineEndings(" ").Trim(), root);
            if (seen.Add(line)) lines.Add(line);
        }
        return lines;
    }

    /// <summary>Every SVG under sprites/: well-formed to its last byte, sized, and drawable.</summary>
    public static IEnumerable<string> Pictures(string root)
    {
        var dir = Path.Combine(root, "sprites");
        if (!Directory.Exists(dir)) return [];
        var files = Directory.GetFiles(dir, "*.svg", SearchOption.AllDirectories);
        Array.Sort(files, StringComparer.Ordinal);
        var found = new ConcurrentDictionary<int, string>();
        Parallel.For(0, files.Length, i =>
        {
            if (PictureProblem(files[i]) is { } p) found[i] = $"{files[i]}: {p}";
        });
        return found.OrderBy(kv => kv.Key).Select(kv => kv.Value).ToList();
    }

    /// <summary>Null when the SVG is sound; otherwise what is wrong with it.</summary>
    public static string? PictureProblem(string file)
    {
        try
        {
            using (var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null }))
                while (reader.Read()) { }
        }
        catch (XmlException e)
        {
            return $"not a well-formed SVG ({OneLine(e.Message)})";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read ({OneLine(e.Message)})";
        }
        try
        {
            if (SvgSize.SizeProblem(file) is { } size) return size;
        }
        catch (FormatException e)
        {
            return OneLine(e.Message.StartsWith(file + ": ", StringComparison.Ordinal) ? e.Message[(file.Length + 2)..] : e.Message);
        }
        try
        {
            using var svg = new SKSvg();
            using var stream = File.OpenRead(file);
            var picture = svg.Load(stream);
            if (picture is null) return "the SVG cannot be drawn";
            if (picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0) return "the SVG draws nothing";
        }
        catch (Exception e)
        {
            // Whatever the drawing library throws at a damaged picture, the file is what is wrong.
            return $"the SVG cannot be drawn ({OneLine(e.Message)})";
        }
        return null;
    }

    public static IEnumerable<string> Animations(string root)
    {
        var dir = Path.Combine(root, "animations");
        if (!Directory.Exists(dir)) yield break;
        var files = Directory.GetFiles(dir, "*.yaml");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            string? problem = null;
            try
            {
                AnimationClip.Load(Path.GetFileNameWithoutExtension(file), file);
            }
            catch (FormatException e)
            {
                problem = e.Message.StartsWith(file, StringComparison.Ordinal) ? e.Message : $"{file}: {e.Message}";
            }
            if (problem is not null) yield return problem;
        }
    }

    public static IEnumerable<string> Presets(string root)
    {
        ComponentTypes.Register(typeof(SprinkleGame).Assembly);
        FileSceneFactory factory;
        try
        {
            factory = new FileSceneFactory(root);
        }
        catch (SceneLoadException)
        {
            // The scene list itself is broken; the game's check has said so.
            return [];
        }
        var log = new Log { Keep = false };
        return factory.CheckPresets(() => new Engine(new EngineOptions { ContentRoot = root, Log = log }));
    }

    public static IEnumerable<string> Recipes(string root)
    {
        var dir = Path.Combine(root, "audio");
        if (!Directory.Exists(dir)) return [];
        return SoundLibrary.ReadFolder(dir).Problems.Select(p => Path.Combine(dir, p.FileName) + ": " + p.Problem);
    }

    private static string Relative(string line, string root)
    {
        var prefix = root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar;
        return line.Replace(prefix, "", StringComparison.Ordinal);
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();
}
