using System.Collections.Concurrent;
using Sprinkle.Audio;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Assets;

/// <summary>
/// Content by resource path: sprites ("PouringScene/Shape2" is content/sprites/PouringScene/Shape2.svg),
/// all sprites under a folder (sorted by name), sound clips and animation clips by name.
/// </summary>
public class Resources
{
    private static readonly ConcurrentDictionary<string, Sprite> s_spriteCache = new();
    private static readonly ConcurrentDictionary<string, Lazy<SoundFolder>> s_clipCache = new();
    private readonly Log _log;
    private SoundFolder? _sounds;
    private readonly Dictionary<string, AnimationClip> _animations = new(StringComparer.Ordinal);

    public Resources(string contentRoot, Log log)
    {
        // A full path gives the static caches the same key however the folder was spelled relative
        // to the working directory.
        ContentRoot = Path.GetFullPath(contentRoot);
        _log = log;
    }

    public string ContentRoot { get; }
    public string SpritesRoot => Path.Combine(ContentRoot, "sprites");

    public string SpriteFile(string path) => Path.Combine(SpritesRoot, path.Replace('/', Path.DirectorySeparatorChar) + ".svg");

    public bool SpriteExists(string path) => IsSafePath(path) && File.Exists(SpriteFile(path));

    /// <summary>The sprite at a resource path, or null (with a log line) when there is none.</summary>
    public Sprite? LoadSprite(string path)
    {
        if (!IsSafePath(path))
        {
            _log.Error($"resources: '{path}' is not a valid sprite path");
            return null;
        }
        var file = SpriteFile(path);
        if (s_spriteCache.TryGetValue(file, out var cached)) return cached;
        if (!File.Exists(file))
        {
            _log.Error($"resources: no sprite at '{path}'");
            return null;
        }
        var (w, h, drawn) = SvgSize.ReadPicture(file);
        return s_spriteCache.GetOrAdd(file, new Sprite(path, w, h, file, drawn));
    }

    /// <summary>Every sprite directly under a folder, sorted by name.</summary>
    public Sprite[] LoadAllSprites(string folder)
    {
        if (!IsSafePath(folder)) return [];
        var dir = Path.Combine(SpritesRoot, folder.Replace('/', Path.DirectorySeparatorChar));
        if (!Directory.Exists(dir)) return [];
        // Ordinal order compares characters, not numbers, so "Shape10" comes before "Shape2".
        return Directory.GetFiles(dir, "*.svg")
            .Select(f => Path.GetFileNameWithoutExtension(f))
            .OrderBy(n => n, StringComparer.Ordinal)
            .Select(n => LoadSprite(folder + "/" + n)!)
            .ToArray();
    }

    /// <summary>Resource paths never climb out of the content folder.</summary>
    public static bool IsSafePath(string path) =>
        !string.IsNullOrWhiteSpace(path) && !Path.IsPathRooted(path) && !path.Split('/', '\\').Any(p => p is ".." or "." or "");

    // ---- sound ----
    public string AudioRoot => Path.Combine(ContentRoot, "audio");

    private sealed record SoundFolder(IReadOnlyDictionary<string, AudioClip> Clips, IReadOnlyList<SoundRecipeException> Problems, HashSet<string> Broken);

    /// <summary>Every synthesised clip; synthesis runs once per process and content folder.</summary>
    public IReadOnlyDictionary<string, AudioClip> Clips => Sounds.Clips;

    private SoundFolder Sounds
    {
        get
        {
            if (_sounds is not null) return _sounds;
            _sounds = s_clipCache.GetOrAdd(AudioRoot, static dir => new Lazy<SoundFolder>(() =>
            {
                if (!Directory.Exists(dir)) return new SoundFolder(new Dictionary<string, AudioClip>(), [], []);
                var (clips, problems) = SoundLibrary.ReadFolder(dir);
                return new SoundFolder(clips, problems, problems.Select(p => Path.GetFileNameWithoutExtension(p.FileName)).ToHashSet(StringComparer.Ordinal));
            })).Value;
            // A broken recipe costs its own sound only: the game plays on without it.
            foreach (var p in _sounds.Problems) _log.Warning($"sound: audio/{p.Message}; that sound stays silent");
            return _sounds;
        }
    }

    /// <summary>A sound whose recipe is there but broken (it was warned of once and plays as silence).</summary>
    public bool IsBrokenClip(string name) => Sounds.Broken.Contains(name);

    public AudioClip? GetClip(string name)
    {
        if (Clips.TryGetValue(name, out var c)) return c;
        if (!IsBrokenClip(name)) _log.Error($"resources: no sound '{name}'");
        return null;
    }

    public bool ClipExists(string name) => Clips.ContainsKey(name);

    // ---- animation ----
    public string AnimationsRoot => Path.Combine(ContentRoot, "animations");

    public AnimationClip? GetAnimation(string name)
    {
        if (_animations.TryGetValue(name, out var clip)) return clip;
        // Only names that passed this check reach the cache, so the lookup above can come first.
        if (!IsSafePath(name)) return null;
        var file = Path.Combine(AnimationsRoot, name + ".yaml");
        // A miss is not remembered, so a file added later is found by the next call.
        if (!File.Exists(file)) return null;
        clip = AnimationClip.Load(name, file);
        _animations[name] = clip;
        return clip;
    }
}
