/*
 * Lets the game play itself to the finale in each listed scene, then builds a render list and
 * compares positions in it. A later position is drawn on top, so confetti must come after the last
 * item of the popup.
 */
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Game.Tests.MiniGames;

/// <summary>The finale's confetti rains over the final popup, not under its veil.</summary>
public sealed class FinaleConfettiTests
{
    /// <summary>
    /// Steps the engine directly and returns false when the time runs out.
    /// </summary>
    private static bool RunUntil(GameHost g, Func<bool> condition, float seconds)
    {
        for (var t = 0f; t < seconds; t += g.Host.StepSeconds)
        {
            g.Engine.Step(g.Host.StepSeconds);
            if (condition()) return true;
        }
        return false;
    }

    /// <summary>
    /// Yields the root itself first, then its descendants depth first.
    /// </summary>
    private static IEnumerable<GameObject> Subtree(GameObject root) => new[] { root }.Concat(root.Children.SelectMany(Subtree));

    [Theory]
    [InlineData("MiniGame1")]
    [InlineData("MiniGame2")]
    [InlineData("MiniGame3")]
    [InlineData("MiniGame3.1")]
    [InlineData("MiniGame4")]
    [InlineData("MiniGame5")]
    public void The_confetti_is_drawn_above_the_final_popup_and_its_veil(string scene)
    {
        using var g = GameHost.Start(scene, o => o with { Autoplay = true });
        var popup = g.Find("FinalPopup");
        var confetti = g.Find("FinalParticles");
        Assert.True(RunUntil(g, () => popup.ActiveInHierarchy, 90), "the finale never came");
        // The condition is never true, so this just runs 0.3 seconds to let confetti appear.
        RunUntil(g, () => false, 0.3f);

        var list = new RenderList();
        list.Build(g.Engine);
        var popupIds = Subtree(popup).Select(o => o.Id).ToHashSet();
        var veil = g.Find("FinalBackdrop").Id;
        // The bits of the key above the lowest 16 hold the object's id, which links a drawn item
        // to its object.
        var order = list.Items.Select((item, i) => (Id: item.Key >> 16, item.Kind, Index: i)).ToList();

        var veilAt = Assert.Single(order, o => o.Id == veil).Index;
        var popupEnd = order.Where(o => popupIds.Contains(o.Id)).Max(o => o.Index);
        var pieces = order.Where(o => o.Id == confetti.Id && o.Kind == DrawKind.Particle).ToList();
        // Without this check the last assertion would pass on an empty list.
        Assert.True(pieces.Count > 20, $"only {pieces.Count} pieces of confetti");
        Assert.True(popupEnd > veilAt);
        Assert.All(pieces, p => Assert.True(p.Index > popupEnd, $"a piece of confetti at {p.Index} is under the popup (ends at {popupEnd})"));
    }
}
