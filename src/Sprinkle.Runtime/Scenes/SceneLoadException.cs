namespace Sprinkle.Runtime.Scenes;

/// <summary>A scene or content file that cannot be loaded; each error names file, object and field.</summary>
public sealed class SceneLoadException : Exception
{
    public SceneLoadException(IReadOnlyList<string> errors)
        : base(errors.Count == 1 ? errors[0] : $"{errors[0]} (and {errors.Count - 1} more)")
    {
        Errors = errors;
    }

    public IReadOnlyList<string> Errors { get; }
}
