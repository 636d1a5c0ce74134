namespace Sprinkle.Desktop.Rendering;

/// <summary>Where the texture store sends sprites to be rasterised and collects them done.</summary>
public interface IRasterQueue
{
    void Enqueue(RasterJob job, bool urgent);

    /// <summary>A finished job, waiting up to the timeout for one.</summary>
    bool TryTake(out RasterResult result, TimeSpan timeout);

    /// <summary>
    /// When set, urgent jobs for other sprites wait behind these (the pictures a frame is waiting
    /// for, once it is known which they are); null treats every urgent job alike.
    /// </summary>
    IReadOnlySet<Sprinkle.Runtime.Assets.Sprite>? FirstInLine { get; set; }
}
