using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Help;

/// <summary>
/// How the helping hand shows a move once: it fades in beside the thing to use, presses it, for a
/// carry glides to where it goes (for a rub, rubs there to and fro), lets go and fades out. With
/// tap to place it taps the item up, glides with the finger up and taps it down (a rub ends with
/// the cream, without a tap). Times are seconds from the start of the gesture.
/// </summary>
public sealed class HandGesture
{
    public const float Appear = 0.35f;
    public const float PressDown = 0.2f;
    public const float TapHold = 0.3f;
    public const float Glide = 1.2f;
    public const float RubStroke = 0.4f;
    public const int RubStrokes = 4;
    public const float Linger = 0.35f;
    public const float Fade = 0.4f;
    public const float RippleSeconds = 0.5f;

    /// <summary>Where the hand comes from, relative to where it first presses (interface reference pixels).</summary>
    private static readonly Vector2 ArriveFrom = new(70, 90);

    private readonly Vector2 _from;
    private readonly Vector2 _to;
    private readonly Vector2 _rub;
    private readonly float _scale;
    private readonly float _travel;
    private readonly float _strokes;
    private readonly bool _tapped;
    private readonly float? _dropAt;

    private HandGesture(Vector2 from, Vector2 to, Vector2 rub, float travel, float strokes, float screenScale, bool tapped = false, bool tapDown = false)
    {
        _from = from;
        _to = to;
        _rub = rub;
        _travel = travel;
        _strokes = strokes;
        _scale = screenScale;
        _tapped = tapped;
        Release = Appear + PressDown + (travel > 0 ? travel : TapHold) + strokes;
        if (tapDown)
        {
            _dropAt = Release;
            Release += PressDown;
        }
        Duration = Release + Linger + Fade;
    }

    /// <summary>The gesture of a move as it stands now on screen; <paramref name="tapToPlace"/> shows a carry by taps.</summary>
    public static HandGesture For(Move move, Camera cam, bool tapToPlace = false)
    {
        var from = cam.WorldToScreen(move.PressWorld(cam));
        if (move is TapMove) from = Move.ScreenPointOf(move.Target, cam);
        var to = cam.WorldToScreen(move.ReleaseWorld(cam));
        var scale = Runtime.Ui.Canvas.Scale(cam);
        return move switch
        {
            DragMove => new HandGesture(from, to, Vector2.Zero, Glide, 0, scale, tapToPlace, tapToPlace),
            RubMove rub => new HandGesture(from, to, new Vector2(rub.HalfExtent.X * cam.PixelsPerUnit, rub.HalfExtent.Y * cam.PixelsPerUnit), Glide * 0.7f, RubStroke * RubStrokes, scale, tapToPlace),
            _ => new HandGesture(from, from, Vector2.Zero, 0, 0, scale),
        };
    }

    /// <summary>When the finger comes up.</summary>
    public float Release { get; }

    public float Duration { get; }

    public HandPose At(float t)
    {
        var press = Appear;
        var moveStart = press + PressDown;
        var pressing = _tapped
            ? (t >= press && t < moveStart) || (_dropAt is { } down && t >= down && t < Release)
            : t >= press && t < Release;
        var ripple = t >= press && t < press + RippleSeconds ? (t - press) / RippleSeconds : -1f;
        if (_dropAt is { } drop && t >= drop && t < drop + RippleSeconds) ripple = (t - drop) / RippleSeconds;

        Vector2 tip;
        if (t < press)
        {
            var k = Smooth(t / Appear);
            tip = _from + ArriveFrom * _scale * (1 - k);
        }
        else if (t < moveStart || _travel <= 0) tip = _from;
        else if (t < moveStart + _travel) tip = Vector2.Lerp(_from, _to, Smooth((t - moveStart) / _travel));
        else if (t < Release) tip = _to + RubOffset(t - moveStart - _travel);
        else tip = _to;

        float alpha;
        if (t < Appear) alpha = Smooth(t / Appear);
        else if (t < Release + Linger) alpha = 1;
        else alpha = 1 - Smooth(MathF.Min(1, (t - Release - Linger) / Fade));
        var carrying = _travel > 0 && t >= moveStart && t < Release;
        return new HandPose(tip, alpha, pressing, carrying, ripple);
    }

    /// <summary>To and fro across the rubbing area from its middle and back to it, a little up and down as a hand goes.</summary>
    private Vector2 RubOffset(float t)
    {
        if (_strokes <= 0) return Vector2.Zero;
        var phase = t / RubStroke * MathF.PI;
        return new Vector2(MathF.Sin(phase) * _rub.X * 0.8f, MathF.Sin(phase * 2) * _rub.Y * 0.25f);
    }

    private static float Smooth(float k)
    {
        k = Math.Clamp(k, 0, 1);
        return k * k * (3 - 2 * k);
    }
}
