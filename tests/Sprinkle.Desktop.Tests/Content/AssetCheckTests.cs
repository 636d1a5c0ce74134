/*
 * Runs the content check over a folder built on disk for each test and compares its report with
 * the files known to be broken. The constructor writes scenes, templates, sprites, animations,
 * particles and audio through Write and WriteBytes, and Dispose removes the whole tree. One test
 * reads the full report from AssetCheck.Run; the other asks PictureProblem about single pictures.
 */
using Sprinkle.Desktop.Content;

namespace Sprinkle.Desktop.Tests.Content;

/// <summary>A small content folder with one broken file of every kind beside a sound one.</summary>
public sealed class AssetCheckTests : IDisposable
{
    private const string GoodSvg = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect x="2" y="2" width="36" height="16" rx="6" fill="#FF6B8B" stroke="#B23A57" stroke-width="3"/></svg>""";

    /// <summary>
    /// xUnit creates a new instance for each test, so the Guid gives every test its own folder and
    /// one test's Dispose cannot delete another's files.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "sprinkle-check-" + Guid.NewGuid().ToString("N"));

    public AssetCheckTests()
    {
        Write("scenes/build.yaml", "scenes: [SceneA, SceneB]\n");
        // Two scenes use the same damaged template.
        Write("scenes/SceneA.yaml", "objects:\n  - template: Damaged\n");
        // The second reference to Damaged is what gives the single-line assertion its force: a
        // check that reported per use would list the template twice.
        Write("scenes/SceneB.yaml", "objects:\n  - template: Damaged\n  - { name: Pic, sprite: Good }\n");
        Write("templates/Damaged.yaml", "name: [unclosed\n  components: {\n");
        Write("sprites/Good.svg", GoodSvg);
        // The fixed seed repeats the same bytes from run to run, so a failure can be reproduced.
        WriteBytes("sprites/Broken/Noise.svg", Noise(600, 1));
        // Half the text ends inside the rect element, after the svg tag with its width and height,
        // so the size can be read while the document is never closed.
        Write("sprites/Broken/Cut.svg", GoodSvg[..(GoodSvg.Length / 2)]);
        Write("animations/Good.yaml", "length: 1\nloop: true\ntracks:\n  - property: scale\n    keys: [[0, 1], [1, 1.1]]\n");
        WriteBytes("animations/Noise.yaml", Noise(300, 2));
        Write("particles/Good.yaml", "burst: 4\nrate: 0\n");
        // Sound YAML with a wrong value: burst is a word where the good file has a number, so
        // parsing the syntax alone would not find it.
        Write("particles/Broken.yaml", "burst: plenty\nrate: 0\n");
        Write("audio/Good.yaml", "duration: 0.1\nvoices:\n  - { wave: sine, freq: 440 }\n");
        WriteBytes("audio/Noise.yaml", Noise(300, 3));
        // Also sound YAML, but with no voices at all, unlike Good.yaml.
        Write("audio/NoVoices.yaml", "duration: 0.2\n");
    }

    [Fact]
    public void Every_broken_file_is_one_line_naming_it_and_the_sound_ones_none()
    {
        var lines = AssetCheck.Run(_root);

        string[] broken =
        [
            "templates/Damaged.yaml", "sprites/Broken/Noise.svg", "sprites/Broken/Cut.svg", "animations/Noise.yaml",
            "particles/Broken.yaml", "audio/Noise.yaml", "audio/NoVoices.yaml",
        ];
        // Each line must begin with the path relative to the root, with forward slashes and a
        // colon. Single fails on a missing line as well as on a repeated one.
        foreach (var file in broken) Assert.Single(lines, l => l.StartsWith(file + ":", StringComparison.Ordinal));
        foreach (var file in new[] { "sprites/Good.svg", "animations/Good.yaml", "particles/Good.yaml", "audio/Good.yaml" })
            Assert.DoesNotContain(lines, l => l.Contains(file, StringComparison.Ordinal));
        // One line each, in the project's words: no reader's exception type or method names.
        Assert.All(lines, l =>
        {
            Assert.DoesNotContain('\n', l);
            Assert.DoesNotContain("Exception", l);
            Assert.DoesNotContain(_root, l);
        });
    }

    [Fact]
    public void A_truncated_picture_is_reported_though_its_size_reads_fine()
    {
        // Null means that no problem was found.
        Assert.Null(AssetCheck.PictureProblem(Path.Combine(_root, "sprites/Good.svg")));
        Assert.Contains("well-formed", AssetCheck.PictureProblem(Path.Combine(_root, "sprites/Broken/Cut.svg")));
    }

    private static byte[] Noise(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private void Write(string relative, string text) => WriteBytes(relative, System.Text.Encoding.UTF8.GetBytes(text));

    private void WriteBytes(string relative, byte[] bytes)
    {
        var file = Path.Combine(_root, relative);
        // WriteAllBytes does not create folders, so nested ones such as sprites/Broken are made
        // first.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    public void Dispose() => Directory.Delete(_root, true);
}
