using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Guidance;

/// <summary>Tap an interface button or a world object that reacts to a tap.</summary>
public sealed record TapMove(GameObject Button) : Move
{
    public override GameObject Target => Button;
}
