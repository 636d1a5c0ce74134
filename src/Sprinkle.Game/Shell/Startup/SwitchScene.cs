using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Startup;

/// <summary>Opens a scene by build index at once, without the loading screen (bound in scenes).</summary>
public sealed class SwitchScene : Behaviour
{
    public void ChangeScene(int num) => Engine.Scenes.LoadScene(num);
}
