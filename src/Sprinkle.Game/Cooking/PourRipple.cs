using System.Numerics;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Cooking;

/// <summary>
/// Rings spreading on the batter where a pour lands, so that a white pour on pale batter shows
/// where it goes in. Its rings are children of its own, drawn flat and fading as they widen; once
/// stopped, the rings under way finish. It only draws (no collider) and runs on game time, as the
/// splash's particles do; with reduced motion one ring at a time spreads, twice as slowly.
/// </summary>
public sealed class PourRipple : Behaviour
{
    public const float Seconds = 0.8f;
    public const int Rings = 3;

    /// <summary>The ring's picture: drawn flat, as the batter is seen from the side.</summary>
    public string picture = "MixingScene/PourRipple";

    public int order = -21;

    /// <summary>The ring's size as it starts and as it fades out, as a part of the picture.</summary>
    public float from = 0.25f;
    public float to = 1f;

    private readonly List<SpriteRenderer> _rings = new();
    private float _clock, _stoppedAt = float.NegativeInfinity;
    private bool _playing;
    private bool _calm;

    public bool IsPlaying => _playing || _rings.Any(r => r.GameObject.ActiveSelf);

    /// <summary>The rings drawn now.</summary>
    public int Showing => _rings.Count(r => r.GameObject.ActiveSelf);

    /// <summary>Seconds one ring takes to spread and fade.</summary>
    public float Length => _calm ? Seconds * 2 : Seconds;

    private int Count => _calm ? 1 : Rings;

    protected override void Awake()
    {
        var sprite = Engine.Resources.SpriteExists(picture) ? Engine.Resources.LoadSprite(picture) : null;
        for (var i = 0; i < Rings && sprite is not null; i++)
        {
            var ring = Engine.CreateObject(GameObject.Name + "Ring" + (i + 1), GameObject);
            var r = ring.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.Order = order;
            ring.SetActive(false);
            _rings.Add(r);
        }
    }

    public void Play()
    {
        _calm = Motion.Reduced(Engine);
        _clock = 0;
        _stoppedAt = float.NegativeInfinity;
        _playing = true;
        Draw();
    }

    /// <summary>No ring starts any more; those spreading finish.</summary>
    public void Stop()
    {
        if (!_playing) return;
        _playing = false;
        _stoppedAt = _clock;
    }

    protected override void Update()
    {
        if (!IsPlaying) return;
        _clock += Engine.Time.DeltaTime;
        Draw();
    }

    private void Draw()
    {
        var length = Length;
        for (var i = 0; i < _rings.Count; i++)
        {
            var ring = _rings[i];
            // Ring i starts a share i/Count of a ring's length after the first, then again each length.
            var age = _clock - i * length / Count;
            // When its current spread began, on the ripple's clock.
            var began = i < Count && age >= 0 ? _clock - age % length : float.NaN;
            var showing = !float.IsNaN(began) && (_playing || began < _stoppedAt);
            ring.GameObject.SetActive(showing);
            if (!showing) continue;
            var p = age % length / length;
            var size = from + (to - from) * (1 - (1 - p) * (1 - p));
            ring.GameObject.LocalScale = new Vector3(size, size, 1);
            // In quickly, then fading as it widens.
            var alpha = MathF.Min(1, p / 0.12f) * (1 - p);
            ring.Color = Color.White.WithAlpha(alpha);
        }
    }
}
