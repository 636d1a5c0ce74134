namespace Sprinkle.Game.Shell.Run;

/// <summary>Something a tap picks up with <see cref="TapToPlace"/> on: an item, or the line drawn from an egg.</summary>
public interface ICarriedByTaps
{
    /// <summary>Picked up by a tap and following the pointer with no button held.</summary>
    bool Carried { get; }
}
