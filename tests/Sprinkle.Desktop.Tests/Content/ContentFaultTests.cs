/*
 * Runs AssetCheck over a small content folder in the temp directory and checks which lines a
 * single broken file adds. The constructor writes the sound files, a test takes the check's lines
 * as a baseline, overwrites one file, runs the check again and looks only at the difference. The
 * sound recipe test skips the baseline, since sounds are read once per folder and process. xUnit
 * builds a new instance for each case, so each one has its own folder, and Dispose removes it.
 */
using Sprinkle.Desktop.Content;

namespace Sprinkle.Desktop.Tests.Content;

/// <summary>
/// Values that load but break play: a small sound content folder, one file of it replaced by a
/// broken copy per case, and the line --check-content must print for it.
/// </summary>
public sealed class ContentFaultTests : IDisposable
{
    /// <summary>
    /// The string is not interpolated, so {W} and {H} are plain text until Replace fills them in.
    /// That lets a case put in sizes that are not valid, such as 0 or 1e9.
    /// </summary>
    private const string Svg = """<svg xmlns="http://www.w3.org/2000/svg" width="{W}" height="{H}" viewBox="0 0 40 20"><rect x="2" y="2" width="36" height="16" fill="#FF6B8B"/></svg>""";

    /// <summary>
    /// The files depend on each other: the scene uses the Box sprite, the Bob animation, the Ding
    /// sound and the Stream preset, and Stream uses Box too. Renaming one means changing its users.
    /// No object uses Dong, so a fault in it can only be found by checking the recipe itself.
    /// </summary>
    private static readonly Dictionary<string, string> Sound = new()
    {
        ["scenes/build.yaml"] = "scenes: [Play]\n",
        ["scenes/Play.yaml"] = """
            objects:
              - name: Box
                pos: [1.5, -2, 0]
                sprite: Box
                collider: true
                components:
                  - Animator: { clips: [Bob] }
                  - AudioSource: { clip: Ding }
              - name: Sparks
                components: [ { ParticleEmitter: { preset: Stream, burst: 4 } } ]
            """,
        ["sprites/Box.svg"] = Svg.Replace("{W}", "40").Replace("{H}", "20"),
        ["animations/Bob.yaml"] = "length: 1\nloop: true\ntracks:\n  - property: scale\n    keys: [[0, 1], [1, 1.1]]\n",
        ["particles/Stream.yaml"] = "sprites: [Box]\nrate: 90\nburst: 12\nduration: 2\n",
        ["audio/Ding.yaml"] = "duration: 0.1\nvoices:\n  - { wave: sine, freq: 440 }\n",
        ["audio/Dong.yaml"] = "duration: 0.1\nvoices:\n  - { wave: sine, freq: 220 }\n",
    };

    /// <summary>
    /// The new Guid matters beyond avoiding clashes: with sounds read once per folder, a reused
    /// path could give a case the recipes of an earlier one.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-faults-" + Guid.NewGuid().ToString("N"));

    public ContentFaultTests()
    {
        foreach (var (file, text) in Sound) Write(file, text);
    }

    public void Dispose() => Directory.Delete(_root, true);

