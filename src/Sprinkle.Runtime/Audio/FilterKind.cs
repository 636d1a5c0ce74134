/*
 * Selects the output mix computed in FilterProcessor.Update, where HighPass takes the fallback
 * arm.
 */
namespace Sprinkle.Runtime.Audio;

internal enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}
