namespace Sprinkle.Desktop.Tests;

/// <summary>Tests that play the game through <c>Program.Run</c>: the game's run state is static, so they run alone, after the others.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeGameCollection
{
    public const string Name = "whole game";
}
