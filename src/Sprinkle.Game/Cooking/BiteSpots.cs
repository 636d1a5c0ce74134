using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// Where the bites are taken out of one cake shape, in bite order: (x, y, turn in degrees) in the
/// cake's own frame. The second decoration scene lays its bite masks on these spots.
/// </summary>
public sealed class BiteSpots : Component
{
    /// <summary>How big a bite is on this cake: the bites' common parent takes this scale.</summary>
    public float size = 1;

    /// <summary>The sponge a bite shows round its cut, and the outline along it.</summary>
    public Color rim = Color.White;
    public Color edge = Color.Black;

    public Vector3[] spots = [];
}
