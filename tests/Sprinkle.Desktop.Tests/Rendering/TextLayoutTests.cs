/*
 * Checks line wrapping against a measure of 10 px a character, so expected breaks can be counted
 * by hand.
 */
using Sprinkle.Desktop.Rendering;

namespace Sprinkle.Desktop.Tests.Rendering;

public class TextLayoutTests
{
    // Every character 10 px wide.
    private static float Measure(string s) => s.Length * 10;

    /// <summary>
    /// At 100 px "Tap OK to" takes 90 and adding "start" would make 150, so it breaks. A word too
    /// wide stays whole, and width 0 turns wrapping off.
    /// </summary>
    [Theory]
    [InlineData("Tap OK", 100, new[] { "Tap OK" })]
    [InlineData("Tap OK to start baking", 100, new[] { "Tap OK to", "start", "baking" })]
    [InlineData("Hello\nworld", 1000, new[] { "Hello", "world" })]
    [InlineData("Hello\r\n\r\nworld", 1000, new[] { "Hello", "", "world" })]
    [InlineData("Supercalifragilistic word", 100, new[] { "Supercalifragilistic", "word" })]
    [InlineData("no room at all", 0, new[] { "no room at all" })]
    public void BreaksAtSpacesToFitTheWidth(string text, float width, string[] lines) =>
        Assert.Equal(lines, TextLayout.Wrap(text, width, Measure));
}
