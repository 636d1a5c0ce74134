using System.Runtime.CompilerServices;

namespace Sprinkle.Audio;

internal static class Passes
{
    /// <summary>
    /// Runs <paramref name="processor"/> over <paramref name="buffer"/> in place. With a warm-up, the buffer is treated
    /// as one cycle of a loop: the processor first hears the last <paramref name="warm"/> samples (wrapping as often
    /// as needed), so its memory at sample 0 is what it would be when the loop comes round, and the seam stays smooth.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Run<T>(Span<float> buffer, ref T processor, int warm)
        where T : struct, ISampleProcessor
    {
        int n = buffer.Length;
        if (n == 0)
        {
            return;
        }

        // A local copy lets the state live in registers instead of going through memory every sample.
        T p = processor;
        for (int j = -warm; j < 0; j++)
        {
            int index = ((j % n) + n) % n;
            p.Process(buffer[index], index);
        }

        for (int i = 0; i < n; i++)
        {
            buffer[i] = p.Process(buffer[i], i);
        }

        processor = p;
    }
}
