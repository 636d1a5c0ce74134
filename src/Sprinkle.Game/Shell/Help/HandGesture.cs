using System.Numerics;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Help;

/// <summary>
/// How the helping hand shows a move once: it fades in beside the thing to use, presses it, for a
/// carry glides to where it goes (for a rub, rubs there to and fro), lets go and fades out. With
/// tap to place it taps the item up, glides with the finger up and taps it down (a rub ends with
/// the cream, without a tap). Times are seconds from the start of the gesture.
/// <para>
/// The whole gesture keeps inside the room it is given (the window within its safe area): the
/// hand's picture lies, for the whole gesture, the first way it fits at every point the fingertip
/// passes (as drawn, mirrored, pointing down from above, or in from a side; see
/// <see cref="HandFacing"/>), and every point of the path is held where the whole picture stays in
/// the room, so a thing at an edge or in a corner is shown with the whole hand in sight.
/// </para>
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
    private readonly RectF _room;

    /// <summary>Where the fingertip may go: the room, less what the picture needs around it, lying as it lies.</summary>
    private readonly RectF _tipRoom;

    private HandGesture(Vector2 from, Vector2 to, Vector2 rub, float travel, float strokes, float screenScale, bool tapped, bool tapDown,
        RectF room, RectF? picture, HandFacing? facing)
    {
        _room = room;
        _tipRoom = room;
        _from = Hold(from);
        _to = Hold(to);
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
        Facing = facing ?? (picture is { } p ? Fit(p) : HandFacing.AsDrawn);
        if (picture is { } drawn)
        {
            // A thing right at an edge is shown a little way in, where the whole hand is seen.
            _tipRoom = Within(room, Facing.Place(drawn));
            _from = Hold(_from);
            _to = Hold(_to);
        }
    }

    /// <summary>Where a fingertip keeps a box around it inside the room, in each direction the room is big enough for the box.</summary>
    private static RectF Within(RectF room, RectF box)
    {
        var (x0, x1) = room.Width >= box.Width ? (room.X - box.X, room.XMax - box.XMax) : (room.X, room.XMax);
        var (y0, y1) = room.Height >= box.Height ? (room.Y - box.Y, room.YMax - box.YMax) : (room.Y, room.YMax);
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Which way the hand's picture lies from the fingertip, for the whole gesture.</summary>
    public HandFacing Facing { get; }

    /// <summary>The first facing that keeps the picture inside the room at every point the fingertip passes, else the one with the least outside.</summary>
    private HandFacing Fit(RectF picture)
    {
        var best = HandFacing.AsDrawn;
        var least = float.MaxValue;
        foreach (var f in HandFacing.All)
        {
            var box = f.Place(picture);
            var outside = 0f;
            foreach (var p in Stops()) outside += Outside(box, p);
            if (outside < least - 0.01f)
            {
                best = f;
                least = outside;
            }
            if (least <= 0) break;
        }
        return best;
    }

    /// <summary>The points where the fingertip rests or turns: where it presses, carries to, and the ends of its rubbing.</summary>
    private IEnumerable<Vector2> Stops()
    {
        yield return _from;
        yield return _to;
        if (_strokes <= 0) yield break;
        foreach (var sx in Sides)
            foreach (var sy in Sides)
                yield return Hold(_to + new Vector2(sx * _rub.X * 0.8f, sy * _rub.Y * 0.25f));
    }

    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>Where the hand comes from, relative to where it first presses: from behind the hand, whichever way it lies.</summary>
    private Vector2 Arrival(HandFacing facing)
    {
        var a = ArriveFrom * facing.Mirror * _scale;
        return facing.Turn == 0 ? a : new Vector2(a.Y, -a.X);
    }

    /// <summary>How far a box around a fingertip at <paramref name="at"/> reaches past the room's edges, summed.</summary>
    private float Outside(RectF box, Vector2 at) =>
        MathF.Max(0, _room.X - (at.X + box.X)) + MathF.Max(0, at.X + box.XMax - _room.XMax)
        + MathF.Max(0, _room.Y - (at.Y + box.Y)) + MathF.Max(0, at.Y + box.YMax - _room.YMax);

    /// <summary>A point held where the fingertip may go.</summary>
    private Vector2 Hold(Vector2 p) =>
        new(Math.Clamp(p.X, _tipRoom.X, MathF.Max(_tipRoom.X, _tipRoom.XMax)), Math.Clamp(p.Y, _tipRoom.Y, MathF.Max(_tipRoom.Y, _tipRoom.YMax)));

    /// <summary>
    /// The gesture of a move as it stands now on screen; <paramref name="tapToPlace"/> shows a carry by taps.
    /// <paramref name="room"/> is where the hand may go (screen pixels, y down; the whole screen by
    /// default), <paramref name="picture"/> the hand picture's box around its fingertip as drawn
    /// (screen pixels, y down), from which the facing is chosen unless <paramref name="facing"/> keeps one.
    /// </summary>
    public static HandGesture For(Move move, Camera cam, bool tapToPlace = false, RectF? room = null, RectF? picture = null, HandFacing? facing = null)
    {
        var inside = room ?? new RectF(0, 0, cam.ScreenWidth, cam.ScreenHeight);
        var from = cam.WorldToScreen(move.PressWorld(cam));
        if (move is TapMove) from = Move.ScreenPointOf(move.Target, cam);
        var to = cam.WorldToScreen(move.ReleaseWorld(cam));
        var scale = Runtime.Ui.Canvas.Scale(cam);
        return move switch
        {
            DragMove => new HandGesture(from, to, Vector2.Zero, Glide, 0, scale, tapToPlace, tapToPlace, inside, picture, facing),
            RubMove rub => new HandGesture(from, to, new Vector2(rub.HalfExtent.X * cam.PixelsPerUnit, rub.HalfExtent.Y * cam.PixelsPerUnit), Glide * 0.7f, RubStroke * RubStrokes, scale, tapToPlace, false, inside, picture, facing),
            _ => new HandGesture(from, from, Vector2.Zero, 0, 0, scale, false, false, inside, picture, facing),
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
        if (t < press) tip = _from + Arrival(Facing) * (1 - Smooth(t / Appear));
        else if (t < moveStart || _travel <= 0) tip = _from;
        else if (t < moveStart + _travel) tip = Vector2.Lerp(_from, _to, Smooth((t - moveStart) / _travel));
        else if (t < Release) tip = _to + RubOffset(t - moveStart - _travel);
        else tip = _to;
        tip = Hold(tip);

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
