namespace Sprinkle.Runtime.Hosting;

public enum DrawKind { Sprite, Panel, Text, Line, Particle }
