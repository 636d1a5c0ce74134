using Sprinkle.Game.Shell.Run;
namespace Sprinkle.Game.Shell.Popups;

/// <summary>The store-rating popup's count and whether it has had its turn this run.</summary>
public sealed class RatingState
{
    public LiveSlot<RatingPopup> Open { get; } = new();
    public int CustomEvents { get; set; }
    public bool ShownThisRun { get; set; }
    public bool Rated { get; set; }
}
