/*
 * Checks that broken content met during a run shows in its exit code and on stderr. PictureErrors
 * is given the Log and counts its errors about pictures that cannot be drawn, and RunEnd.ExitCode
 * turns that count into 0 or 1 with a summary line. Two tests build an engine over a temp folder
 * and ask for the code directly; the last goes through Program.Run as a command line would.
 */
using Sprinkle.Desktop.Content;
using Sprinkle.Desktop.Hosting;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Scenes;

namespace Sprinkle.Desktop.Tests.Hosting;

/// <summary>What a run reports of broken content on its way: pictures it cannot draw fail it, warnings reach stderr.</summary>
public sealed class RunProblemsTests : IDisposable
{
    private const string Good = """<svg xmlns="http://www.w3.org/2000/svg" width="40" height="20"><rect width="40" height="20" fill="#FF6B8B"/></svg>""";

    private readonly string _root = Directory.CreateTempSubdirectory("sprinkle-run-problems-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_headless_run_reads_the_pictures_of_each_scene_it_opens_and_fails_on_one_it_could_not_draw()
    {
        Write("scenes/build.yaml", "scenes: [First, Second]\n");
        Write("scenes/First.yaml", "objects:\n  - { name: Fine, sprite: Good }\n");
        Write("scenes/Second.yaml", "objects:\n  - { name: Fine, sprite: Good }\n  - { name: Huge, sprite: Huge }\n  - { name: Cut, sprite: Cut }\n");
        Write("sprites/Good.svg", Good);
        // Replace changes both the <svg> and the <rect> width, as both are written width="40"; the
        // expected message is about the <svg>.
        Write("sprites/Huge.svg", Good.Replace("width=\"40\"", "width=\"1e9\""));
        // The 12 characters kept from "<rect" on are "<rect width=", so the file stops just before
        // the attribute's value and cannot be parsed as XML.
        Write("sprites/Cut.svg", Good[..(Good.IndexOf("<rect", StringComparison.Ordinal) + 12)]);
        var log = new Log();
        var pictureErrors = new PictureErrors(log);
        using var engine = new Engine(new EngineOptions { ContentRoot = _root, SceneFactory = new FileSceneFactory(_root), Log = log });
        engine.Scenes.LoadSceneNow("First");
        // First is already open when the watch starts. It holds only the good picture, so the exit
        // code before Second is loaded must be 0.
        OpenedScenePictures.Watch(engine);
        engine.Step(1 / 60f);
        var errors = new StringWriter();
        Assert.Equal(0, RunEnd.ExitCode(engine, errors, pictureErrors.Count));

        engine.Scenes.LoadScene("Second");
        engine.Step(1 / 60f);

        // The lines must come in the order of the objects in the scene, and Good must have none.
        // Split cuts off any detail in brackets after the message.
        Assert.Equal(
        [
            "sprites: cannot draw 'Huge': the <svg> width '1e9' is not a size from 1 to 16384 pixels",
            "sprites: cannot draw 'Cut': not a well-formed SVG",
        ], log.Lines.Where(l => l.StartsWith("sprites:", StringComparison.Ordinal)).Select(l => l.Split(" (")[0]));
        // The same writer went to the earlier call, so the exact match below also shows that a
        // clean run writes no summary.
        Assert.Equal(1, RunEnd.ExitCode(engine, errors, pictureErrors.Count));
        Assert.Equal("sprinkle: 2 pictures could not be drawn", errors.ToString().Trim());
    }

    [Fact]
    public void A_window_run_fails_on_the_line_its_texture_store_writes_for_a_picture_it_could_not_draw()
    {
        Write("scenes/build.yaml", "scenes: [First]\n");
        Write("scenes/First.yaml", "objects: []\n");
        // Keep is turned off here, unlike in the test above, which reads log.Lines; the count must
        // reach 1 all the same.
        var log = new Log { Keep = false };
        var pictureErrors = new PictureErrors(log);
        using var engine = new Engine(new EngineOptions { ContentRoot = _root, SceneFactory = new FileSceneFactory(_root), Log = log });
        engine.Scenes.LoadSceneNow("First");

        // Neither line may count: the first has the right text but is a warning, the second is an
        // error about something else.
        log.Warning("sprites: cannot draw 'Menu/Title': only a warning");
        log.Error("scenes: something else");
        Assert.Equal(0, RunEnd.ExitCode(engine, TextWriter.Null, pictureErrors.Count));
        log.Error("sprites: cannot draw 'Menu/Title': There is an unclosed literal string. Line 66, position 43.");

        Assert.Equal(1, RunEnd.ExitCode(engine, TextWriter.Null, pictureErrors.Count));
    }

    [Fact]
    public void A_headless_run_shows_its_warnings_on_stderr_as_a_window_run_does()
    {
        // Broken preferences give a warning, not a failure: the run must still return 0 and print
        // exactly one line.
        Write("data/prefs", "{garbage");
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = Program.Run(["--headless", "--seconds", "0", "--data-dir", Path.Combine(_root, "data")], output, errors);

        Assert.Equal(0, code);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("sprinkle: warning: prefs: ", line);
        Assert.Contains("is damaged", line);
    }

    private void Write(string relative, string text)
    {
        var file = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
