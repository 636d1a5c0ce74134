using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// The drop decision of the puzzle pieces: drag frames measure the distance to the piece's own
/// targets, the release decides hit or miss from what this press measured, and a miss springs
/// the piece home.
/// </summary>
public sealed class PieceDrop
{
    public const float ReturnSeconds = 0.25f;
    public const float ReturnAmplitude = 0.15f;
    public const float ReturnPeriod = 0.15f;

    public PieceDrop(float threshold) => Threshold = threshold;

    /// <summary>A release is a hit when the measured distance is strictly below this.</summary>
    public float Threshold { get; }

    /// <summary>Whether a drag frame of the current press measured a target.</summary>
    public bool Measured { get; private set; }

    /// <summary>
    /// Called at every accepted press: a release is judged only by this press's drag frames, so a
    /// tap without a drag, or a drag that never met a target, is a miss.
    /// </summary>
    public void BeginPress() => Measured = false;

    /// <summary>
    /// The x/y distance to each target with the piece's sprite name (and open, when asked), in
    /// order; the last one examined wins. Null when no target qualifies.
    /// </summary>
    public float? Measure(GameObject piece, IEnumerable<GameObject> targets,
        Func<GameObject, bool>? isOpen = null, Func<GameObject, GameObject>? measuredTo = null)
    {
        float? found = null;
        foreach (var target in targets)
        {
            if (!SameSprite(piece, target) || (isOpen is not null && !isOpen(target))) continue;
            found = FlatDistance(piece, measuredTo?.Invoke(target) ?? target);
        }
        if (found is not null) Measured = true;
        return found;
    }

    /// <summary>
    /// <see cref="Measure"/> over the children of every box, in list and child order, counting only
    /// open slots: the targets of the picture and shape pieces.
    /// </summary>
    public float? MeasureSlots(GameObject piece, IReadOnlyList<GameObject> boxes)
    {
        float? found = null;
        foreach (var box in boxes)
            if (Measure(piece, box.Children, IsOpenSlot) is { } d) found = d;
        return found;
    }

    /// <summary>Hit or miss for the release; the measurement is used up either way.</summary>
    public bool Decide(float distance)
    {
        var hit = Measured && distance < Threshold;
        Measured = false;
        return hit;
    }

    /// <summary>Pieces and targets pair by sprite name.</summary>
    public static bool SameSprite(GameObject a, GameObject b) =>
        a.Sprite?.Sprite is { } sa && b.Sprite?.Sprite is { } sb && sa.Name == sb.Name;

    /// <summary>A slot waits for its piece while it is drawn faded (tint alpha below 1).</summary>
    public static bool IsOpenSlot(GameObject slot) => slot.Sprite is { } r && r.Color.A < 1f;

    /// <summary>The slot shows its part at full strength and is no longer a target.</summary>
    public static void FillSlot(GameObject slot)
    {
        if (slot.Sprite is { } r) r.Color = Color.White;
    }

    /// <summary>Every open slot with the piece's sprite, as (box, slot), in list and child order.</summary>
    public static IEnumerable<(GameObject Box, GameObject Slot)> OpenSlotsFor(GameObject piece, IReadOnlyList<GameObject> boxes)
    {
        foreach (var box in boxes)
            for (var k = 0; k < box.ChildCount; k++)
            {
                var child = box.GetChild(k);
                if (IsOpenSlot(child) && SameSprite(child, piece)) yield return (box, child);
            }
    }

    /// <summary>The lift of the puzzle pieces: running tweens stop, the piece shrinks a little (where it does) and goes on top.</summary>
    public static void Lift(GameObject piece, float? heldScale = null)
    {
        piece.KillTweens();
        if (heldScale is { } s) piece.LocalScale = new Vector3(s, s, s);
        DragMechanics.SetOrder(piece, DragMechanics.LiftedOrder);
    }

    /// <summary>Distance between world positions in x and y; depth never counts.</summary>
    public static float FlatDistance(GameObject a, GameObject b)
    {
        var pa = a.WorldPosition;
        var pb = b.WorldPosition;
        return Vector2.Distance(new Vector2(pa.X, pa.Y), new Vector2(pb.X, pb.Y));
    }

    /// <summary>The miss: the release cue, then the springy return home.</summary>
    public static void Miss(GameObject piece, Vector3 pos, int sort, Vector3? scl = null)
    {
        MiniGameFrame.Cue(piece.Engine!, m => m.ObjectReleaseSound);
        ReturnHome(piece, pos, sort, scl);
    }

    /// <summary>
    /// Springs the piece back to its local home position (and home scale, where the piece keeps one);
    /// it keeps its lifted draw order until the motion ends.
    /// </summary>
    public static Tween ReturnHome(GameObject piece, Vector3 pos, int sort, Vector3? scl = null)
    {
        piece.KillTweens();
        if (scl is { } s)
            piece.TweenScale(s, ReturnSeconds).SetEase(Ease.OutElastic, ReturnAmplitude, ReturnPeriod);
        return piece.TweenLocalMove(pos, ReturnSeconds)
            .SetEase(Ease.OutElastic, ReturnAmplitude, ReturnPeriod)
            .OnComplete(() => DragMechanics.SetOrder(piece, sort));
    }
}
