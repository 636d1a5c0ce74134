/*
 * Reads a YAML animation file into an immutable-looking clip of named, timed tracks. Load reads
 * the file and hands its text to Parse, which walks the top mapping and passes each track to
 * ParseTrack; Num reads the plain numbers for both. Bad content is refused rather than skipped,
 * and Load turns reading and parsing failures into a FormatException that starts with the file's
 * path. A parsed track has at least one key, with its keys in time order, and Parse relies on both
 * to work out a missing length.
 */
using System.Globalization;
using YamlDotNet.RepresentationModel;

namespace Sprinkle.Runtime.Assets;

/// <summary>
/// A keyframe clip from content/animations: tracks of one property of the animator's object or
/// of a child (by path). Numbers interpolate linearly; sprites and the active flag step.
/// </summary>
public sealed class AnimationClip
{
    /// <summary>
    /// Stores what it is given without checks or copying; the rules on length, property names and
    /// key order are enforced in Parse and ParseTrack, so a clip built directly must meet them
    /// itself.
    /// </summary>
    public AnimationClip(string name, float length, bool loop, IReadOnlyList<AnimationTrack> tracks)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Tracks = tracks;
    }

    public string Name { get; }
    /// <summary>
    /// In seconds. From Parse it is the written length, or the latest key time when none is
    /// written, or 0 when there are no tracks either.
    /// </summary>
    public float Length { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimationTrack> Tracks { get; }

    /// <summary>
    /// The names ParseTrack accepts, compared with exact case, so scalex is refused. The list is
    /// also printed in the error message.
    /// </summary>
    public static readonly string[] Properties =
        ["x", "y", "z", "rotation", "scaleX", "scaleY", "scale", "alpha", "active", "sprite", "fill"];

    public static AnimationClip Load(string name, string file)
    {
        try
        {
            return Parse(name, File.ReadAllText(file));
        }
        catch (FormatException e)
        {
            // Parse does not know the file, so its message is kept and the path put in front.
            throw new FormatException($"{file}: {e.Message}", e);
        }
        catch (YamlDotNet.Core.YamlException e)
        {
            // Broken YAML syntax is reported with its line, and line breaks in the message are
            // flattened to keep the report on one line.
            throw new FormatException($"{file}: not a valid animation (line {e.Start.Line}: {e.Message.ReplaceLineEndings(" ").Trim()})", e);
        }
        catch (Exception e) when (e is InvalidCastException or InvalidOperationException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            // A damaged file trips the reader in many ways; the player hears of the file.
            throw new FormatException($"{file}: not a valid animation ({e.Message.ReplaceLineEndings(" ").Trim()})", e);
        }
    }

    public static AnimationClip Parse(string name, string yaml)
    {
        var stream = new YamlStream();
        stream.Load(new StringReader(yaml));
        if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is not YamlMappingNode root)
            throw new FormatException("an animation is a mapping with length, loop and tracks");
        // Null means no length was written, which is kept apart from a written 0: the latter is
        // refused below, while null passes that check.
        float? length = null;
        var loop = false;
        var tracks = new List<AnimationTrack>();
        foreach (var (k, v) in root.Children)
        {
            switch (((YamlScalarNode)k).Value)
            {
                case "length": length = Num(v, "length"); break;
                // Only the exact text true turns looping on; any other scalar reads as false.
                case "loop": loop = ((YamlScalarNode)v).Value == "true"; break;
                case "tracks":
                    if (v is not YamlSequenceNode seq) throw new FormatException("tracks must be a list");
                    foreach (var t in seq) tracks.Add(ParseTrack(t));
                    break;
                // An unknown key stops the load, so a misspelt one is not silently ignored.
                default: throw new FormatException($"unknown key '{((YamlScalarNode)k).Value}'");
            }
        }
        if (length is <= 0) throw new FormatException($"length must be more than 0 seconds, not {length.Value.ToString(CultureInfo.InvariantCulture)}");
        // Without a length the clip ends at its last key.
        var ends = length ?? (tracks.Count == 0 ? 0 : tracks.Max(t => t.Keys[^1].Time));
        return new AnimationClip(name, ends, loop, tracks);
    }

    private static AnimationTrack ParseTrack(YamlNode node)
    {
        if (node is not YamlMappingNode m) throw new FormatException("a track is a mapping with path, property and keys");
        var path = "";
        string? property = null;
        var keys = new List<AnimationKey>();
        // The first offending value of each kind is remembered instead of thrown at once, because
        // property may be written after keys and its rule is not known until the whole mapping is
        // read.
        string? nonNumber = null, yesNo = null;
        foreach (var (k, v) in m.Children)
        {
            switch (((YamlScalarNode)k).Value)
            {
                case "path": path = ((YamlScalarNode)v).Value ?? ""; break;
                case "property": property = ((YamlScalarNode)v).Value; break;
                case "keys":
                    if (v is not YamlSequenceNode seq) throw new FormatException("keys must be a list of [time, value]");
                    foreach (var key in seq)
                    {
                        if (key is not YamlSequenceNode { Children.Count: 2 } pair) throw new FormatException("a key is [time, value]");
                        var time = Num(pair[0], "key time");
                        var raw = ((YamlScalarNode)pair[1]).Value ?? "";
                        // The invariant culture reads 0.5 alike on every machine. NaN and
                        // infinities parse as floats but are treated as words here, so number
                        // tracks refuse them.
                        var isNum = float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f);
                        if (!isNum && raw is "true" or "false") yesNo ??= raw;
                        else if (!isNum) nonNumber ??= raw;
                        // The value 0.25 is stored as 0.25 with null text, true as 1 and false as
                        // 0 with null text, and a sprite name as 0 with the name as text.
                        keys.Add(new AnimationKey(time, isNum ? f : raw == "true" ? 1 : 0, isNum || raw is "true" or "false" ? null : raw));
                    }
                    break;
                default: throw new FormatException($"unknown track key '{((YamlScalarNode)k).Value}'");
            }
        }
        if (property is null || !Properties.Contains(property))
            throw new FormatException($"track property '{property}' is not one of {string.Join(", ", Properties)}");
        var track = path == "" ? $"track '{property}'" : $"track '{path}' {property}";
        if (keys.Count == 0) throw new FormatException($"{track}: has no keys");
        // Only a sprite track takes names; every other property is a number (active also takes true or false).
        if (property != "active") nonNumber ??= yesNo;
        if (property != "sprite" && nonNumber is not null) throw new FormatException($"{track}: key value '{nonNumber}' is not a number");
        // Keys may be written in any order; sorting makes the last one the latest, which Parse
        // reads as the track's end.
        keys.Sort((a, b) => a.Time.CompareTo(b.Time));
        return new AnimationTrack(path, property, keys);
    }

    private static float Num(YamlNode n, string what) =>
        n is YamlScalarNode s && float.TryParse(s.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)
            ? f : throw new FormatException($"{what} must be a number");
}
