using System.Globalization;
using System.Xml;

namespace Sprinkle.Runtime.Assets;

/// <summary>Reads the pixel size of an SVG from its root element (width/height, else viewBox).</summary>
public static class SvgSize
{
    /// <exception cref="FormatException">The file is not a readable SVG; the message names the file.</exception>
    public static (float Width, float Height) Read(string file)
    {
        try
        {
            return ReadRoot(file);
        }
        catch (XmlException e)
        {
            throw new FormatException($"{file}: not a readable SVG ({e.Message.ReplaceLineEndings(" ").Trim()})", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"{file}: cannot be read ({e.Message.ReplaceLineEndings(" ").Trim()})", e);
        }
    }

    /// <summary>The largest side a picture may have, in pixels (the game's own stay under 2,500).</summary>
    public const float MaxSide = 16384;

    /// <summary>
    /// Null when the root element gives a size a picture can be drawn at; otherwise what is wrong,
    /// naming the attribute. A width or height of 0 draws nothing and an absurd one covers the scene.
    /// </summary>
    /// <exception cref="FormatException">The file is not a readable SVG; the message names the file.</exception>
    public static string? SizeProblem(string file)
    {
        var root = Root(file);
        foreach (var (name, text) in new[] { ("width", root.Width), ("height", root.Height) })
        {
            if (text is null) continue;
            if (Length(text) is not { } v) return $"the <svg> {name} '{text}' is not a length in pixels";
            if (!InRange(v)) return $"the <svg> {name} '{text}' is not a size from 1 to {MaxSide:0} pixels";
        }
        var (w, h) = Read(file);
        if (!InRange(w) || !InRange(h))
            return $"the <svg> viewBox '{root.ViewBox}' gives a size of {w.ToString(CultureInfo.InvariantCulture)} x {h.ToString(CultureInfo.InvariantCulture)}, not from 1 to {MaxSide:0} pixels a side";
        return null;
    }

    private static bool InRange(float v) => v >= 1 && v <= MaxSide;

    private readonly record struct RootSize(string? Width, string? Height, string? ViewBox);

    private static RootSize Root(string file)
    {
        try
        {
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.LocalName != "svg") throw new FormatException($"{file}: the root element is <{reader.LocalName}>, not <svg>");
                return new RootSize(reader.GetAttribute("width"), reader.GetAttribute("height"), reader.GetAttribute("viewBox"));
            }
        }
        catch (XmlException e)
        {
            throw new FormatException($"{file}: not a readable SVG ({e.Message.ReplaceLineEndings(" ").Trim()})", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new FormatException($"{file}: cannot be read ({e.Message.ReplaceLineEndings(" ").Trim()})", e);
        }
        throw new FormatException($"{file}: no <svg> element");
    }

    private static (float Width, float Height) ReadRoot(string file)
    {
        var root = Root(file);
        var w = Length(root.Width);
        var h = Length(root.Height);
        if (w is > 0 && h is > 0) return (w.Value, h.Value);
        var vb = root.ViewBox?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (vb is { Length: 4 }
            && float.TryParse(vb[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var vw)
            && float.TryParse(vb[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var vh))
            return (vw, vh);
        throw new FormatException($"{file}: the <svg> element has no width/height or viewBox");
    }

    private static float? Length(string? s)
    {
        if (string.IsNullOrWhiteSpace(s)) return null;
        s = s.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal)) s = s[..^2];
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }
}
