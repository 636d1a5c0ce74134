using System.Numerics;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Menus;

/// <summary>
/// The cake carousel on the scroll content: once the finger lifts it eases to the card whose snap
/// window held the scroll position at that moment; only that card is full size, bright and tappable
/// (its video button included, on a locked card).
/// A card's parts are found by name (<see cref="CakeCard"/>); the cards' order is the carousel's. The easing
/// runs on game time: a tenth of the remaining way per 60th of a second, at any frame rate.
/// </summary>
public sealed class CakeCarousel : Behaviour
{
    /// <summary>The share of the remaining way the carousel and the cards ease in a 60th of a second.</summary>
    public const float Ease = 0.1f;
    private const float SideScale = 0.8f;

    public GameObject? scrollbar;
    public float ScrollPosition;
    public float[] pos = [];
    public Color fullColor = new(1f, 1f, 1f, 1f);
    public Color lightColor = new(0.7843137f, 0.7843137f, 0.7843137f, 0.5019608f);

    private UiButton? _loggedButton;

    protected override void Update()
    {
        if (scrollbar?.GetComponent<UiScrollbar>() is not { } bar) return;
        var n = GameObject.ChildCount;
        if (n < 2) return;
        if (pos.Length != n) pos = new float[n];
        var share = TunedRate.Share(Ease, Engine.Time.DeltaTime);
        var distance = 1f / (n - 1);
        for (var i = 0; i < n; i++) pos[i] = distance * i;

        if (Engine.Input.Held)
        {
            ScrollPosition = bar.Value;
        }
        else
        {
            for (var i = 0; i < n; i++)
                if (InWindow(i, distance)) bar.Value += share * (pos[i] - bar.Value);
        }

        for (var i = 0; i < n; i++)
        {
            if (!InWindow(i, distance)) continue;
            Present(i, 1f, true, fullColor, share);
            for (var j = 0; j < n; j++)
                if (j != i) Present(j, SideScale, false, lightColor, share);
        }
    }

    /// <summary>True when the scroll position lies strictly inside card i's snap window.</summary>
    public bool InWindow(int i, float distance) =>
        ScrollPosition > pos[i] - distance / 2 && ScrollPosition < pos[i] + distance / 2;

    private void Present(int index, float scale, bool centred, Color tint, float share)
    {
        var card = GameObject.Children[index];
        var s = card.LocalScale;
        card.LocalScale = new Vector3(s.X + share * (scale - s.X), s.Y + share * (scale - s.Y), 0);
        if (CakeCard.Button(card)?.GetComponent<UiButton>() is { } button)
        {
            button.Interactable = centred;
            // The flag is logged when a card becomes the centred one, not every frame.
            if (centred && _loggedButton != button)
            {
                _loggedButton = button;
                Engine.Log.Info(button.Interactable.ToString());
            }
        }
        if (CakeCard.Image(card)?.GetComponent<UiImage>() is { } image) image.Color = tint;
        // A locked card's video button sits on the card too: only the centred card's answers.
        if (CakeCard.Video(card)?.GetComponent<UiButton>() is { } video) video.Interactable = centred;
    }
}
