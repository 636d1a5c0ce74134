namespace Sprinkle.Runtime.Hosting;

/// <summary>
/// What a draw item is. A masked layer comes as LayerBegin (its content's screen bounds), its content,
/// one Erase per cutting disc (the ellipse inscribed in the quad) and LayerEnd.
/// </summary>
public enum DrawKind { Sprite, Panel, Text, Line, Particle, LayerBegin, Erase, LayerEnd }
