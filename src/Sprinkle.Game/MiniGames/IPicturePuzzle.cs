using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.MiniGames;

/// <summary>A puzzle whose pieces float over boxes and land in their own slots (<see cref="FloatingPieceDrag"/>).</summary>
public interface IPicturePuzzle
{
    /// <summary>The boxes whose slots the pieces may fill.</summary>
    IReadOnlyList<GameObject> Boxes { get; }

    /// <summary>Puts the piece into one open slot of a box.</summary>
    void Place(GameObject piece, GameObject box, GameObject slot);
}
