/*
 * Gives sines by linear interpolation in a table built once, for oscillators whose pitch moves
 * from sample to sample.
 */
using System.Runtime.CompilerServices;

namespace Sprinkle.Audio;

internal static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Build();

    /// <summary>sin(2π·phase) for a phase in cycles, 0 ≤ phase &lt; 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float At(double phase)
    {
        double x = phase * Size;
        int i = (int)x;
        float f = (float)(x - i);
        i &= Size - 1;
        float a = Table[i];
        return a + f * (Table[i + 1] - a);
    }

    private static float[] Build()
    {
        // One entry more than a cycle, so At can read Table[i + 1] at i = 4095 without wrapping.
        var table = new float[Size + 1];
        for (int i = 0; i <= Size; i++)
        {
            table[i] = (float)Math.Sin(2 * Math.PI * i / Size);
        }

        return table;
    }
}
