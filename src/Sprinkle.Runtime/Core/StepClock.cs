namespace Sprinkle.Runtime.Core;

/// <summary>
/// Counts the whole steps of <see cref="TunedRate.Step"/> in the game time it is given, so that a
/// rule counted once per frame at 60 frames a second runs once per step at any frame rate; the
/// time short of a step waits for the next frame.
/// </summary>
public struct StepClock
{
    private float _left;

    /// <summary>The steps completed by these seconds of game time (none while paused).</summary>
    public int Advance(float seconds)
    {
        if (!(seconds > 0)) return 0;
        _left += seconds;
        var steps = 0;
        while (_left >= TunedRate.Step)
        {
            _left -= TunedRate.Step;
            steps++;
        }
        return steps;
    }

    public void Reset() => _left = 0;
}
