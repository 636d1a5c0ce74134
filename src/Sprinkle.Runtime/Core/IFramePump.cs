namespace Sprinkle.Runtime.Core;

/// <summary>
/// Something outside the scene that the frame loop gives a turn once per frame, on the main
/// thread, after the frame's updates, tweens and sequences: the stand-in services deliver their
/// answers here. <paramref name="unscaledDt"/> is the frame's unscaled step (real seconds in a
/// window, the fixed step in a headless run), so answers keep coming while the game is paused.
/// </summary>
public interface IFramePump
{
    void Pump(float unscaledDt);
}
