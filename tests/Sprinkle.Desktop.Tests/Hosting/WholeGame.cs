namespace Sprinkle.Desktop.Tests.Hosting;

/// <summary>Tests that build the whole game share its services, so they run one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class WholeGame
{
    public const string Name = "Whole game";
}
