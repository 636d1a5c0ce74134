/*
 * Picks which mix of filter states and input FilterProcessor outputs.
 */
namespace Sprinkle.Audio;

internal enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
