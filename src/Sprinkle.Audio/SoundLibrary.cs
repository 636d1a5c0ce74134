
namespace Sprinkle.Audio;

/// <summary>
/// Builds every sound of the game from the small YAML recipes in <c>content/audio</c>
/// (the format is described in <c>content/audio/README.md</c>).
/// </summary>
public static class SoundLibrary
{
    public const int DefaultSampleRate = 44100;

    /// <summary>No clip is louder than this, so mixing a few never has to clip.</summary>
    public const double MaxPeak = 0.9;

    /// <summary>
    /// Reads every <c>*.yaml</c> in <paramref name="dir"/> into clips keyed by file name without
    /// extension; each is synthesised the first time its samples are needed.
    /// </summary>
    /// <exception cref="SoundRecipeException">A recipe is wrong; the first one in name order is reported.</exception>
    public static IReadOnlyDictionary<string, AudioClip> LoadFolder(string dir, int sampleRate = DefaultSampleRate)
    {
        var (clips, problems) = ReadFolder(dir, sampleRate);
        if (problems.Count > 0) throw problems[0];
        return clips;
    }

    /// <summary>Reads every recipe of the folder; the broken ones come back as problems (each naming its file), not clips.</summary>
    public static (IReadOnlyDictionary<string, AudioClip> Clips, IReadOnlyList<SoundRecipeException> Problems) ReadFolder(string dir, int sampleRate = DefaultSampleRate)
    {
        CheckRate(sampleRate);
        string[] files = Directory.GetFiles(dir, "*.yaml", SearchOption.TopDirectoryOnly);
        Array.Sort(files, StringComparer.Ordinal);
        var recipes = new SoundRecipe?[files.Length];
        var errors = new SoundRecipeException?[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            try
            {
                recipes[i] = RecipeParser.Parse(Path.GetFileName(files[i]), File.ReadAllText(files[i]));
            }
            catch (SoundRecipeException e)
            {
                errors[i] = e;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors[i] = new SoundRecipeException(Path.GetFileName(files[i]), $"cannot be read ({OneLine(e.Message)})");
            }
            catch (Exception e)
            {
                // Whatever the reader trips over in a damaged file, the player hears of the file, not of the reader.
                errors[i] = new SoundRecipeException(Path.GetFileName(files[i]), $"is not a sound recipe ({OneLine(e.Message)})");
            }
        });
        var result = new Dictionary<string, AudioClip>(files.Length, StringComparer.Ordinal);
        var problems = new List<SoundRecipeException>();
        for (int i = 0; i < files.Length; i++)
        {
            if (errors[i] is { } error)
            {
                problems.Add(error);
                continue;
            }
            var name = Path.GetFileNameWithoutExtension(files[i]);
            result.Add(name, FromRecipe(name, recipes[i]!, sampleRate));
        }
        return (result, problems);
    }

    /// <summary>A clip that synthesises the recipe when it is first played.</summary>
    internal static AudioClip FromRecipe(string name, SoundRecipe recipe, int sampleRate) =>
        new(name, sampleRate, Synthesizer.SampleCount(recipe, sampleRate), recipe.Loop, () => Synthesizer.Render(recipe, sampleRate));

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

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();

    private static void CheckRate(int sampleRate) =>
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 8000);
}
