namespace Sprinkle.Audio;

internal enum SlideCurve
{
    /// <summary>Even steps in pitch.</summary>
    Exp,

    /// <summary>Even steps in hertz.</summary>
    Linear,

    /// <summary>Most of the change early, like a drop.</summary>
    Fast,

    /// <summary>Most of the change late.</summary>
    Slow,
}
