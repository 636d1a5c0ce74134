using System.Runtime.CompilerServices;

namespace Sprinkle.Audio;

/// <summary>A small seeded xorshift generator, so every clip sounds the same on every start.</summary>
internal struct Noise
{
    private uint _state;

    public Noise(uint seed) => _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float White() => (Next() >> 8) * (2f / 16777216f) - 1f;

    /// <summary>Uniform in [0, 1).</summary>
    public double NextDouble() => (Next() >> 8) / 16777216.0;

    public static uint Seed(int a, int b, int c)
    {
        ulong x = (uint)a * 0x9E3779B97F4A7C15ul ^ (uint)b * 0xC2B2AE3D27D4EB4Ful ^ (uint)c * 0x165667B19E3779F9ul;
        x ^= x >> 31;
        x *= 0xBF58476D1CE4E5B9ul;
        x ^= x >> 29;
        return (uint)x | 1;
    }

    private uint Next()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }
}
