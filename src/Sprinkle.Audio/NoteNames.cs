/*
 * Turns note names into MIDI numbers and MIDI numbers into hertz, each octave starting at C.
 */
namespace Sprinkle.Audio;

/// <summary>Note names such as C4, F#3 or Bb5 (A4 = 440 Hz, C4 = MIDI 60).</summary>
internal static class NoteNames
{
    private static readonly int[] LetterSemitones = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static bool TryParseMidi(string text, out int midi)
    {
        midi = 0;
        if (text.Length < 2)
        {
            return false;
        }

        char letter = char.ToUpperInvariant(text[0]);
        if (letter is < 'A' or > 'G')
        {
            return false;
        }

        int semitone = LetterSemitones[letter - 'A'];
        int i = 1;
        while (i < text.Length && text[i] is '#' or 'b')
        {
            semitone += text[i] == '#' ? 1 : -1;
            i++;
        }

        // At most two accidentals may stand before the octave, which runs from -1 to 9.
        if (i - 1 > 2 || !int.TryParse(text.AsSpan(i), System.Globalization.NumberStyles.AllowLeadingSign,
                System.Globalization.CultureInfo.InvariantCulture, out int octave) || octave is < -1 or > 9)
        {
            return false;
        }

        // Bb5 gives (5 + 1) * 12 + 11 - 1 = 82; Cb4 drops below its octave to 59, and C-1 is 0.
        midi = (octave + 1) * 12 + semitone;
        return midi is >= 0 and <= 127;
    }

    public static double MidiToHz(double midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
