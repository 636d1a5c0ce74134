using System.Collections;
using System.Numerics;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// Plays the first decoration as a child would: lets go of the cake short of the tray once (it goes
/// back into its mold), then follows the guide, picking a machine, a cream and a plate of its own,
/// rubs the cream on with a moving finger until the layer is complete, and taps Next.
/// </summary>
public sealed class DecorationPlayer : IScenePlayer
{
    private readonly DecorationGuide _guide = new();

    public IReadOnlyList<string> Scenes => _guide.Scenes;

    public IEnumerator Play(AutoplayDriver d)
    {
        yield return d.WaitUntil(() => _guide.NextMove(d.Engine) is DragMove { Item.Name: DecorationDrag.CakeName }, 10);
        if (_guide.NextMove(d.Engine) is DragMove cake)
        {
            var from = cake.Item.WorldPosition;
            yield return d.Drag(cake.Item, new Vector2(from.X - 1.6f, from.Y + 0.4f), 0.5f);
            yield return Wait.Seconds(0.3f);
        }

        while (true)
        {
            IReadOnlyList<Move> moves = [];
            yield return d.WaitUntil(() => (moves = _guide.Moves(d.Engine)).Count > 0, 60);
            if (moves.Count == 0) yield break;
            var move = moves[d.Engine.Random.Range(0, moves.Count)];
            yield return d.Perform(move);
            if (move is TapMove { Button.Name: DecorationGuide.NextName }) yield break;
            // Give the scene a frame to take the move in before asking again.
            yield return Wait.NextFrame;
        }
    }
}
