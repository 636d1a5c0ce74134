namespace Sprinkle.Desktop.Rendering;

/// <summary>One corner of a triangle on screen: pixels, texture coordinates and a straight-alpha colour.</summary>
public struct Vertex
{
    public float X, Y, U, V;
    public byte R, G, B, A;
}
