using System.Numerics;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Popups;

/// <summary>
/// The store-rating popup: a "rate us" panel of five stars for the parent. It shows when asked
/// and its own conditions are met (enough custom events, not yet rated, not yet shown in this
/// run), or at once when forced. While it is up it owns the screen through ForUI and stays over
/// scene changes, like a system dialog.
/// </summary>
public sealed class RatingPopup : Behaviour
{
    public const int CustomEventsNeeded = 3;
    public const int SortOrder = 80;

    private Action? _onClosed;

    public static RatingPopup? Open(Engine engine) => engine.Run.Rating.Open.Value;
    public static bool IsShown(Engine engine) => Open(engine) is not null;
    public static int CustomEvents(Engine engine) => engine.Run.Rating.CustomEvents;
    public static bool ConditionsMet(Engine engine) => engine.Run.Rating.CustomEvents >= CustomEventsNeeded && !engine.Run.Rating.Rated && !engine.Run.Rating.ShownThisRun;

    public static void IncreaseCustomEvents(Engine engine) => engine.Run.Rating.CustomEvents++;

    /// <summary>Shows the popup if its conditions are met; the callback runs when it is closed or accepted.</summary>
    public static bool ShowIfConditionsMet(Engine engine, Action? onClosed)
    {
        if (!ConditionsMet(engine)) return false;
        ForceShow(engine, onClosed);
        return true;
    }

    /// <summary>Shows the popup whatever its conditions (once at a time).</summary>
    public static void ForceShow(Engine engine, Action? onClosed = null)
    {
        if (IsShown(engine)) return;
        var root = engine.CreateObject("RatingPopup");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        root.AddComponent<UiRect>().Stretch();
        var popup = root.AddComponent<RatingPopup>();
        popup._onClosed = onClosed;
        popup.Build();
        engine.Scenes.KeepAlive(root);
        engine.Run.Rating.Open.Hold(popup);
        engine.Run.Rating.ShownThisRun = true;
        engine.Run.Game.ForUI = true;
    }

    /// <summary>A star or the rate button: the popup closes and the store page waits behind the parental gate.</summary>
    public void Accept()
    {
        SoundManager.Play(Engine, m => m.buttonClick);
        Engine.Run.Rating.Rated = true;
        Finish();
        ParentalGate.OpenLink(Engine, Engine.Device.StoreLink(Engine.Device.PackageIdentifier));
    }

    public void Close()
    {
        SoundManager.Play(Engine, m => m.buttonClick);
        Finish();
    }

    private void Finish()
    {
        if (!Engine.Run.Rating.Open.Holds(this)) return;
        Engine.Run.Rating.Open.Hold(null);
        Engine.Run.Game.ForUI = false;
        Destroy(GameObject);
        var closed = _onClosed;
        _onClosed = null;
        closed?.Invoke();
    }

    private void Build()
    {
        var backdrop = Element("RatingBackdrop", GameObject, Vector2.Zero, Vector2.Zero);
        backdrop.GetComponent<UiRect>()!.Stretch();
        backdrop.AddComponent<UiImage>().Color = new Color(0.165f, 0.086f, 0.2f, 0.65f);

        var panel = Picture("RatingPanel", backdrop, "UI/PanelSmall", new Vector2(0, -10), new Vector2(820, 560));
        panel.GetComponent<UiImage>()!.RaycastTarget = true;

        var question = Element("RatingQuestion", panel, new Vector2(0, 160), new Vector2(700, 90));
        var text = question.AddComponent<UiText>();
        text.Text = "Enjoying Sprinkle? Rate us!";
        text.FontSize = 50;
        text.Color = new Color(0.42f, 0.227f, 0.118f);

        for (var i = 0; i < 5; i++)
        {
            var star = Picture("RatingStar" + (i + 1), panel, "UI/RateStar", new Vector2(-280 + 140 * i, 10), new Vector2(130, 130));
            star.AddComponent<UiButton>().AddListener(Accept);
            star.TweenScale(1.12f, 0.5f).SetDelay(0.1f * i).SetLoops(-1, LoopType.Yoyo);
        }

        var rate = Picture("RatingRate", panel, "UI/BtnRate", new Vector2(0, -170), new Vector2(170, 170));
        rate.AddComponent<UiButton>().AddListener(Accept);

        var close = Picture("RatingClose", panel, "UI/BtnClose", new Vector2(370, 240), new Vector2(130, 130));
        close.AddComponent<UiButton>().AddListener(Close);
    }

    private static GameObject Element(string name, GameObject parent, Vector2 pos, Vector2 size)
    {
        var obj = parent.Engine!.CreateObject(name, parent);
        var rect = obj.AddComponent<UiRect>();
        rect.AnchoredPosition = pos;
        rect.SizeDelta = size;
        return obj;
    }

    private static GameObject Picture(string name, GameObject parent, string sprite, Vector2 pos, Vector2 size)
    {
        var obj = Element(name, parent, pos, size);
        obj.AddComponent<UiImage>().Sprite = parent.Engine!.Resources.LoadSprite(sprite);
        return obj;
    }
}
