using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Parents;

/// <summary>What the parents' corner, the play-time limit, the album and calm input keep for one run.</summary>
public sealed class ParentsState
{
    public LiveSlot<ParentsCorner> Corner { get; } = new();
    public LiveSlot<AlbumPage> Album { get; } = new();

    /// <summary>Prefs keys already reported as damaged this run.</summary>
    public HashSet<string> WarnedKeys { get; } = new(StringComparer.Ordinal);

    /// <summary>The game was started as a kiosk: leaving it takes a grown-up.</summary>
    public bool Kiosk { get; set; }

    /// <summary>Play seconds counted but not yet written as a whole second.</summary>
    public float UnwrittenSeconds { get; set; }

    /// <summary>The album of a run without a data folder.</summary>
    public List<AlbumEntry> MemoryAlbum { get; } = new();

    /// <summary>Writes the album's pictures; the desktop sets one.</summary>
    public IAlbumPainter? Painter { get; set; }

    /// <summary>Game time of the last press let through, per object (calm input).</summary>
    public Dictionary<GameObject, float> LastPress { get; } = new();
}
