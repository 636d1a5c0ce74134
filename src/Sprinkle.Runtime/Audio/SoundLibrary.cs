using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Sprinkle.Runtime.Audio;

/// <summary>
/// Builds every sound of the game from the small YAML recipes in <c>content/audio</c>
/// (the format is described in <c>content/audio/README.md</c>).
/// </summary>
public static class SoundLibrary
{
    public const int DefaultSampleRate = 44100;

    /// <summary>No clip is louder than this, so mixing a few never has to clip.</summary>
    public const double MaxPeak = 0.9;

    /// <summary>Synthesises every <c>*.yaml</c> in <paramref name="dir"/>, keyed by file name without extension.</summary>
    /// <exception cref="SoundRecipeException">A recipe is wrong; the first one in name order is reported.</exception>
    public static IReadOnlyDictionary<string, AudioClip> LoadFolder(string dir, int sampleRate = DefaultSampleRate)
    {
        CheckRate(sampleRate);
        string[] files = Directory.GetFiles(dir, "*.yaml", SearchOption.TopDirectoryOnly);
        Array.Sort(files, StringComparer.Ordinal);
        var texts = new string[files.Length];
        for (int i = 0; i < files.Length; i++)
        {
            texts[i] = File.ReadAllText(files[i]);
        }

        var recipes = new SoundRecipe?[files.Length];
        var clips = new AudioClip?[files.Length];
        var errors = new Exception?[files.Length];
        // Longest recipes (the music) first and one at a time per worker, so a long one never starts last.
        int[] order = Enumerable.Range(0, files.Length).OrderByDescending(i => texts[i].Length).ToArray();
        // The first run of anything is slow while it is compiled: read the first recipe alone (the YAML reader
        // gets no faster with every thread waiting on it) while another thread runs the synthesiser once.
        Task warmUp = Task.Run(() => Synthesizer.WarmUp(sampleRate));
        if (order.Length > 0)
        {
            Read(order[0]);
        }

        warmUp.Wait();

        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), i =>
        {
            if (recipes[i] is null && errors[i] is null)
            {
                Read(i);
            }

            if (recipes[i] is { } recipe)
            {
                try
                {
                    clips[i] = new AudioClip(Path.GetFileNameWithoutExtension(files[i]), sampleRate, Synthesizer.Render(recipe, sampleRate), recipe.Loop);
                }
                catch (Exception e)
                {
                    errors[i] = e;
                }
            }
        });

        var result = new Dictionary<string, AudioClip>(files.Length, StringComparer.Ordinal);
        for (int i = 0; i < files.Length; i++)
        {
            if (errors[i] is { } error)
            {
                ExceptionDispatchInfo.Throw(error);
            }

            result.Add(clips[i]!.Name, clips[i]!);
        }

        return result;

        void Read(int i)
        {
            try
            {
                recipes[i] = RecipeParser.Parse(Path.GetFileName(files[i]), texts[i]);
            }
            catch (Exception e)
            {
                errors[i] = e;
            }
        }
    }

    /// <summary>Synthesises one recipe; <paramref name="name"/> is the clip name, and errors name <c>{name}.yaml</c>.</summary>
    /// <exception cref="SoundRecipeException">The recipe is wrong.</exception>
    public static AudioClip Synthesize(string name, string yamlText, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(yamlText);
        CheckRate(sampleRate);
        SoundRecipe recipe = RecipeParser.Parse(name + ".yaml", yamlText);
        return new AudioClip(name, sampleRate, Synthesizer.Render(recipe, sampleRate), recipe.Loop);
    }

    private static void CheckRate(int sampleRate) =>
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
}
