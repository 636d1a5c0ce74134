using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>
/// The overlap detector on a pen tip: while it lies on a pen tip with the same picture it records
/// the pair for the release of the line; leaving any collider clears the record (the next physics
/// step records the pair again while the tips still overlap).
/// </summary>
public sealed class CardsCollision : Behaviour, IOverlapHandler
{
    public void OnOverlapStay(BoxCollider2D other)
    {
        if (!PieceDrop.SameSprite(other.GameObject, GameObject)) return;
        Engine.Run.Puzzles.FinalObject = other.GameObject;
        Engine.Run.Puzzles.FinalObjectSecond = GameObject;
    }

    public void OnOverlapExit(BoxCollider2D other)
    {
        Engine.Run.Puzzles.FinalObject = null;
        Engine.Run.Puzzles.FinalObjectSecond = null;
    }
}
