using Sprinkle.Game.Interaction;
using System.Globalization;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// A number piece: follows the finger and fills its own box when dropped near it; a drop on
/// another box makes that box shake its head.
/// </summary>
[RequiresCollider(typeof(BoxCollider2D))]
public sealed class MiniGame5NumberMatchDrag() : PieceDrag(HitDistance, heldScale: HeldScale)
{
    /// <summary>Measured from the box itself, not from its slot.</summary>
    public const float HitDistance = 1.35f;
    public const float HeldScale = 0.9f;

    public NumberPuzzle? miniGame5;

    /// <summary>The slot of the last box the number was over; cleared off the board and at every miss.</summary>
    public GameObject? detectedObj;

    /// <summary>A box's slot waits for its number while it is drawn faded.</summary>
    public static bool IsOpen(GameObject slot) => slot.Sprite is { } s && s.Color.A < 1;

    public static GameObject? SlotOf(GameObject box) => Parts.Named(box, NumberPuzzle.SlotName);

    protected override void FindGame() => miniGame5 = Engine.FindObjectOfType<NumberPuzzle>();

    protected override void Lifted() => Clips.Play(GameObject, NumberPuzzle.HeldClip);

    protected override float? Measure() =>
        miniGame5 is null ? null : Drop.Measure(GameObject, Slots(miniGame5), IsOpen, slot => slot.Parent!);

    protected override void Moved()
    {
        if (miniGame5 is not null) Detect(miniGame5);
    }

    private static IEnumerable<GameObject> Slots(NumberPuzzle game)
    {
        foreach (var box in game.Boxes)
            if (SlotOf(box) is { } slot) yield return slot;
    }

    /// <summary>Over a box: that box's slot. Off the board: none. On the board between boxes: unchanged.</summary>
    private void Detect(NumberPuzzle game)
    {
        var p = GameObject.WorldPosition;
        var onBoard = game.whiteBoard?.Sprite?.Bounds.Contains(p.X, p.Y) == true;
        foreach (var box in game.Boxes)
        {
            if (box.Sprite?.Bounds.Contains(p.X, p.Y) == true) detectedObj = SlotOf(box);
            else if (!onBoard) detectedObj = null;
        }
    }

    protected override void Dropped(bool hit)
    {
        Engine.Log.Info("number " + GameObject.Sprite?.Sprite?.Name + " released " +
            distance.ToString("0.###", CultureInfo.InvariantCulture) + " from its box");
        if (hit && miniGame5 is not null) Fill(miniGame5);
        else Miss();
    }

    private void Fill(NumberPuzzle game)
    {
        GameObject.KillTweens();
        foreach (var box in game.Boxes)
        {
            if (SlotOf(box) is not { } slot || !PieceDrop.SameSprite(slot, GameObject) || !IsOpen(slot)) continue;
            MiniGameFrame.Cue(Engine, m => m.ObjectPlacingSound);
            slot.Sprite!.Color = Color.White;
            game.Numbers.Remove(GameObject);
            Destroy(GameObject);
            if (slot.GetComponent<Animator>() is not null)
            {
                slot.Sprite.Color = Color.White;
                Clips.Play(slot, NumberPuzzle.CorrectClip);
            }
        }
    }

    private void Miss()
    {
        MiniGameFrame.Cue(Engine, m => m.ObjectReleaseSound);
        if (detectedObj is { IsAlive: true } wrongBox) Clips.Play(wrongBox, NumberPuzzle.WrongClip);
        detectedObj = null;
        Clips.Play(GameObject, NumberPuzzle.IdleClip);
        PieceDrop.ReturnHome(GameObject, pos, sort, scl);
    }
}
