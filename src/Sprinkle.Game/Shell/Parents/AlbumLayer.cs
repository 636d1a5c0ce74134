namespace Sprinkle.Game.Shell.Parents;

/// <summary>
/// One picture of a finished cake as it stood: its sprite, its centre and size in world units
/// (unrotated), its rotation in degrees, draw order and tint (#RRGGBBAA).
/// </summary>
public sealed record AlbumLayer(string Sprite, float X, float Y, float Width, float Height, float Rotation, int Order, string Color);
