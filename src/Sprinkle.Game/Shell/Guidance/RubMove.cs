using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Guidance;

/// <summary>Press on an item, carry it to an area and rub it to and fro there (the cream scoop).</summary>
public sealed record RubMove(GameObject Item, Vector2 Centre, Vector2 HalfExtent) : Move
{
    public override GameObject Target => Item;

    public override Vector2 ReleaseWorld(Camera cam) => Centre;
}
