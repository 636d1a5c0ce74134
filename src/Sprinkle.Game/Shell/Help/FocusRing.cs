using System.Numerics;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Help;

/// <summary>
/// A bright rounded ring drawn around a thing on screen. Its corners and sides are pictures of
/// their own (children anchored to the ring's corners and edges), so it keeps its line width
/// around a thing of any shape; it breathes gently (more calmly with reduced motion), on real time.
/// </summary>
public sealed class FocusRing : Behaviour
{
    /// <summary>Room between the thing and the ring, in reference pixels.</summary>
    public float padding = 16f;

    /// <summary>The ring is never smaller than this across (reference pixels), so a small thing gets a big ring.</summary>
    public float minSize = 150f;

    /// <summary>How much it grows at the top of a breath (0 for a steady ring).</summary>
    public float pulse = 0.06f;

    public float pulseSeconds = 1f;

    /// <summary>Other pictures for the pieces (another colour); null keeps the scene's.</summary>
    public Sprite? corner;
    public Sprite? edgeH;
    public Sprite? edgeV;

    private float _time;

    /// <summary>The screen rectangle (pixels, y down) the ring goes round.</summary>
    public RectF Around { get; private set; }

    public bool Shown => GameObject.ActiveSelf;

    protected override void Awake()
    {
        foreach (var child in GameObject.Children)
        {
            var picture = child.Name switch
            {
                "Top" or "Bottom" => edgeH,
                "Left" or "Right" => edgeV,
                _ => corner,
            };
            if (picture is not null && child.GetComponent<UiImage>() is { } image) image.Sprite = picture;
        }
    }

    public void Show(RectF screen)
    {
        if (!GameObject.ActiveSelf)
        {
            _time = 0;
            GameObject.SetActive(true);
        }
        Around = screen;
        Layout();
    }

    public void Hide()
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
    }

    protected override void Update()
    {
        _time += Engine.Time.UnscaledDeltaTime;
        Layout();
    }

    private void Layout()
    {
        if (GameObject.GetComponent<UiRect>() is not { } rect) return;
        var cam = Engine.Camera;
        var scale = Canvas.Scale(cam);
        var centre = UiRect.ScreenToCanvas(cam, new Vector2(Around.CenterX, Around.CenterY));
        var size = new Vector2(Around.Width, Around.Height) / scale + new Vector2(2 * padding);
        rect.AnchoredPosition = centre;
        rect.SizeDelta = Vector2.Max(size, new Vector2(minSize));
        var (grow, seconds) = Motion.Swing(Engine, pulse, pulseSeconds, pulse / 3);
        var breath = 1 + grow * 0.5f * (1 - MathF.Cos(_time / seconds * 2 * MathF.PI));
        GameObject.LocalScale = new Vector3(breath, breath, 1);
    }
}
