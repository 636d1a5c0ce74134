using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Rendering.Planning;

/// <summary>
/// A place to repaint, and the item index a cover must lie above to make repainting it needless;
/// <paramref name="Prev"/> when it is where something was last frame (judged by last frame's covers).
/// </summary>
internal readonly record struct DirtyArea(RectF Bounds, int Below, bool Prev);
