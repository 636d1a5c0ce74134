using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace Sprinkle.Desktop.Rendering;

/// <summary>
/// Finds the sprites a scene may show before it is opened, from its file and the templates,
/// animation clips and particle presets it names (a nested sprite folder named, as the game
/// lists some at run time, counts with all its sprites). A name that only looks like a sprite costs an early raster at most.
/// </summary>
public sealed partial class SceneSpriteScanner
{
    private readonly string _content;
    private readonly Lazy<Catalogue> _catalogue;
    /// <summary>
    /// GetOrAdd may run Scan twice when two threads ask for the same new scene; both build equal
    /// lists and one is kept, so no lock is needed.
    /// </summary>
    private readonly ConcurrentDictionary<string, IReadOnlyList<string>> _scenes = new(StringComparer.Ordinal);

    public SceneSpriteScanner(string contentRoot)
    {
        _content = Path.GetFullPath(contentRoot);
        _catalogue = new Lazy<Catalogue>(() => Catalogue.Read(_content));
    }

    /// <summary>Sprite resource paths ("MixingScene/Bowl") the scene's files name, in first-seen order.</summary>
    public IReadOnlyList<string> SpritePaths(string sceneName) => _scenes.GetOrAdd(sceneName, Scan);

    private IReadOnlyList<string> Scan(string sceneName)
    {
        var cat = _catalogue.Value;
        var found = new List<string>();
        var seenSprites = new HashSet<string>(StringComparer.Ordinal);
        var seenFiles = new HashSet<string>(StringComparer.Ordinal);
        var files = new Queue<string>();
        files.Enqueue(Path.Combine(_content, "scenes", sceneName + ".yaml"));
        while (files.Count > 0)
        {
            var file = files.Dequeue();
            if (!seenFiles.Add(file) || !File.Exists(file)) continue;
            foreach (Match m in Token().Matches(File.ReadAllText(file)))
            {
                // A dotted name is a sprite's path ("MiniGame3.1/Background") or a call ("Jar.Open"):
                // the whole and each part between the dots are looked up.
                var token = m.Value;
                Consider(token);
                if (token.Contains('.'))
                    foreach (var part in token.Split('.')) Consider(part);
            }
        }
        return found;

        void Consider(string token)
        {
            if (cat.Sprites.Contains(token))
            {
                if (seenSprites.Add(token)) found.Add(token);
            }
            // Only nested folders: top-level ones share their names with scenes.
            else if (token.Contains('/') && cat.Folders.TryGetValue(token, out var inFolder))
            {
                foreach (var s in inFolder) if (seenSprites.Add(s)) found.Add(s);
            }
            foreach (var (folder, names) in cat.Files)
                if (names.Contains(token)) files.Enqueue(Path.Combine(_content, folder, token + ".yaml"));
        }
    }

    [GeneratedRegex(@"[A-Za-z0-9_\-]+(?:[./][A-Za-z0-9_\-]+)*")]
    private static partial Regex Token();

    private sealed record Catalogue(
        HashSet<string> Sprites,
        Dictionary<string, List<string>> Folders,
        List<(string Folder, HashSet<string> Names)> Files)
    {
        private static readonly string[] Referable = ["templates", "animations", "particles"];

        public static Catalogue Read(string content)
        {
            var sprites = new HashSet<string>(StringComparer.Ordinal);
            var folders = new Dictionary<string, List<string>>(StringComparer.Ordinal);
            var root = Path.Combine(content, "sprites");
            if (Directory.Exists(root))
            {
                foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories))
                {
                    var path = Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace(Path.DirectorySeparatorChar, '/');
                    sprites.Add(path);
                    var slash = path.LastIndexOf('/');
                    if (slash <= 0) continue;
                    // Only the direct parent is listed: "A/B/c" goes under "A/B", not under "A".
                    var folder = path[..slash];
                    if (!folders.TryGetValue(folder, out var list)) folders[folder] = list = new List<string>();
                    list.Add(path);
                }
            }
            // Directory enumeration promises no order; sorting keeps the first-seen order
            // repeatable.
            foreach (var list in folders.Values) list.Sort(StringComparer.Ordinal);
            var files = new List<(string, HashSet<string>)>();
            foreach (var folder in Referable)
            {
                var dir = Path.Combine(content, folder);
                var names = Directory.Exists(dir)
                    ? Directory.EnumerateFiles(dir, "*.yaml").Select(f => Path.GetFileNameWithoutExtension(f)).ToHashSet(StringComparer.Ordinal)
                    : new HashSet<string>(StringComparer.Ordinal);
                files.Add((folder, names));
            }
            return new Catalogue(sprites, folders, files);
        }
    }
}
