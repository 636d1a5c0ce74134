using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Run;

/// <summary>Marks its object to survive every later scene load.</summary>
public sealed class DontDestroy : Behaviour
{
    protected override void Start() => Engine.Scenes.KeepAlive(GameObject);
}
