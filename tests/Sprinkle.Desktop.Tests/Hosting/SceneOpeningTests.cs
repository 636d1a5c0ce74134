/*
 * Runs the same menu in two engines to show what SceneOpening.FirstSteps changes: after one plain
 * step the exit popup is still active, while an engine opened through FirstSteps must already have
 * it inactive.
 */
using Sprinkle.Desktop.Hosting;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Runtime.Audio;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Tests.Hosting;

public sealed class SceneOpeningTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("sprinkle-opening-").FullName;

    public void Dispose() => Directory.Delete(_data, recursive: true);

    private Engine NewGame() => SprinkleGame.CreateEngine(new GameOptions
    {
        StartScene = "MainMenu",
        DataDir = _data,
        Audio = new RecordingAudioBackend(),
    });

    [Fact]
    public void The_first_frame_shows_the_menu_started_not_as_its_file_describes_it()
    {
        // The menu's file has its exit popup shown; the popup hides itself when the menu starts.
        using (var plain = NewGame())
        {
            plain.Step(1f / 60f);
            Assert.Equal("MainMenu", plain.Scenes.ActiveScene.Name);
            Assert.True(plain.Find("ExitPopBg")?.ActiveInHierarchy);
        }

        using var engine = NewGame();
        SceneOpening.FirstSteps(engine, 1f / 60f);

        Assert.Equal("MainMenu", engine.Scenes.ActiveScene.Name);
        // A popup that cannot be found counts as active here, so a renamed or missing object fails
        // the test instead of passing as hidden.
        Assert.False(engine.Find("ExitPopBg")?.ActiveInHierarchy ?? true);
    }
}
