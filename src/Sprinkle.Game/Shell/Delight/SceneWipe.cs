using System.Numerics;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Scenes;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Delight;

/// <summary>
/// A scene opens under a sheet of icing that lifts off the screen, shaking its sprinkles down, in
/// a fraction of a second (a soft quick fade with reduced motion). The scene changes exactly when
/// it would without it: the wipe starts on the new scene's first frame and only draws over it, on
/// real time, on a canvas above everything that takes no pointer, so a tap meant for the new
/// scene reaches it from its first frame.
/// </summary>
public sealed class SceneWipe : Behaviour
{
    public const float Seconds = 0.42f;
    public const float ReducedSeconds = 0.22f;
    private const int SprinkleCount = 18;

    /// <summary>The icing sheet: anchored at the top, taller than the screen.</summary>
    public GameObject? icing;

    private readonly List<(GameObject Piece, Vector2 From, Vector2 Velocity, float Spin)> _sprinkles = new();
    private float _left;
    private bool _reduced;

    /// <summary>Real seconds the wipe still runs; 0 when none is on screen.</summary>
    public float Left => _left;
    public float Length => _reduced ? ReducedSeconds : Seconds;

    /// <summary>How far the icing has lifted (0 covering the screen, 1 gone), or its fade with reduced motion.</summary>
    public float Progress => _left <= 0 ? 1 : 1 - _left / Length;

    protected override void Awake()
    {
        Engine.Scenes.SceneLoaded += OnSceneLoaded;
        if (icing?.GetComponent<UiImage>() is { } sheet) sheet.RaycastTarget = false;
        var colours = new[] { "#FF6B8B", "#FFB84D", "#FFE27A", "#5FD3B8", "#6FB2FF", "#B99BFF" };
        var sprite = Engine.Resources.SpriteExists("Delight/Sprinkle") ? Engine.Resources.LoadSprite("Delight/Sprinkle") : null;
        // Its own fixed scatter: the run's random numbers are the game's and stay untouched.
        var scatter = new Random(24);
        for (var i = 0; i < SprinkleCount && sprite is not null; i++)
        {
            var piece = Engine.CreateObject("WipeSprinkle" + i, GameObject);
            var rect = piece.AddComponent<UiRect>();
            rect.AnchorMin = rect.AnchorMax = new Vector2((i + 0.5f) / SprinkleCount, 0);
            rect.SizeDelta = new Vector2(46, 16);
            var image = piece.AddComponent<UiImage>();
            image.Sprite = sprite;
            image.RaycastTarget = false;
            image.Color = Color.TryParse(colours[i % colours.Length], out var c) ? c : Color.White;
            // When it shakes off the edge (a part of the wipe), then how it flies.
            var off = new Vector2((float)scatter.NextDouble() * 0.55f, (float)(scatter.NextDouble() - 0.5) * 40);
            var velocity = new Vector2((float)(scatter.NextDouble() - 0.5) * 420, 150 + (float)scatter.NextDouble() * 250);
            _sprinkles.Add((piece, off, velocity, (float)(scatter.NextDouble() - 0.5) * 1400));
            piece.SetActive(false);
        }
        icing?.SetActive(false);
    }

    protected override void OnDestroy() => Engine.Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        if (icing is null) return;
        _reduced = Motion.Reduced(Engine);
        _left = Length;
        icing.SetActive(true);
        foreach (var s in _sprinkles) s.Piece.SetActive(!_reduced);
        Draw();
        DelightSound.Play(Engine, DelightSound.Whoosh);
    }

    protected override void Update()
    {
        if (_left <= 0) return;
        _left = MathF.Max(0, _left - Engine.Time.UnscaledDeltaTime);
        Draw();
        if (_left > 0) return;
        icing?.SetActive(false);
        foreach (var s in _sprinkles) s.Piece.SetActive(false);
    }

    // Eased in and out: the sheet peels off gently, sweeps, and settles out of sight.
    private static float Lift(float p) => p < 0.5f ? 4 * p * p * p : 1 - MathF.Pow(-2 * p + 2, 3) / 2;

    private void Draw()
    {
        if (icing is null) return;
        var p = Progress;
        var image = icing.GetComponent<UiImage>();
        var rect = icing.GetComponent<UiRect>();
        if (_reduced)
        {
            if (rect is not null) rect.AnchoredPosition = Vector2.Zero;
            if (image is not null) image.Color = new Color(1, 1, 1, 1 - p);
            return;
        }
        // The sprinkles fall off its dripping edge as it lifts.
        var lift = Lift(p);
        var height = rect?.SizeDelta.Y ?? 1300;
        if (rect is not null) rect.AnchoredPosition = new Vector2(0, lift * (height + 40));
        if (image is not null) image.Color = Color.White;
        // The dripping edge, from the screen's bottom: just below it at the start.
        float Edge(float lifted) => -60 + lifted * (height + 40);
        var t = p * Length;
        foreach (var (piece, off, velocity, spin) in _sprinkles)
        {
            if (piece.GetComponent<UiRect>() is not { } r) continue;
            var shakeAt = off.X * Length;
            var since = MathF.Max(0, t - shakeAt);
            var ridden = Edge(Lift(MathF.Min(t, shakeAt) / Length)) - 10;
            r.AnchoredPosition = new Vector2(off.Y + velocity.X * since, ridden + velocity.Y * since - 2600 * since * since);
            piece.LocalRotation = spin * since;
        }
    }
}
