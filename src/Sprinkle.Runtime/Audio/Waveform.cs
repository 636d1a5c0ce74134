/*
 * Selects a voice's signal: Sine to Square are pitched, White to Brown are noise.
 */
namespace Sprinkle.Runtime.Audio;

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
