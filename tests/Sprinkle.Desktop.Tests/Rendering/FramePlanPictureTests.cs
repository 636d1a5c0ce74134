using System.Numerics;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Desktop.Tests.Rendering;

/// <summary>
/// Frame after frame of a scene where things move, stop, come, go and change places, over and
/// under opaque pictures and a popup's veil: every partly drawn frame, base picture included, shows
/// exactly what a drawing from nothing shows; under a settled veil, what was there when it settled.
/// </summary>
public sealed class FramePlanPictureTests
{
    private const int W = 320, H = 192;
    private static readonly Sprite Wall = new("Test/Wall", 300, 180);
    private static readonly Sprite Solid = new("Test/Solid", 100, 100);
    private static readonly Sprite Glass = new("Test/Glass", 100, 100);
    private static readonly Sprite Red = new("Test/Red", 100, 100);

    private readonly Textures _textures = new();

    private static DrawItem Sprite(long key, Sprite sprite, float x, float y, float w, float h, float alpha = 1) => new()
    {
        Kind = DrawKind.Sprite, Sprite = sprite, Color = new Color(1, 1, 1, alpha), Key = key,
        C0 = new Vector2(x, y + h), C1 = new Vector2(x + w, y + h), C2 = new Vector2(x + w, y), C3 = new Vector2(x, y),
    };

    private static DrawItem Veil(float alpha) => new()
    {
        Kind = DrawKind.Panel, Color = new Color(0.3f, 0.2f, 0.4f, alpha), Key = 30,
        C0 = new Vector2(0, H), C1 = new Vector2(W, H), C2 = new Vector2(W, 0), C3 = Vector2.Zero,
    };

    /// <summary>The scene at a frame, split at the veil: what lies under it, and the veil with what lies over it.</summary>
    private static (List<DrawItem> Under, List<DrawItem> Over) Scene(int f)
    {
        var under = new List<DrawItem> { Sprite(1, Wall, 4, 4, 300, 180) };
        // Settles into the base picture, then goes.
        if (f < 350) under.Add(Sprite(8, Glass, 250, 120, 40, 40, 0.6f));
        // Moves for a while, then stands still until the veil comes.
        var drift = Math.Min(f, 200) * 0.7f;
        under.Add(Sprite(2, Glass, 20 + drift, 30, 40, 40, 0.6f));
        // Jumps now and then, standing long enough in between to settle into the base picture.
        under.Add(Sprite(3, Red, 40 + 60 * (f / 150 % 3), 100, 30, 30));
        // Comes and goes.
        if (f / 37 % 2 == 0) under.Add(Sprite(4, Glass, 200, 20, 50, 60, 0.6f));
        // Two overlapping pictures that change places without moving.
        var a = Sprite(5, Red, 120, 120, 40, 40);
        var b = Sprite(6, Glass, 140, 130, 40, 40, 0.6f);
        if (f is > 260 and < 330 || f > 640) (a, b) = (b, a);
        under.Add(a);
        under.Add(b);
        // Moves on after the veil has settled: held still beneath it.
        under.Add(Sprite(7, Glass, 60 + (f > 420 ? (f - 420) * 0.5f : 0), 140, 30, 30, 0.6f));

        // An opaque panel over part of the scene for a while; the drifting picture passes under it.
        if (f is >= 150 and < 350) under.Add(Sprite(20, Solid, 100, 10, 120, 90));
        // Always on the move, above everything but the popup.
        under.Add(Sprite(21, Glass, 10 + (f * 3 % 250), 60 + (f % 40), 24, 24, 0.6f));
        var over = new List<DrawItem>();
        if (f is >= 400 and < 600)
        {
            // The popup: its veil fades in, then a picture on it bobs.
            over.Add(Veil(MathF.Min(0.6f, (f - 400) * 0.06f + 0.06f)));
            over.Add(Sprite(31, Red, 130, 70 + 10 * MathF.Sin(f * 0.2f), 50, 40));
        }
        return (under, over);
    }

    private static RenderList List(IEnumerable<DrawItem> items)
    {
        var list = new RenderList();
        list.Items.AddRange(items);
        return list;
    }

