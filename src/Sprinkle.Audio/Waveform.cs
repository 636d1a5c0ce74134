/*
 * Selects a voice's wave; a noise added here must also join VoiceSpec.IsNoise.
 */
namespace Sprinkle.Audio;

internal enum Waveform
{
    Sine,
    Triangle,
    Saw,
    Square,
    White,
    Pink,
    Brown,
}
