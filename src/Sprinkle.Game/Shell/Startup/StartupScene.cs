using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Startup;

/// <summary>
/// The start-up scene's controller: its scene holds the objects that live for the whole run;
/// once they exist it opens the main menu (or the scene asked for on the command line).
/// </summary>
public sealed class StartupScene : Behaviour
{
    public string firstScene = "MainMenu";

    protected override void Start()
    {
        if (Engine.Run.Startup.WithAutoplay)
        {
            var player = Engine.CreateObject("Autoplayer");
            player.AddComponent<Autoplay.Autoplayer>().ThroughKeys = Engine.Run.Startup.AutoplayThroughKeys;
            Engine.Scenes.KeepAlive(player);
        }
        Engine.Scenes.LoadScene(Engine.Run.Startup.Target ?? firstScene);
    }
}
