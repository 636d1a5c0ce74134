using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// On a bite mask: each time the bite is shown, the scene's crumb emitter ("Crumbs", kept outside
/// the cake so that no bite cuts it) bursts where the bite is.
/// </summary>
public sealed class BiteCrumbs : Behaviour
{
    public const string EmitterName = "Crumbs";

    protected override void OnEnable()
    {
        if (Engine.Find(EmitterName) is not { } crumbs || crumbs.GetComponent<ParticleEmitter>() is not { } emitter) return;
        crumbs.WorldPosition = GameObject.WorldPosition;
        emitter.Play();
    }
}
