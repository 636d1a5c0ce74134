namespace Sprinkle.Desktop.Tests.Hosting;

[Collection(WholeGameCollection.Name)]
public sealed class UnwritableDataFilesTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("sprinkle-datafiles-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("log.txt")]
    [InlineData("analytics.jsonl")]
    [InlineData("log.txt", "analytics.jsonl")]
    public void A_game_whose_log_or_events_file_cannot_be_written_plays_on(params string[] unwritable)
    {
        // A folder where the file should be: it cannot be opened, as on a full or broken disk.
        foreach (var name in unwritable) Directory.CreateDirectory(Path.Combine(_dir, name));
        var errors = new StringWriter();

        var code = Program.Run(["--headless", "--scene", "MainMenu", "--seconds", "4", "--data-dir", _dir], new StringWriter(), errors);

        // One warning for each file that cannot be written, naming it; nothing else.
        var lines = errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(unwritable.Length, lines.Length);
        foreach (var name in unwritable) Assert.Single(lines, l => l.StartsWith("sprinkle: warning: ") && l.Contains(name));
        Assert.Equal(0, code);
        foreach (var name in new[] { "log.txt", "analytics.jsonl" }.Except(unwritable))
            Assert.NotEmpty(File.ReadAllLines(Path.Combine(_dir, name)));
    }
}
