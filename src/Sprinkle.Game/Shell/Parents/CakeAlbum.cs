using System.Globalization;
using System.Text.Json;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Parents;

/// <summary>
/// The album of finished cakes: one small file per cake in the data folder's "album" folder (in
/// memory when the run has none), the newest <see cref="Keep"/> kept. Nothing leaves the machine;
/// a grown-up can copy pictures to the desktop's pictures folder.
/// </summary>
public static class CakeAlbum
{
    public const int Keep = 60;
    public const string FolderName = "album";

    /// <summary>The objects a finished cake is drawn from besides the cake itself.</summary>
    private static readonly string[] Around = ["Tray", "TrayDeco2", "TrayDeco1"];

    public static string? Folder(Engine engine) =>
        engine.Prefs.FilePath is { } prefs ? Path.Combine(Path.GetDirectoryName(Path.GetFullPath(prefs))!, FolderName) : null;

    /// <summary>The cake as it stands: every picture shown on it, on its plate and beside it.</summary>
    public static AlbumEntry Capture(Engine engine, GameObject cake, int cakeNumber)
    {
        var layers = new List<AlbumLayer>();
        foreach (var name in Around)
            if (engine.Find(name) is { } obj) Add(obj, layers);
        AddTree(cake, layers);
        layers.Sort((a, b) => a.Order.CompareTo(b.Order));
        return new AlbumEntry(engine.Run.Services.Clock.GetLocalNow(), cakeNumber, layers);
    }

    private static void AddTree(GameObject obj, List<AlbumLayer> layers)
    {
        if (!obj.ActiveInHierarchy) return;
        Add(obj, layers);
        foreach (var child in obj.Children) AddTree(child, layers);
    }

    private static void Add(GameObject obj, List<AlbumLayer> layers)
    {
        if (!obj.ActiveInHierarchy || obj.GetComponent<SpriteRenderer>() is not { IsVisible: true, Sprite: { } sprite } r) return;
        r.WorldCorners(out var bl, out var br, out var tr, out var tl);
        var width = System.Numerics.Vector2.Distance(bl, br);
        var height = System.Numerics.Vector2.Distance(bl, tl);
        if (width <= 0.001f || height <= 0.001f) return;
        var centre = (bl + tr) / 2;
        layers.Add(new AlbumLayer(sprite.Path, centre.X, centre.Y, width, height, obj.WorldRotation, r.Order, Hex(r.Color)));
    }

    private static string Hex(Color c) =>
        "#" + string.Concat(new[] { c.R, c.G, c.B, c.A }.Select(v => ((int)MathF.Round(Math.Clamp(v, 0, 1) * 255)).ToString("X2", CultureInfo.InvariantCulture)));

    /// <summary>Keeps a finished cake; a file that cannot be written is one warning and play goes on.</summary>
    public static void Record(Engine engine, AlbumEntry entry)
    {
        if (Folder(engine) is not { } folder)
        {
            var memory = engine.Services.Get<ParentsState>().MemoryAlbum;
            memory.Add(entry);
            if (memory.Count > Keep) memory.RemoveRange(0, memory.Count - Keep);
            return;
        }
        var file = "";
        try
        {
            Directory.CreateDirectory(folder);
            var stem = "cake-" + entry.Made.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            file = Path.Combine(folder, stem + ".json");
            for (var n = 2; File.Exists(file); n++) file = Path.Combine(folder, stem + "-" + n.ToString(CultureInfo.InvariantCulture) + ".json");
            var tmp = file + ".tmp";
            File.WriteAllText(tmp, JsonSerializer.Serialize(entry, AlbumJson.Default.AlbumEntry));
            File.Move(tmp, file);
            Prune(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"album: cannot keep the cake in '{(file.Length > 0 ? file : folder)}' ({FirstLine(e.Message)}); play goes on");
        }
    }

    /// <summary>Album files, oldest first (their names hold the time they were made).</summary>
    private static List<string> Files(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "cake-*.json").Order(StringComparer.Ordinal).ToList()
            : [];

    private static void Prune(string folder)
    {
        var files = Files(folder);
        for (var i = 0; i < files.Count - Keep; i++) File.Delete(files[i]);
    }

    /// <summary>The album, newest first; a damaged file is skipped with one warning.</summary>
    public static IReadOnlyList<AlbumEntry> Load(Engine engine)
    {
        if (Folder(engine) is not { } folder)
            return engine.Services.Get<ParentsState>().MemoryAlbum.AsEnumerable().Reverse().ToList();
        var entries = new List<AlbumEntry>();
        var state = engine.Services.Get<ParentsState>();
        List<string> files;
        try { files = Files(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"album: cannot read '{folder}' ({FirstLine(e.Message)})");
            return entries;
        }
        for (var i = files.Count - 1; i >= 0; i--)
        {
            var file = files[i];
            try
            {
                var entry = JsonSerializer.Deserialize(File.ReadAllText(file), AlbumJson.Default.AlbumEntry);
                if (entry is null || entry.Layers is null || entry.Layers.Any(l => l is null || string.IsNullOrEmpty(l.Sprite)))
                    throw new JsonException("it holds no cake");
                entries.Add(entry with { File = file });
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
            {
                if (state.WarnedKeys.Add("album:" + file))
                    engine.Log.Warning($"album: '{Path.GetFileName(file)}' is damaged ({FirstLine(e.Message)}); skipped");
            }
        }
        return entries;
    }

    /// <summary>
    /// Copies pictures to the desktop's pictures folder, one PNG each with the day it was made in its
    /// name. A picture that cannot be written is one warning; the others are still written.
    /// </summary>
    public static List<string> SaveToPictures(Engine engine, IEnumerable<AlbumEntry> entries, string? folder = null)
    {
        var saved = new List<string>();
        var painter = engine.Services.Get<ParentsState>().Painter;
        if (painter is null)
        {
            engine.Log.Warning("album: this run cannot draw pictures; nothing saved");
            return saved;
        }
        folder ??= PicturesFolder.Resolve();
        var warned = false;
        foreach (var entry in entries)
        {
            var stem = "Sprinkle cake " + entry.Made.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
            var file = Path.Combine(folder, stem + ".png");
            try
            {
                Directory.CreateDirectory(folder);
                for (var n = 2; File.Exists(file); n++) file = Path.Combine(folder, stem + " (" + n.ToString(CultureInfo.InvariantCulture) + ").png");
                painter.SavePng(entry, file);
                saved.Add(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!warned) engine.Log.Warning($"album: cannot write '{file}' ({FirstLine(e.Message)}); play goes on");
                warned = true;
            }
        }
        if (saved.Count > 0) engine.Log.Info($"album: saved {saved.Count.ToString(CultureInfo.InvariantCulture)} picture(s) in '{folder}'");
        return saved;
    }

    private static string FirstLine(string s) => s.Split('\n')[0].Trim();
}
