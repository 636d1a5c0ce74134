namespace Sprinkle.Audio;

/// <summary>A sound recipe could not be read or synthesised. The message is one line: the file, then the problem.</summary>
public sealed class SoundRecipeException : Exception
{
    public SoundRecipeException(string fileName, string problem)
        : base($"{fileName}: {problem}")
    {
        FileName = fileName;
        Problem = problem;
    }

    public string FileName { get; }

    public string Problem { get; }
}
