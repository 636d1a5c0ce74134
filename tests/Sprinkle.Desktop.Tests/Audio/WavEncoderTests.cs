/*
 * Encodes a six-sample clip and reads the WAV bytes back: the header fields at their fixed
 * offsets, then the 16-bit samples after the 44-byte header.
 */
using System.Buffers.Binary;
using System.Text;
using Sprinkle.Audio;
using Sprinkle.Desktop.Audio;

namespace Sprinkle.Desktop.Tests.Audio;

public class WavEncoderTests
{
    [Fact]
    public void WritesA16BitMonoWaveOfTheClip()
    {
        var clip = new AudioClip("Ding", 22050, [0f, 1f, -1f, 0.5f, 2f, float.NaN]);
        var wav = WavEncoder.Encode(clip);
        var s = wav.AsSpan();

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own first 8 bytes.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(s[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        // Format 1 is uncompressed PCM; the next field is the channel count.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(s[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(s[24..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(s[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        // Six samples of two bytes.
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(s[40..]));

        // Full scale is 32767 both ways, so −1 gives −32767, and 0.5 gives 16383.5, rounded to
        // 16384. The 2 is clipped to full scale and NaN becomes 0.
        var samples = Enumerable.Range(0, 6).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2))).ToArray();
        // Out-of-range samples are clipped, broken ones silenced.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384, 32767, 0 }, samples);
    }
}
