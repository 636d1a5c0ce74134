namespace Sprinkle.Desktop.Tests.Cli;

/// <summary>A fault in the game is one line ending "(in Type.Method)", the type by its own name.</summary>
public sealed class CrashLineTests
{
    [Theory]
    [InlineData("Sprinkle.Game.Shell.SprinkleGame", "SprinkleGame")]
    [InlineData("Sprinkle.Game.Shell.Autoplay.Autoplayer+<>c", "<>c")]
    [InlineData("System.Collections.Generic.List`1[[System.Int32, System.Private.CoreLib]]", "List`1")]
    [InlineData("Program", "Program")]
    [InlineData(null, "")]
    public void The_place_names_the_type_as_its_own_name_reads(string? fullName, string expected) =>
        Assert.Equal(expected, Program.SimpleTypeName(fullName));
}
