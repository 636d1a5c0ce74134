/*
 * Checks that the font shipped with the content can draw the text the game may show. Texts gathers
 * the painter's own glyph set, the scene files and the string literals of the game's assembly, and
 * the theory looks for a glyph for each distinct character in them.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using SkiaSharp;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Game.Shell.Startup;

namespace Sprinkle.Desktop.Tests.Rendering;

public class TextPainterTests
{
    private static readonly string Content = SprinkleGame.FindContentRoot();

    [Fact]
    public void TheFontShipsWithTheContentAndItsLicence()
    {
        Assert.False(Path.IsPathRooted(TextPainter.FontFile));
        var path = TextPainter.FontPath(Content);
        Assert.True(File.Exists(path), path);
        // The licence must lie in the same folder as the font.
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(path)!, "OFL.txt")));
    }

    public static TheoryData<string, string> Texts()
    {
        var data = new TheoryData<string, string>();
        data.Add("the painter's glyph set", string.Concat(TextPainter.Codepoints().Select(char.ConvertFromUtf32)));
        foreach (var scene in Directory.EnumerateFiles(Path.Combine(Content, "scenes"), "*.yaml", SearchOption.AllDirectories))
            data.Add(Path.GetFileName(scene), File.ReadAllText(scene));
        // Literals in code appear in no content file, so they are read from the compiled assembly.
        data.Add("the game's strings", string.Concat(Literals(typeof(SprinkleGame).Assembly.Location)));
        return data;
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void TheFontHasEveryCharacterTheGameWrites(string source, string text)
    {
        using var face = SKTypeface.FromFile(TextPainter.FontPath(Content));
        Assert.NotNull(face);
        using var font = new SKFont(face);
        // Runes keep surrogate pairs whole; values below 32, such as line breaks, need no glyph.
        var missing = text.EnumerateRunes().Where(r => r.Value >= 32)
            .Select(r => r.ToString()).Distinct().Where(s => !font.ContainsGlyphs(s)).ToList();
        Assert.True(missing.Count == 0, $"{source}: no glyph for {string.Join(" ", missing)}");
    }

    private static IEnumerable<string> Literals(string assembly)
    {
        using var pe = new PEReader(File.OpenRead(assembly));
        var md = pe.GetMetadataReader();
        // Offset 0 of the string heap is the empty entry, so the walk starts at 1.
        var handle = MetadataTokens.UserStringHandle(1);
        while (!handle.IsNil)
        {
            yield return md.GetUserString(handle);
            handle = md.GetNextHandle(handle);
        }
    }
}