    private PlanCanvas Canvas()
    {
        var c = new PlanCanvas(W, H);
        c.Paint[_textures.Id(Wall)] = (0.9f, 0.8f, 0.6f, 1f);
        c.Paint[_textures.Id(Solid)] = (0.2f, 0.6f, 0.9f, 1f);
        c.Paint[_textures.Id(Glass)] = (0.3f, 0.9f, 0.4f, 1f);
        c.Paint[_textures.Id(Red)] = (0.9f, 0.2f, 0.3f, 1f);
        return c;
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void Every_partly_drawn_frame_shows_what_a_whole_drawing_shows(bool useBase, bool hold)
    {
        var plan = new FramePlan { UseBase = useBase, HoldUnderVeil = hold };
        var kept = Canvas();
        List<DrawItem>? held = null;
        var partial = 0;
        var baseUsed = 0;
        var heldFrames = 0;
        var heldFrom = -1;
        for (var f = 0; f < 700; f++)
        {
            var (scene, over) = Scene(f);
            var list = List(scene.Concat(over));
            plan.Build(list, _textures, W, H);
            kept.Run(plan);
            if (!plan.FullRedraw) partial++;
            if (plan.BaseItems > 0) baseUsed++;
            // What the plan drew: an item that moved by less than half a pixel stays where it was drawn.
            var under = list.Items.Take(scene.Count).ToList();
            over = list.Items.Skip(scene.Count).ToList();

            // Under a held veil the picture beneath stays as it was when the veil settled.
            if (plan.HeldUnderVeil)
            {
                if (held is null) heldFrom = f;
                held ??= under;
                heldFrames++;
            }
            else held = null;
            var whole = new FramePlan { KeepsLastFrame = false };
            whole.Build(List((held ?? under).Concat(over)), _textures, W, H);
            var fresh = Canvas();
            fresh.Run(whole);
            Assert.True(kept.Differences(fresh) == 0, $"frame {f}: {kept.Differences(fresh)} pixels differ from a whole drawing at {kept.Where(fresh)}, held from {heldFrom} ({string.Join(" ", plan.Rects)} {plan.RepaintedRects} rectangles, base of {plan.BaseItems})");
        }
        // The scene really went through the plan's ways of drawing.
        Assert.True(partial > 500, $"{partial} partly drawn frames");
        Assert.Equal(useBase, baseUsed > 100);
        Assert.Equal(hold, heldFrames > 150);
    }

    /// <summary>A menu at rest: a bobbing title right over the background, still pictures over it (one where the title bobs), a pulsing button.</summary>
    private static List<DrawItem> Menu(int f)
    {
        var bob = 6 * MathF.Sin(f * 0.1f);
        var pulse = 1 + 0.05f * MathF.Sin(f * 0.15f);
        return
        [
            Sprite(1, Wall, 4, 4, 300, 180),
            Sprite(2, Glass, 60, 20 + bob, 120, 40, 0.6f),
            Sprite(3, Red, 150, 50, 40, 30),
            Sprite(4, Glass, 220, 30, 60, 60, 0.6f),
            Sprite(5, Solid, 20, 120, 80, 50),
            Sprite(6, Red, 200 - 30 * pulse, 140 - 15 * pulse, 60 * pulse, 30 * pulse),
            Sprite(7, Glass, 10, 100, 50, 20, 0.6f),
        ];
    }

    [Fact]
    public void Still_pictures_over_and_beside_moving_ones_go_into_the_base_picture_and_every_frame_stays_whole()
    {
        var plan = new FramePlan();
        var kept = Canvas();
        for (var f = 0; f < 400; f++)
        {
            var list = List(Menu(f));
            plan.Build(list, _textures, W, H);
            kept.Run(plan);
            var whole = new FramePlan { KeepsLastFrame = false };
            whole.Build(List(list.Items), _textures, W, H);
            var fresh = Canvas();
            fresh.Run(whole);
            Assert.True(kept.Differences(fresh) == 0, $"frame {f}: {kept.Differences(fresh)} pixels differ at {kept.Where(fresh)} (base of {plan.BaseItems})");
        }
        // The wall and the pictures away from the moving ones; the one over the title's sweep is drawn over the base.
        Assert.Equal(4, plan.BaseItems);
    }

    [Fact]
    public void What_moves_under_a_settled_veil_repaints_nothing_and_the_picture_moves_on_when_the_veil_goes()
    {
        var plan = new FramePlan();
        for (var f = 400; f < 440; f++)
        {
            var (under, over) = Scene(f);
            plan.Build(List(under.Concat(over)), _textures, W, H);
        }
        Assert.True(plan.HeldUnderVeil);
        // The bobbing picture on the popup is all that is repainted: the base copy and what lies over the veil.
        var (u, o) = Scene(440);
        var list = List(u.Concat(o));
        plan.Build(list, _textures, W, H);
        Assert.All(plan.Ops.Where(op => op.Kind == DrawOpKind.Triangles), op => Assert.True(list.Items[op.Item].Key is 31));
        Assert.Contains(plan.Ops, op => op.Kind == DrawOpKind.CopyBase);
        Assert.All(plan.Rects, r => Assert.True(r.Y + r.H <= 128 && r.Y >= 32, $"{r}"));

        // The popup closes: everything is drawn as it is now.
        var (gone, popupClosed) = Scene(600);
        plan.Build(List(gone.Concat(popupClosed)), _textures, W, H);
        Assert.False(plan.HeldUnderVeil);
        Assert.True(plan.FullRedraw);
    }

    [Fact]
    public void Pictures_that_change_places_without_moving_are_repainted()
    {
        var plan = new FramePlan();
        var a = Sprite(5, Red, 120, 120, 40, 40);
        var b = Sprite(6, Glass, 140, 130, 40, 40, 0.6f);
        plan.Build(List([a, b]), _textures, W, H);
        plan.Build(List([a, b]), _textures, W, H);
        Assert.Empty(plan.Ops);
        plan.Build(List([b, a]), _textures, W, H);
        Assert.Contains(plan.Rects, r => r.X <= 140 && r.X + r.W >= 160 && r.Y <= 130 && r.Y + r.H >= 160);
    }

    [Fact]
    public void A_picture_under_a_settled_veil_that_was_still_being_drawn_shows_once_it_arrives()
    {
        // A scene opens with its hint popup: the veil settles before every picture under it is rasterised.
        var late = new Sprite("Test/Late", 100, 100);
        _textures.Missing.Add(late);
        var plan = new FramePlan();
        var kept = Canvas();
        List<DrawItem> Frame() => [Sprite(1, Wall, 4, 4, 300, 180), Sprite(2, late, 40, 40, 60, 60), Veil(0.5f)];
        for (var f = 0; f < 30; f++)
        {
            plan.Build(List(Frame()), _textures, W, H);
            kept.Run(plan);
        }
        _textures.Missing.Remove(late);
        for (var f = 0; f < 30; f++)
        {
            plan.Build(List(Frame()), _textures, W, H);
            kept.Run(plan);
        }
        var whole = new FramePlan { KeepsLastFrame = false };
        whole.Build(List(Frame()), _textures, W, H);
        var fresh = Canvas();
        fresh.Run(whole);
        Assert.True(kept.Differences(fresh) == 0, $"{kept.Differences(fresh)} pixels differ at {kept.Where(fresh)}");
        // With everything there, the picture under the veil is held again.
        Assert.True(plan.HeldUnderVeil);
    }

    private sealed class Textures : ITextureLookup
    {
        private static readonly RectF Whole = new(0, 0, 1, 1);

        public uint Id(Sprite s) => s == Wall ? 2u : s == Solid ? 3u : s == Glass ? 4u : 5u;

        /// <summary>Pictures not rasterised yet.</summary>
        public HashSet<Sprite> Missing { get; } = [];

        public bool TryGet(Sprite sprite, out TextureRef texture)
        {
            if (Missing.Contains(sprite))
            {
                texture = default;
                return false;
            }
            var opaque = sprite != Glass;
            texture = new TextureRef(Id(sprite), opaque, opaque ? Whole : default);
            return true;
        }

        public uint White => 1;
    }
}
