namespace Sprinkle.Game.Tests.Shell;

/// <summary>A data folder of its own for tests that restart the game on the same prefs.</summary>
internal sealed class TempDataDir : IDisposable
{
    public TempDataDir() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "sprinkle-tests", Guid.NewGuid().ToString("N"));

    public static implicit operator string(TempDataDir dir) => dir.Path;

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