    /// <summary>
    /// Each row replaces a whole file, so its text must be complete apart from the one fault. The
    /// expected line is matched in full, including the number as the check prints it: 1e39
    /// overflows a float and is quoted as it was written, while rate 100000000 comes back in
    /// digits.
    /// </summary>
    public static TheoryData<string, string, string> Faults => new()
    {
        // file, its broken text, the line the check prints
        { "particles/Stream.yaml", "sprites: [Box]\nrate: 100000000\nduration: 5\n", "particles/Stream.yaml: field 'rate': 100000000 is not a rate from 0 to 1000 particles a second" },
        { "particles/Stream.yaml", "sprites: [Box]\nburst: 2000000000\n", "particles/Stream.yaml: field 'burst': 2000000000 is not a particle count from 0 to 1000" },
        { "particles/Stream.yaml", "sprites: [Box]\nburst: -5\n", "particles/Stream.yaml: field 'burst': -5 is not a particle count from 0 to 1000" },
        { "particles/Stream.yaml", "sprites: [Box]\nrate: -1\n", "particles/Stream.yaml: field 'rate': -1 is not a rate from 0 to 1000 particles a second" },
        { "particles/Stream.yaml", "sprites: [Box]\nmaxParticles: 100000000\n", "particles/Stream.yaml: field 'maxParticles': 100000000 is not a particle count from 1 to 4000" },
        // A scene's own value past the limit is the scene's line (the preset it names is sound).
        { "scenes/Play.yaml", "objects:\n  - name: Sparks\n    components: [ { ParticleEmitter: { preset: Stream, burst: 5000 } } ]\n",
            "scenes/Play.yaml: object 'Sparks', field 'ParticleEmitter.burst': 5000 is not a particle count from 0 to 1000" },
        { "sprites/Box.svg", Svg.Replace("{W}", "0").Replace("{H}", "20"), "sprites/Box.svg: the <svg> width '0' is not a size from 1 to 16384 pixels" },
        { "sprites/Box.svg", Svg.Replace("{W}", "40").Replace("{H}", "1e9"), "sprites/Box.svg: the <svg> height '1e9' is not a size from 1 to 16384 pixels" },
        { "sprites/Box.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 0 20"><rect width="4" height="4"/></svg>""",
            "sprites/Box.svg: the <svg> viewBox '0 0 0 20' gives a size of 0 x 20, not from 1 to 16384 pixels a side" },
        { "scenes/Play.yaml", "objects:\n  - { name: Box, sprite: Box, collider: maybe }\n",
            "scenes/Play.yaml: object 'Box', field 'collider': expected true, false or a mapping of collider fields, got 'maybe'" },
        { "scenes/Play.yaml", "objects:\n  - { name: Box, sprite: Box, solid: yes }\n",
            "scenes/Play.yaml: object 'Box', field 'solid': expected true, false or a mapping of collider fields, got 'yes'" },
        { "scenes/Play.yaml", "objects:\n  - { name: Box, pos: [1e39, 0] }\n", "scenes/Play.yaml: object 'Box', field 'pos': '1e39' is not a finite number" },
        { "scenes/Play.yaml", "objects:\n  - { name: Box, rot: -1e39 }\n", "scenes/Play.yaml: object 'Box', field 'rot': '-1e39' is not a finite number" },
        { "animations/Bob.yaml", "length: 1\ntracks:\n  - property: scale\n    keys: []\n", "animations/Bob.yaml: track 'scale': has no keys" },
        { "animations/Bob.yaml", "length: 1\ntracks:\n  - property: x\n", "animations/Bob.yaml: track 'x': has no keys" },
        { "animations/Bob.yaml", "length: 0\ntracks:\n  - property: scale\n    keys: [[0, 1]]\n", "animations/Bob.yaml: length must be more than 0 seconds, not 0" },
        { "animations/Bob.yaml", "length: -2\ntracks:\n  - property: scale\n    keys: [[0, 1]]\n", "animations/Bob.yaml: length must be more than 0 seconds, not -2" },
        { "animations/Bob.yaml", "length: 1\ntracks:\n  - property: scale\n    keys: [[0, 1], [1, one]]\n", "animations/Bob.yaml: track 'scale': key value 'one' is not a number" },
        { "animations/Bob.yaml", "length: 1\ntracks:\n  - { path: Lid, property: alpha, keys: [[0, true]] }\n", "animations/Bob.yaml: track 'Lid' alpha: key value 'true' is not a number" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_value_that_breaks_play_is_one_line_naming_the_file_and_the_field(string file, string text, string line)
    {
        // This must run before the Write below, while the folder is still sound; otherwise the
        // broken file's line would be in both lists and Except would remove it.
        var sound = Baseline();

        Write(file, text);

        // Except is a set difference, so a line printed twice counts once here.
        var found = Check().Except(sound).ToList();
        Assert.Contains(line, found);
        // Beside it at most the scene that uses the file, quoting the same line.
        Assert.All(found, l => Assert.EndsWith(line[(file.Length + 2)..], l));
    }

    [Fact]
    public void Every_broken_sound_recipe_is_its_own_line_and_the_scenes_that_use_them_still_load()
    {
        // Before any check: sounds are read once per folder and process.
        Write("audio/Ding.yaml", "duration: 0.2\n");
        // Ding lacks its voices and Dong has an unknown wave, so the check has to go on after the
        // first broken recipe to report the second.
        Write("audio/Dong.yaml", "duration: 0.2\nvoices:\n  - { wave: moo, freq: 440 }\n");

        // Keeps only lines that start with one of the written files, build.yaml aside. A complaint
        // about scenes/Play.yaml would pass this filter and raise the count above 2, which is how
        // the test shows that the scene using Ding still loads.
        var lines = Check().Where(l => Sound.Keys.Any(f => f != "scenes/build.yaml" && l.StartsWith(f + ":", StringComparison.Ordinal))).ToList();

        Assert.Equal(2, lines.Count);
        Assert.StartsWith("audio/Ding.yaml: missing 'voices'", lines[0]);
        Assert.StartsWith("audio/Dong.yaml: voice 1: unknown oscillator 'moo'", lines[1]);
    }

    [Fact]
    public void Stepped_tracks_keep_their_names_and_yes_no_values()
    {
        var sound = Baseline();
        // The property decides which key values are allowed: true is fine for active here but is
        // refused for alpha in the fault table. Neither track needs numbers, and the file gives no
        // length.
        Write("animations/Bob.yaml", "tracks:\n  - { property: sprite, keys: [[0, Box], [0.5, Box]] }\n  - { property: active, keys: [[0, true], [0.5, false]] }\n");

        Assert.Empty(Check().Except(sound));
    }

    /// <summary>
    /// The check's lines; the folder lacks what the game's code builds at run time, so a sound
    /// folder has lines of its own and each case compares with them.
    /// </summary>
    private List<string> Check() => AssetCheck.Run(_root);

    /// <summary>
    /// Guards the comparison as well as supplying it: if a sound file already had a line of its
    /// own, a case could compare against a folder that was broken from the start. Lines about
    /// build.yaml are let through.
    /// </summary>
    private List<string> Baseline()
    {
        var lines = Check();
        Assert.DoesNotContain(lines, l => Sound.Keys.Any(f => f != "scenes/build.yaml" && l.StartsWith(f + ":", StringComparison.Ordinal)));
        return lines;
    }

    /// <summary>
    /// Replaces the file if it exists, which is how a case breaks a sound one. The folder is
    /// created first because File.WriteAllText does not create it.
    /// </summary>
    private void Write(string relative, string text)
    {
        var file = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
