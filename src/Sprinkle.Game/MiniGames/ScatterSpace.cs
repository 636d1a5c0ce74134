namespace Sprinkle.Game.MiniGames;

/// <summary>Whether scattered positions are world positions or positions in the item's parent.</summary>
public enum ScatterSpace
{
    World,
    Local,
}
