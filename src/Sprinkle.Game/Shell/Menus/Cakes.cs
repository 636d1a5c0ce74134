using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Menus;

/// <summary>The cakes of the selection screen, numbered from 1; every sprite path built from a cake number exists for each.</summary>
public static class Cakes
{
    public const int Count = 5;

    public static IEnumerable<int> Numbers => Enumerable.Range(1, Count);

    public static bool IsCake(int number) => number is >= 1 and <= Count;

    /// <summary>
    /// The chosen cake as a scene reads it at its start. A number the selection screen cannot
    /// produce (0 before any choice) would build sprite paths that do not exist, so cake 1 stands
    /// in, with an error line naming the scene.
    /// </summary>
    public static int Chosen(Engine engine, string scene)
    {
        var number = engine.Run.Cake.Selection;
        if (IsCake(number)) return number;
        engine.Log.Error($"{scene}: the chosen cake is {number}, not a cake from 1 to {Count}; cake 1 is used");
        return 1;
    }
}
