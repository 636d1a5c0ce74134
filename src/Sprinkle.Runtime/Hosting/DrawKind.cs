namespace Sprinkle.Runtime.Hosting;

/// <summary>
/// What a draw item is. A masked layer comes as LayerBegin (its content's screen bounds), its content,
/// the LayerPaint items of the cuts' edges (ellipses painted over the layer's pictures only, the
/// bands first, then the lines), one Erase per cutting disc (the ellipse inscribed in the quad) and
/// LayerEnd (with the begin's bounds).
/// </summary>
public enum DrawKind { Sprite, Panel, Text, Line, Particle, LayerBegin, LayerPaint, Erase, LayerEnd }
