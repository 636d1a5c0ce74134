namespace Sprinkle.Game.MiniGames;

/// <summary>A puzzle's start and finale, the parts every puzzle shares, as data.</summary>
public sealed record PuzzleFlow(PuzzleStart Start, PuzzleFinale Finale);
