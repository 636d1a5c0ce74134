namespace Sprinkle.Audio;

/// <summary>A filter with memory; <c>index</c> is the sample's position, for processors whose settings move over time.</summary>
internal interface ISampleProcessor
{
    float Process(float x, int index);
}
