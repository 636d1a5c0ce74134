using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Delight;

/// <summary>
/// Keeps every face's layers at their face's draw order, tint and visibility once the frame's
/// updates, tweens and sequences have changed them, so a face lifted while it is dragged, dropped
/// into the bowl by a tween or faded out by a sequence never shows its eyes a frame behind.
/// </summary>
internal sealed class FaceLayerSync : IFramePump
{
    private readonly List<FaceReaction> _faces = new();

    public static FaceLayerSync Of(Engine engine)
    {
        if (engine.Services.Find<FaceLayerSync>() is { } sync) return sync;
        sync = new FaceLayerSync();
        engine.Services.Set(sync);
        engine.AddPump(sync);
        return sync;
    }

    public void Add(FaceReaction face)
    {
        if (!_faces.Contains(face)) _faces.Add(face);
    }

    public void Remove(FaceReaction face) => _faces.Remove(face);

    public void Pump(float unscaledDt)
    {
        for (var i = 0; i < _faces.Count; i++) _faces[i].FollowFace();
    }
}
