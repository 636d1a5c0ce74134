namespace Sprinkle.Game.Shell.Parents;

/// <summary>Draws an album entry to a PNG file (the desktop draws with the game's sprites).</summary>
public interface IAlbumPainter
{
    /// <summary>Writes the picture; throws IOException or UnauthorizedAccessException when it cannot.</summary>
    void SavePng(AlbumEntry entry, string file);
}
