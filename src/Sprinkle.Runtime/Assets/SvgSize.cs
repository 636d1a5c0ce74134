/*
 * Finds the size of an SVG by reading no further than its first element. Read wraps ReadRoot so
 * that XML and file errors become FormatException naming the file; the FormatExceptions thrown by
 * ReadRoot already name it and pass through unchanged.
 */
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

    private static (float Width, float Height) ReadRoot(string file)
    {
        // Ignoring the DTD lets files with a DOCTYPE load, which the reader's default setting
        // refuses, and the null resolver keeps external resources from being fetched.
        using var reader = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
        while (reader.Read())
        {
            if (reader.NodeType != XmlNodeType.Element) continue;
            if (reader.LocalName != "svg") throw new FormatException($"{file}: the root element is <{reader.LocalName}>, not <svg>");
            var w = Length(reader.GetAttribute("width"));
            var h = Length(reader.GetAttribute("height"));
            // Both sides must be positive, otherwise the viewBox decides: width "100%" with
            // viewBox "0 0 64 32" gives 64 by 32.
            if (w is > 0 && h is > 0) return (w.Value, h.Value);
            var vb = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (vb is { Length: 4 }
                && float.TryParse(vb[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var vw)
                && float.TryParse(vb[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var vh))
                return (vw, vh);
            throw new FormatException($"{file}: the <svg> element has no width/height or viewBox");
        }
        throw new FormatException($"{file}: no <svg> element");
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
