using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell;

/// <summary>
/// The start-up scene's controller: its scene holds the objects that live for the whole run;
/// once they exist it opens the main menu (or the scene asked for on the command line).
/// </summary>
public sealed class StartupScene : Behaviour
{
    static StartupScene() => RunState.Register(() =>
    {
        Target = null;
        WithAutoplay = false;
        AutoplayThroughKeys = false;
    });

    public static string? Target { get; set; }
    public static bool WithAutoplay { get; set; }

    /// <summary>The built-in player plays on a single switch (Space) instead of the pointer.</summary>
    public static bool AutoplayThroughKeys { get; set; }

    public string firstScene = "MainMenu";

    protected override void Start()
    {
        if (WithAutoplay)
        {
            var player = Engine.CreateObject("Autoplayer");
            player.AddComponent<Autoplay.Autoplayer>().ThroughKeys = AutoplayThroughKeys;
            Engine.Scenes.KeepAlive(player);
        }
        Engine.Scenes.LoadScene(Target ?? firstScene);
    }
}
