using System.Collections;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// Plays the second decoration scene as a child might: the fruit on the plate, a horn and then
/// another one in its place, ears and sprinkles of its own choosing; then nine bites, a refill,
/// nine bites again, and Next.
/// </summary>
public sealed class Decoration2ndPlayer : IScenePlayer
{
    public const int Bites = 9;

    private readonly Decoration2ndGuide _guide = new();

    public IReadOnlyList<string> Scenes => _guide.Scenes;

    public IEnumerator Play(AutoplayDriver d)
    {
        yield return Wait.Seconds(0.6f);
        yield return Do(d, e => CommonMoves.ClosePopups(e), 5);
        yield return Do(d, e => Decoration2ndGuide.MainButton(e, 1));

        var random = d.Engine.Random;
        var first = random.Range(1, Topping.Horn.Count + 1);
        var second = first % Topping.Horn.Count + 1;
        yield return Decorate(d, Topping.Horn, first);
        // The new horn takes the first one's place once the first has popped in.
        yield return Do(d, e => Decoration2ndGuide.Place(e, Topping.Horn, second));
        yield return Decorate(d, Topping.Ear, random.Range(1, Topping.Ear.Count + 1));
        yield return Decorate(d, Topping.Sprinkles, random.Range(1, Topping.Sprinkles.Count + 1));

        yield return Do(d, Decoration2ndGuide.Next);
        yield return Eat(d);
        yield return Do(d, Decoration2ndGuide.Refill);
        yield return Eat(d);
        yield return Do(d, Decoration2ndGuide.Next);
    }

    private static IEnumerator Decorate(AutoplayDriver d, Topping kind, int n)
    {
        yield return Do(d, e => Decoration2ndGuide.OpenPanel(e, kind));
        yield return Do(d, e => Decoration2ndGuide.Place(e, kind, n));
    }

    private static IEnumerator Eat(AutoplayDriver d)
    {
        for (var i = 0; i < Bites; i++) yield return Do(d, Decoration2ndGuide.Bite);
    }

    /// <summary>Waits until the move can be made (a pop-in or a refill may be running) and makes it.</summary>
    private static IEnumerator Do(AutoplayDriver d, Func<Engine, Move?> next, float timeout = 10)
    {
        Move? move = null;
        yield return d.WaitUntil(() => (move = next(d.Engine)) is not null, timeout);
        if (move is not null) yield return d.Perform(move);
        yield return Wait.NextFrame;
    }
}
