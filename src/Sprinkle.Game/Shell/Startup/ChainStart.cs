using Sprinkle.Game.Shell.Menus;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Startup;

/// <summary>
/// A run that starts past the scenes that set the chain's cross-scene values (--scene) gets the
/// values those scenes would have set. This is the one place such defaults are made.
/// </summary>
public static class ChainStart
{
    /// <summary>
    /// Sets the defaults for a run that opens <paramref name="startScene"/> first, with the build
    /// order given. A run that passes the selection screen leaves the choice to the carousel.
    /// </summary>
    public static void ApplyDefaults(CakeChoices choices, string? startScene, int? cake, IReadOnlyList<string> buildOrder, Log log)
    {
        // The first decoration's colour, cream and plate, for the scenes after it that show the cake.
        if (After("Decoration", startScene, buildOrder)) choices.UseFirstChoices();
        if (!After("SelectionScene", startScene, buildOrder)) return;
        if (cake is { } c && !Cakes.IsCake(c))
            log.Error($"cake {c} is not a cake from 1 to {Cakes.Count}; cake 1 is used");
        choices.Selection = cake is { } chosen && Cakes.IsCake(chosen) ? chosen : 1;
    }

    /// <summary>True when the run starts at a scene that comes after <paramref name="setter"/> in the build order.</summary>
    private static bool After(string setter, string? startScene, IReadOnlyList<string> buildOrder)
    {
        if (startScene is null) return false;
        var start = IndexOf(buildOrder, startScene);
        var set = IndexOf(buildOrder, setter);
        return start >= 0 && set >= 0 && start > set;
    }

    private static int IndexOf(IReadOnlyList<string> list, string name)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == name) return i;
        return -1;
    }
}
