/*
 * Pins the conversion of note names to MIDI numbers, and of those numbers to frequencies in hertz.
 */
namespace Sprinkle.Audio.Tests;

public sealed class NoteNameTests
{
    /// <summary>
    /// The octave belongs to the letter and the accidental is applied afterwards: B#3 is 59 + 1 =
    /// 60, the same key as C4, and Cb4 is 60 − 1 = 59.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("c4", 60)]
    [InlineData("C#4", 61)]
    [InlineData("Db4", 61)]
    [InlineData("B#3", 60)]
    [InlineData("Cb4", 59)]
    [InlineData("C-1", 0)]
    [InlineData("G9", 127)]
    public void NoteNameGivesItsMidiNumber(string name, int midi)
    {
        Assert.True(NoteNames.TryParseMidi(name, out int parsed));
        Assert.Equal(midi, parsed);
    }

    /// <summary>
    /// C10 would be 132 and G#9 128, both above the top MIDI number, 127; the other names are
    /// malformed.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("4")]
    [InlineData("C10")]
    [InlineData("G#9")]
    [InlineData("C###4")]
    [InlineData("E 4")]
    public void NonsenseIsNotANote(string name)
    {
        Assert.False(NoteNames.TryParseMidi(name, out _));
    }

    [Theory]
    [InlineData(69, 440.0)]
    [InlineData(60, 261.626)]
    [InlineData(81, 880.0)]
    public void MidiNumberGivesItsFrequency(int midi, double hz)
    {
        Assert.Equal(hz, NoteNames.MidiToHz(midi), 0.001);
    }
}
