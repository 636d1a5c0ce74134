namespace Sprinkle.Audio.Tests;

/// <summary>Shared helpers for the sound tests: the real recipe folder, and measurements on samples.</summary>
internal static class AudioTestKit
{
    public const int Rate = 44100;

    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Content =
        new(() => SoundLibrary.LoadFolder(ContentAudioFolder()));

    /// <summary>The game's own clips, synthesised once for all tests.</summary>
    public static IReadOnlyDictionary<string, AudioClip> GameClips => Content.Value;

    public static string ContentAudioFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Sprinkle.slnx")))
            {
                return Path.Combine(dir.FullName, "content", "audio");
            }
        }

        throw new DirectoryNotFoundException("no Sprinkle.slnx above " + AppContext.BaseDirectory);
    }

    public static AudioClip Synth(string yaml, int rate = Rate) => SoundLibrary.Synthesize("test", yaml, rate);

    public static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0;
        foreach (float x in s)
        {
            peak = Math.Max(peak, Math.Abs(x));
        }

        return peak;
    }

    public static double Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (float x in s)
        {
            sum += x * x;
        }

        return s.IsEmpty ? 0 : Math.Sqrt(sum / s.Length);
    }

    /// <summary>Largest |s[i] − s[i−1]| and |s[i+1] − 2s[i] + s[i−1]| inside the clip, not across its ends.</summary>
    public static (double Step, double Bend) LargestInteriorChange(float[] s)
    {
        double step = 0, bend = 0;
        for (int i = 1; i < s.Length - 1; i++)
        {
            step = Math.Max(step, Math.Abs(s[i] - s[i - 1]));
            bend = Math.Max(bend, Math.Abs(s[i + 1] - 2 * s[i] + s[i - 1]));
        }

        return (step, bend);
    }

    /// <summary>The step and bend where the loop comes round from its last sample to its first.</summary>
    public static (double Step, double Bend) SeamChange(float[] s)
    {
        int n = s.Length;
        double step = Math.Abs(s[0] - s[n - 1]);
        double bend = Math.Max(Math.Abs(s[0] - 2 * s[n - 1] + s[n - 2]), Math.Abs(s[1] - 2 * s[0] + s[n - 1]));
        return (step, bend);
    }
}
