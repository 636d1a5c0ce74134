using System.Numerics;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Tests.Shell;

/// <summary>
/// Every scene at every screen shape from 4:3 to 21:9, with and without a notch: what the child
/// touches lies wholly on screen and inside the safe area, and no button covers another button or
/// an item waiting to be dragged.
/// </summary>
public sealed class ScreenShapeTests
{
    private static readonly string[] Scenes =
    [
        "MainMenu", "SelectionScene", "LoadingScene", "MiniGame1", "MixingScene", "MiniGame2", "MoldFillingScene",
        "MiniGame3", "MiniGame3.1", "BakingScene", "MiniGame4", "Decoration", "MiniGame5", "Decoration2",
        // The second decoration scene with each topping panel open, its toppings waiting to be dragged.
        "Decoration2/DecoBtn3", "Decoration2/DecoBtn4", "Decoration2/DecoBtn5", "Decoration2/DecoBtn6", "Decoration2/DecoBtn7",
    ];

    // Width, height, and the notch's inset in pixels on the left and right (0 for none).
    private static readonly (int W, int H, int Notch)[] Shapes =
    [
        (1024, 768, 0), (800, 600, 0), (1280, 800, 0), (1920, 1200, 0), (1280, 720, 0), (1920, 1080, 0), (2560, 1080, 0),
        (1920, 1080, 96), (2560, 1080, 120), (1024, 768, 48),
    ];

    public static TheoryData<string, int, int, int> Cases()
    {
        var data = new TheoryData<string, int, int, int>();
        foreach (var scene in Scenes)
            foreach (var (w, h, notch) in Shapes)
                data.Add(scene, w, h, notch);
        return data;
    }

    // Interface pictures a scene needs seen (the scene pictures keep the banner's place free in their art).
    private static readonly string[] PicturesTheBannerLeaves = ["Title"];

    /// <summary>What the widest (12:5) and the narrowest (4:3) shapes show, together: off stage lies outside it.</summary>
    internal static readonly RectF Stage = new(-12f, -Camera.DesignWidth * 3f / 8f, 24f, Camera.DesignWidth * 3f / 4f);

