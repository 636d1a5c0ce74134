using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// Where the bites are taken out of one cake shape, in bite order: (x, y, turn in degrees) in the
/// cake's own frame. A plan for every set of the toppings that stand out of the cake, so that no
/// bite goes where nothing is: plan number bit 0 the horn, bit 1 the ears, bit 2 the ice cream.
/// The second decoration scene lays its bite masks on the plan of what is on the cake.
/// </summary>
public sealed class BiteSpots : Component
{
    /// <summary>How big a bite is in each plan: the bites' common parent takes this scale.</summary>
    public float[] sizes = [];

    /// <summary>The sponge a bite shows round its cut, and the outline along it.</summary>
    public Color rim = Color.White;
    public Color edge = Color.Black;

    public Vector3[][] plans = [];

    public static int PlanNumber(bool horn, bool ears, bool iceCream) => (horn ? 1 : 0) | (ears ? 2 : 0) | (iceCream ? 4 : 0);

    /// <summary>The size and spots of a plan; one the scene lacks falls back to the fullest it has.</summary>
    public (float Size, Vector3[] Spots) Plan(int number)
    {
        if (plans.Length == 0) return (1, []);
        var i = number >= 0 && number < plans.Length ? number : plans.Length - 1;
        return (i < sizes.Length ? sizes[i] : 1, plans[i]);
    }
}
