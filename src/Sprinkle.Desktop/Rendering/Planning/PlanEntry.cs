using Sprinkle.Runtime.Core;

namespace Sprinkle.Desktop.Rendering.Planning;

/// <summary>A draw item the frame plan draws this frame: its index in the list, where it may put pixels, its texture and its key's track.</summary>
internal readonly record struct PlanEntry(int Index, RectF Bounds, TextureRef Texture, KeyTrack? Track = null);
