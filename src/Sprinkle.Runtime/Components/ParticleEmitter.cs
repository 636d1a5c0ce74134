using System.Numerics;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Components;

/// <summary>
/// Emits sprites with gravity, spin and fade: a burst on Play, then a rate for a duration (or
/// for as long as it plays when looping). Stop ends emission and lets live particles finish.
/// </summary>
public sealed class ParticleEmitter : Behaviour, ILimitedFields
{
    private readonly List<Particle> _particles = new();
    private System.Random _rng = new(7);
    private float _emitClock;
    private float _emitAccumulator;

    public List<Sprite> Sprites { get; set; } = new();
    public List<Color> Colors { get; set; } = new() { Color.White };
    public int Burst { get; set; }
    public float Rate { get; set; }
    public float Duration { get; set; }
    public bool Looping { get; set; }
    public bool PlayOnAwake { get; set; }
    public float LifetimeMin { get; set; } = 0.8f;
    public float LifetimeMax { get; set; } = 1.2f;
    public float SpeedMin { get; set; } = 2f;
    public float SpeedMax { get; set; } = 4f;

    /// <summary>Emission direction in degrees (90 is up) and the spread around it.</summary>
    public float Direction { get; set; } = 90f;
    public float Spread { get; set; } = 360f;
    public float Gravity { get; set; } = 6f;
    public float StartSize { get; set; } = 1f;
    public float EndSize { get; set; } = 0.6f;
    public float SpinMax { get; set; } = 180f;
    public float Drag { get; set; }
    public bool FadeOut { get; set; } = true;
    public int Order { get; set; } = 100;

    /// <summary>Emission area around the object (width, height in world units).</summary>
    public Vector2 Area { get; set; }
    public int MaxParticles { get; set; } = 400;

    /// <summary>
    /// The most a preset may ask for (the game's own presets stay under a tenth of each). Play
    /// holds to them too, so a bad value costs particles, never frames.
    /// </summary>
    public const int BurstLimit = 1000;
    public const float RateLimit = 1000f;
    public const int MaxParticlesLimit = 4000;

    public IEnumerable<(string Field, string Problem)> LimitProblems()
    {
        if (Burst is < 0 or > BurstLimit) yield return ("burst", $"{Burst} is not a particle count from 0 to {BurstLimit}");
        if (!(Rate is >= 0 and <= RateLimit)) yield return ("rate", $"{Rate.ToString(System.Globalization.CultureInfo.InvariantCulture)} is not a rate from 0 to {RateLimit} particles a second");
        if (MaxParticles is < 1 or > MaxParticlesLimit) yield return ("maxParticles", $"{MaxParticles} is not a particle count from 1 to {MaxParticlesLimit}");
    }

    private int Room => Math.Min(MaxParticles, MaxParticlesLimit) - _particles.Count;

    public bool IsEmitting { get; private set; }
    public bool IsPlaying => IsEmitting || _particles.Count > 0;
    public int PlayCount { get; private set; }
    public IReadOnlyList<Particle> Particles => _particles;

    protected internal override void Start()
    {
        // Seeding from the object's Id makes runs repeat for the same Id and differ between
        // emitters; Id 3 gives 23757. The unchecked context lets large products wrap instead of
        // throwing.
        _rng = new System.Random(unchecked((int)GameObject.Id * 7919));
        if (PlayOnAwake) Play();
    }

    public void Play()
    {
        PlayCount++;
        IsEmitting = true;
        _emitClock = 0;
        _emitAccumulator = 0;
        var burst = Math.Min(Math.Min(Burst, BurstLimit), Room);
        for (var i = 0; i < burst; i++) Emit();
        if (!(Rate > 0) && !Looping) IsEmitting = false;
    }

    public void Stop() => IsEmitting = false;

    public void Clear() => _particles.Clear();

    private float Rand(float a, float b) => a + (float)_rng.NextDouble() * (b - a);

    private void Emit()
    {
        if (Room <= 0) return;
        var origin = GameObject.WorldPosition;
        var angle = (Direction + GameObject.WorldRotation + Rand(-Spread / 2, Spread / 2)) * MathF.PI / 180f;
        var speed = Rand(SpeedMin, SpeedMax);
        _particles.Add(new Particle
        {
            Position = new Vector2(origin.X + Rand(-Area.X / 2, Area.X / 2), origin.Y + Rand(-Area.Y / 2, Area.Y / 2)),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed,
            Life = Rand(LifetimeMin, LifetimeMax),
            Rotation = Rand(0, 360),
            Spin = Rand(-SpinMax, SpinMax),
            Size = StartSize,
            Color = Colors.Count == 0 ? Color.White : Colors[_rng.Next(Colors.Count)],
            SpriteIndex = Sprites.Count == 0 ? 0 : _rng.Next(Sprites.Count),
        });
    }

    protected internal override void Update()
    {
        var dt = Engine.Time.DeltaTime;
        if (IsEmitting)
        {
            _emitClock += dt;
            if (Rate > 0)
            {
                _emitAccumulator += dt * MathF.Min(Rate, RateLimit);
                while (_emitAccumulator >= 1)
                {
                    // Past the cap nothing more would be made this frame.
                    if (Room <= 0)
                    {
                        _emitAccumulator -= MathF.Floor(_emitAccumulator);
                        break;
                    }
                    _emitAccumulator -= 1;
                    Emit();
                }
            }
            if (!Looping && Duration > 0 && _emitClock >= Duration) IsEmitting = false;
        }
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                _particles.RemoveAt(i);
                continue;
            }
            p.Velocity.Y -= Gravity * dt;
            if (Drag > 0) p.Velocity *= MathF.Max(0, 1 - Drag * dt);
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            var t = p.Progress;
            p.Size = StartSize + (EndSize - StartSize) * t;
            _particles[i] = p;
        }
    }

    /// <summary>The alpha a particle is drawn with (fading over its last 40 %).</summary>
    public float AlphaOf(in Particle p) => FadeOut ? Math.Clamp((1 - p.Progress) / 0.4f, 0, 1) * p.Color.A : p.Color.A;
}
