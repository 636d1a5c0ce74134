/*
 * Feeds broken recipes to SoundLibrary and checks the SoundRecipeException that comes back: a
 * single line that starts with the file's name, says what is wrong and, where the row gives one,
 * ends with the line number. The table goes through Synthesize with a made-up clip name. The last
 * test goes through LoadFolder with real files, to show that the file named is the one at fault.
 */
namespace Sprinkle.Audio.Tests;

public sealed class RecipeErrorTests
{
    /// <summary>
    /// A valid voice to put after "voices:", so that the header under test holds the only fault.
    /// The indentation is part of the YAML.
    /// </summary>
    private const string Sine = "  - wave: sine\n    freq: 440\n";

    /// <summary>
    /// Each row has a recipe, text the message must contain, and the line it must name, counted
    /// from 1; 0 leaves the line unchecked. A wrong value is reported where it stands, a missing
    /// 'freq' where its voice begins. Note times are in beats: at tempo 120, beat 4 is 2 s, past
    /// the end of a 1 s clip.
    /// </summary>
    [Theory]
    [InlineData("duration: 1\nvoices:\n  - wave: sqare\n    freq: 440\n", "voice 1: unknown oscillator 'sqare'", 3)]
    [InlineData("voices:\n" + Sine, "missing duration", 1)]
    [InlineData("duration: long\nvoices:\n" + Sine, "'duration' must be a number, not 'long'", 1)]
    [InlineData("duration: 1\npeak: 0.95\nvoices:\n" + Sine, "'peak' must be from 0.01 to 0.9, not 0.95", 2)]
    [InlineData("duration: 1\nvoices:\n  - wave: sine\n    frq: 440\n", "voice 1: unknown key 'frq'", 4)]
    [InlineData("duration: 1\nvoices:\n  - wave: sine\n    freq: H4\n", "bad note name 'H4'", 4)]
    [InlineData("duration: 1\ntempo: 120\nvoices:\n  - wave: sine\n    notes: [[C4, 0, 1], [Cx4, 1, 1]]\n", "note 2: bad note name 'Cx4'", 5)]
    [InlineData("duration: 1\nvoices:\n  - wave: sine\n    notes: [[C4, 0, 1]]\n", "'notes' need a 'tempo'", 4)]
    [InlineData("duration: 1\ntempo: 120\nvoices:\n  - wave: sine\n    notes: [[C4, 4, 1]]\n", "note 1 starts after the clip ends", 5)]
    [InlineData("duration: 1\nvoices:\n  - wave: sine\n    freq: 440\n    filter: { type: notch, freq: 800 }\n", "unknown filter type 'notch'", 5)]
    [InlineData("duration: 1\nvoices:\n  - wave: sine\n    freq: 440\n    slide: { to: 880, curve: wiggle }\n", "unknown curve 'wiggle'", 5)]
    [InlineData("duration: 1\nvoices:\n  - instrument: piano\n    freq: 440\n", "unknown instrument 'piano'", 3)]
    [InlineData("duration: 1\nvoices:\n  - wave: pink\n    freq: 440\n", "noise has no pitch", 3)]
    [InlineData("duration: 1\nvoices:\n  - wave: sine\n", "missing 'freq'", 3)]
    [InlineData("duration: 1\nloop: true\nvoices:\n  - wave: sine\n    freq: 440\n    slide: { to: 880 }\n", "cannot slide", 4)]
    [InlineData("duration: 1\nvoices:\n  - wave: white\n    scatter: { count: 5 }\n", "a scattered voice needs a 'length'", 3)]
    [InlineData("duration: 1\n", "missing 'voices'", 1)]
    [InlineData("duration: 1\nvoices:\n  - wave: sine\n    freq: 440\n    gain: 0\n", "makes no sound", 0)]
    [InlineData("duration: [1\nvoices: []\n", "not valid YAML", 0)]
    [InlineData("duration: 1\nvoices:\n  - wave: sine\n   freq: 440\n", "not valid YAML", 0)]
    [InlineData("duration: 1\nduration: 2\nvoices:\n" + Sine, "not valid YAML", 0)]
    public void BadRecipeIsReportedInOneLineNamingTheFileAndTheProblem(string yaml, string problem, int line)
    {
        // The clip name goes in without an extension; the message must add ".yaml" to it.
        var e = Assert.Throws<SoundRecipeException>(() => SoundLibrary.Synthesize("brokenClip", yaml, 44100));

        Assert.StartsWith("brokenClip.yaml: ", e.Message);
        Assert.Contains(problem, e.Message);
        Assert.DoesNotContain('\n', e.Message);
        if (line > 0)
        {
            Assert.EndsWith($"(line {line})", e.Message);
        }
    }

    [Fact]
    public void LoadFolderNamesTheBrokenFile()
    {
        // A fresh name for each run, so runs side by side don't share a folder.
        string dir = Path.Combine(Path.GetTempPath(), "sprinkle-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            File.WriteAllText(Path.Combine(dir, "fine.yaml"), "duration: 0.1\nvoices:\n" + Sine);
            File.WriteAllText(Path.Combine(dir, "oops.yaml"), "duration: 0.1\nvoices:\n  - wave: kazoo\n");

            // One broken recipe fails the whole load, even with a good one beside it.
            var e = Assert.Throws<SoundRecipeException>(() => SoundLibrary.LoadFolder(dir));

            Assert.Equal("oops.yaml", e.FileName);
            Assert.StartsWith("oops.yaml: voice 1: unknown oscillator 'kazoo'", e.Message);
        }
        finally
        {
            // Runs when an assertion fails too, so no folder is left behind.
            Directory.Delete(dir, recursive: true);
        }
    }
}
