/*
 * Tests the store of integer preferences against real files: saving and reading back, going on
 * after a damaged file, and going on in memory when the file cannot be written. A restart is
 * played by making a second Prefs on the same path. Each test works in a temporary folder of its
 * own, which Dispose deletes.
 */
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tests.Core;

public sealed class PrefsTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests that run at the same time out of each other's files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-prefs-" + Guid.NewGuid().ToString("N"));
    private string PrefsFile => Path.Combine(_dir, "prefs");

    public PrefsTests() => Directory.CreateDirectory(_dir);

    [Fact]
    public void Values_survive_a_restart_and_a_missing_key_reads_zero()
    {
        var log = new Log();
        var prefs = new Prefs(PrefsFile, log);
        Assert.Equal(0, prefs.GetInt("Volume"));
        prefs.SetInt("Volume", 1);
        prefs.SetInt("CakeVideo4", 1);
        prefs.Save();

        var again = new Prefs(PrefsFile, log);
        Assert.Equal(1, again.GetInt("Volume"));
        Assert.Equal(1, again.GetInt("CakeVideo4"));
        Assert.Equal(0, again.GetInt("Music"));
        // No temporary file may stay behind after a save.
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    /// <summary>
    /// Four kinds of damage: cut off in the middle, a list where an object belongs, a value of the
    /// wrong type, and text that is no JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{ \"Volume\": 1, ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"Volume\": \"loud\" }")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_is_kept_aside_reported_and_play_goes_on_with_defaults(string damaged)
    {
        File.WriteAllText(PrefsFile, damaged);
        var log = new Log();

        var prefs = new Prefs(PrefsFile, log);

        Assert.Equal(0, prefs.GetInt("Volume"));
        var aside = Assert.Single(Directory.GetFiles(_dir, "prefs.damaged-*"));
        // The player's data is kept unchanged under the new name.
        Assert.Equal(damaged, File.ReadAllText(aside));
        Assert.Contains(log.Lines, l => l.Contains("damaged") && l.Contains("prefs"));

        prefs.SetInt("Volume", 1);
        prefs.Save();
        Assert.Equal(1, new Prefs(PrefsFile, log).GetInt("Volume"));
    }

    [Fact]
    public void A_prefs_file_that_cannot_be_written_is_reported_once_and_play_goes_on_in_memory()
    {
        // A folder in the file's place makes every write fail.
        Directory.CreateDirectory(PrefsFile);
        var log = new Log();
        var prefs = new Prefs(PrefsFile, log);

        prefs.SetInt("Volume", 1);
        prefs.Save();
        prefs.SetInt("Music", 1);
        prefs.Save();

        Assert.True(prefs.SaveFailed);
        Assert.Equal(1, prefs.GetInt("Volume"));
        Assert.Equal(1, prefs.GetInt("Music"));
        // Two saves fail, but only one line is logged.
        Assert.Single(log.Lines, l => l.Contains("cannot write") && l.Contains(PrefsFile));
        Assert.Empty(Directory.GetFiles(_dir, "*.tmp"));
    }

    [Fact]
    public void The_engine_writes_prefs_at_the_end_of_a_frame_that_changed_them()
    {
        using var content = new TestContent(("Main", "objects: []\n"));
        using var engine = content.Engine(PrefsFile);
        engine.Scenes.LoadSceneNow("Main");
        engine.Prefs.SetInt("Privacy", 1);
        // Setting a value does not touch the disk; the write comes with the step.
        Assert.False(File.Exists(PrefsFile));
        engine.Step(1 / 60f);
        Assert.Equal(1, new Prefs(PrefsFile, new Log()).GetInt("Privacy"));
    }

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