    // Slack for rounding at the edges, in screen pixels.
    private const float Slack = 0.5f;

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_the_child_touches_lies_on_screen_inside_the_safe_area_and_uncovered(string scene, int width, int height, int notch)
    {
        var opened = scene.Split('/');
        using var g = GameHost.Start(opened[0], o => o with
        {
            ScreenWidth = width,
            ScreenHeight = height,
            Device = new Runtime.Services.Device { SafeAreaOverride = notch > 0 ? new RectF(notch, 0, width - 2 * notch, height) : null },
        });
        g.Run(3f);
        if (opened.Length > 1)
        {
            if (g.Engine.Find("RatingClose") is { ActiveInHierarchy: true }) g.TapUi("RatingClose");
            g.Host.Frame();
            g.TapUi(opened[1]);
            g.Run(2f);
        }
        var cam = g.Engine.Camera;
        // The safe area on screen, y down.
        var safe = notch > 0 ? new RectF(notch, 0, width - 2 * notch, height) : new RectF(0, 0, width, height);
        var faults = new List<string>();

        var widest = Stage;
        var draggables = new List<(string Name, RectF Screen)>();
        var onStage = new List<(string Name, RectF Screen)>();
        foreach (var c in g.Engine.FindObjectsOfType<Collider>())
        {
            if (!c.IsActiveAndEnabled || c.IsTrigger && c.GameObject.GetComponent<IDragHandler>() is null && c.GameObject.GetComponent<ITapHandler>() is null && c.GameObject.GetComponent<IPressHandler>() is null) continue;
            var w = c.WorldBounds;
            // Waiting off stage: out of sight at every shape, the picture too.
            if (w.Intersect(widest).Width <= 0 || w.Intersect(widest).Height <= 0)
            {
                var seen = c.GameObject.GetComponent<SpriteRenderer>() is { Sprite: not null } sr ? sr.Bounds.Intersect(cam.VisibleWorld) : default;
                if (seen.Width > 0.01f && seen.Height > 0.01f) faults.Add($"{Path(c.GameObject)} waits off stage but shows {seen}");
                continue;
            }
            var s = ToScreen(cam, w);
            if (!Inside(s, safe)) faults.Add($"collider {Path(c.GameObject)} at {s} is not inside {safe}");
            onStage.Add((Path(c.GameObject), s));
            if (c.GameObject.GetComponent<IDragHandler>() is not null) draggables.Add((Path(c.GameObject), s));
        }

        // A picture on screen (but the room and the counters, drawn wider than any screen) is seen whole, never cut by an edge.
        foreach (var sr in g.Engine.FindObjectsOfType<SpriteRenderer>())
        {
            if (!sr.IsActiveAndEnabled || sr.Sprite is null || sr.Color.A <= 0.01f) continue;
            var b = sr.Bounds;
            if (b.Width >= Camera.DesignWidth || b.Height >= Camera.WorldHeight) continue;
            var seen = b.Intersect(cam.VisibleWorld);
            if (seen.Width > 0.01f && seen.Height > 0.01f && (seen.Width < b.Width - 0.01f || seen.Height < b.Height - 0.01f))
                faults.Add($"the picture {Path(sr.GameObject)} at {ToScreen(cam, b)} is cut by the edge of the window");
        }

        if (opened.Length > 1) Assert.NotEmpty(draggables);
        // The guide arrow, where it points now.
        if (g.Engine.Find("Arrow") is { ActiveInHierarchy: true } arrow && arrow.GetComponent<SpriteRenderer>() is { Sprite: not null } shown && shown.Color.A > 0)
        {
            var s = ToScreen(cam, shown.Bounds);
            if (!Inside(s, safe)) faults.Add($"the guide arrow at {s} is not inside {safe}");
        }
        var buttons = new List<(string Name, GameObject Canvas, RectF Screen)>();
        foreach (var b in g.Engine.FindObjectsOfType<UiButton>())
        {
            if (!b.IsActiveAndEnabled || UnderScrollView(b.GameObject)) continue;
            var rect = b.GameObject.GetComponent<UiRect>();
            if (rect is null) continue;
            var s = rect.ScreenBounds(cam);
            if (s.Width <= 1 || s.Height <= 1) continue;
            if (!Inside(s, safe)) faults.Add($"button {Path(b.GameObject)} at {s} is not inside {safe}");
            buttons.Add((Path(b.GameObject), CanvasOf(b.GameObject), s));
        }
        for (var i = 0; i < buttons.Count; i++)
        {
            // A canvas drawn over another (a popup) takes the taps; only buttons of one canvas can cover each other.
            for (var j = i + 1; j < buttons.Count; j++)
                if (buttons[i].Canvas == buttons[j].Canvas && Overlap(buttons[i].Screen, buttons[j].Screen, Canvas.Scale(cam)))
                    faults.Add($"button {buttons[i].Name} overlaps button {buttons[j].Name}");
            foreach (var d in draggables)
                if (Overlap(buttons[i].Screen, d.Screen, Canvas.Scale(cam)))
                    faults.Add($"button {buttons[i].Name} covers {d.Name}");
        }
        // The banner's place (taken whether or not a banner is up) covers nothing the child touches.
        var banner = g.Engine.Find("HouseBanner")?.GetComponent<UiRect>() ?? throw new InvalidOperationException("no banner");
        var place = banner.ScreenBounds(cam);
        foreach (var b in buttons.Where(b => b.Name != Path(banner.GameObject) && Overlap(b.Screen, place, Canvas.Scale(cam))))
            faults.Add($"the banner's place covers button {b.Name}");
        foreach (var c in onStage.Where(c => Overlap(c.Screen, place, Canvas.Scale(cam))))
            faults.Add($"the banner's place covers {c.Name}");
        foreach (var name in PicturesTheBannerLeaves)
            if (g.Engine.Find(name)?.GetComponent<UiRect>() is { IsActiveAndEnabled: true } picture && Overlap(picture.ScreenBounds(cam), place, 0))
                faults.Add($"the banner's place covers the picture {name}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(800, 600)]
    public void A_window_resized_mid_drag_keeps_the_held_item_under_the_finger(int width, int height)
    {
        using var g = GameHost.Start("MixingScene");
        var milk = Cooking.MixingRecipe.WaitReady(g, "MilkBox");
        var cam = g.Engine.Camera;
        var grabbed = new Vector2(milk.WorldPosition.X, milk.WorldPosition.Y) + new Vector2(0.1f, -0.2f);
        g.Host.Press(grabbed);
        g.Host.DragTo(grabbed + new Vector2(3f, 1.5f));
        var finger = cam.WorldToScreen(grabbed + new Vector2(3f, 1.5f));
        var offset = milk.WorldPosition - new Vector3(cam.ScreenToWorld(finger), 0);

        cam.ScreenWidth = width;
        cam.ScreenHeight = height;
        g.Host.MoveScreen(finger);

        // The finger stays on the same pixel; the item is where that pixel now shows, grabbed at the same spot.
        var under = new Vector3(cam.ScreenToWorld(finger), 0) + offset;
        Assert.Equal(under.X, milk.WorldPosition.X, 3);
        Assert.Equal(under.Y, milk.WorldPosition.Y, 3);
        Assert.Contains(milk.GetComponent<Collider>()!, g.Engine.CollidersAt(cam.ScreenToWorld(finger)));
        g.Host.Release();
    }

    [Theory]
    [InlineData(2560, 1080)]
    [InlineData(1024, 768)]
    public void A_resized_window_with_a_notch_keeps_its_edge_buttons_clear_of_the_notch(int width, int height)
    {
        using var g = GameHost.Start("Decoration2", o => o with
        {
            Device = new Runtime.Services.Device { SafeAreaOverride = new RectF(96, 0, 1728, 1080), SafeAreaMeasuredOn = (1920, 1080) },
        });
        var cam = g.Engine.Camera;
        cam.ScreenWidth = width;
        cam.ScreenHeight = height;
        g.Host.Frame();
        foreach (var name in new[] { "HomeBtn", "SettingOpenButton", "NextBtn" })
        {
            var s = g.Find(name).GetComponent<UiRect>()!.ScreenBounds(cam);
            Assert.True(s.X >= 96 - Slack && s.XMax <= width - 96 + Slack, $"{name} at {s} lies under the notch of a {width}x{height} window");
        }
    }

    private static RectF ToScreen(Camera cam, RectF world)
    {
        var a = cam.WorldToScreen(new Vector2(world.X, world.YMax));
        var b = cam.WorldToScreen(new Vector2(world.XMax, world.Y));
        return new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
    }

    private static bool Inside(RectF r, RectF outer) =>
        r.X >= outer.X - Slack && r.XMax <= outer.XMax + Slack && r.Y >= outer.Y - Slack && r.YMax <= outer.YMax + Slack;

    // Buttons that pulse to ask for a tap grow a little; an overlap smaller than that pulse is no cover.
    private static bool Overlap(RectF a, RectF b, float scale)
    {
        var i = a.Intersect(b);
        return i.Width > PulseSlack * scale && i.Height > PulseSlack * scale;
    }

    private const float PulseSlack = 12f;

    internal static GameObject CanvasOf(GameObject o)
    {
        var top = o;
        for (var p = o; p is not null; p = p.Parent)
            if (p.GetComponent<Canvas>() is not null) top = p;
        return top;
    }

    internal static bool UnderScrollView(GameObject o)
    {
        for (var p = o.Parent; p is not null; p = p.Parent)
            if (p.GetComponent<UiScrollView>() is not null) return true;
        return false;
    }

    private static string Path(GameObject o) => o.Parent is null ? o.Name : Path(o.Parent) + "/" + o.Name;
}
