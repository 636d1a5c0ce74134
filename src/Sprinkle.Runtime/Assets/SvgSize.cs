using System.Globalization;
using System.Xml;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Assets;

/// <summary>
/// Reads the pixel size of an SVG from its root element (width/height, else viewBox), and the box
/// its drawing fills where the picture names one (data-drawn="x y width height", in its pixels):
/// a picture drawn in a frame shared with others leaves much of its canvas empty.
/// </summary>
public static class SvgSize
{
    public const string DrawnAttribute = "data-drawn";

    /// <summary>The largest side a picture may have, in pixels (the game's own stay under 2,500).</summary>
    public const float MaxSide = 16384;

    /// <exception cref="FormatException">The file is not a readable SVG; the message names the file.</exception>
    public static (float Width, float Height) Read(string file)
    {
        var (w, h, _) = ReadPicture(file);
        return (w, h);
    }

    /// <exception cref="FormatException">The file is not a readable SVG, or its drawn box is not four numbers; the message names the file.</exception>
    public static (float Width, float Height, RectF? Drawn) ReadPicture(string file)
    {
        var root = Root(file);
        var drawn = Drawn(file, root.Drawn);
        var w = Length(root.Width);
        var h = Length(root.Height);
        if (w is > 0 && h is > 0) return (w.Value, h.Value, drawn);
        var vb = Numbers(root.ViewBox);
        if (vb is { Length: 4 }) return (vb[2], vb[3], drawn);
        throw new FormatException($"{file}: the <svg> element has no width/height or viewBox");
    }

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

    private readonly record struct RootAttributes(string? Width, string? Height, string? ViewBox, string? Drawn);

    private static RootAttributes Root(string file)
    {
        try
        {
            using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            while (reader.Read())
            {
                if (reader.NodeType != XmlNodeType.Element) continue;
                if (reader.LocalName != "svg") throw new FormatException($"{file}: the root element is <{reader.LocalName}>, not <svg>");
                return new RootAttributes(reader.GetAttribute("width"), reader.GetAttribute("height"), reader.GetAttribute("viewBox"), reader.GetAttribute(DrawnAttribute));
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

    private static RectF? Drawn(string file, string? value)
    {
        if (value is null) return null;
        if (Numbers(value) is { Length: 4 } v && v[2] > 0 && v[3] > 0) return new RectF(v[0], v[1], v[2], v[3]);
        throw new FormatException($"{file}: {DrawnAttribute}=\"{value}\" is not a box of four numbers, x y width height, with width and height above 0");
    }

    private static float[]? Numbers(string? s)
    {
        var parts = s?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        if (parts is null) return null;
        var values = new float[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) || !float.IsFinite(values[i])) return null;
        return values;
    }

    /// <summary>
    /// "24" and "24px" both give 24; other units, such as "10mm", fail to parse and give null,
    /// which sends ReadRoot to the viewBox.
    /// </summary>
    private static float? Length(string? s)
    {
        if (string.IsNullOrWhiteSpace(s)) return null;
        s = s.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal)) s = s[..^2];
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null;
    }
}
