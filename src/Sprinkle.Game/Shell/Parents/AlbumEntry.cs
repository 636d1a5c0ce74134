namespace Sprinkle.Game.Shell.Parents;

/// <summary>
/// A finished cake in the album: when it was made (local time), which cake it was, and its
/// pictures from the plate up, as the child left them before the first bite. The album keeps this
/// description and draws the cake again from the game's own sprites.
/// </summary>
public sealed record AlbumEntry(DateTimeOffset Made, int Cake, IReadOnlyList<AlbumLayer> Layers)
{
    /// <summary>The file it was read from or written to; null in a run without a data folder.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public string? File { get; init; }
}
