/*
 * Fills each line greedily, word by word, using the caller's measure function, so widths are in
 * whatever unit that returns.
 */
namespace Sprinkle.Desktop.Rendering;

/// <summary>Breaks a text into lines that fit a width, at spaces, keeping the text's own line breaks.</summary>
public static class TextLayout
{
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            // A width of zero, below zero or NaN turns wrapping off. Paragraphs that fit keep
            // their spacing; wrapped ones have runs of spaces collapsed.
            if (!(maxWidth > 0) || measure(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                // A word wider than the limit is never split; it gets its own line and sticks out.
                if (line.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
        return lines;
    }
}
