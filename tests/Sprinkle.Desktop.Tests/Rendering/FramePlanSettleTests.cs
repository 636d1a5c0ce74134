using System.Numerics;
using Sprinkle.Desktop.Rendering;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Desktop.Tests.Rendering;

/// <summary>
/// An item on the move (or fading) that is less than a pixel from where it was drawn, its colour
/// within two 255ths, stays drawn so: frames in which nothing moved far enough to see repaint
/// nothing, the item is never drawn a pixel or more from where it really is, it is drawn exactly
/// where it stops, the layers of one picture stay together, and every frame is what a drawing from
/// nothing of the same list shows.
/// </summary>
public sealed class FramePlanSettleTests
{
    private const int W = 320, H = 192;
    private static readonly Sprite Wall = new("Test/Wall", 300, 180);
    private static readonly Sprite Glass = new("Test/Glass", 100, 100);
    private readonly Textures _textures = new();

    private static DrawItem Quad(long key, Sprite sprite, Vector2 centre, float half, float turn, Color colour) => new()
    {
        Kind = DrawKind.Sprite, Sprite = sprite, Color = colour, Key = key,
        C0 = centre + Rotate(new Vector2(-half, half), turn), C1 = centre + Rotate(new Vector2(half, half), turn),
        C2 = centre + Rotate(new Vector2(half, -half), turn), C3 = centre + Rotate(new Vector2(-half, -half), turn),
    };

    private static Vector2 Rotate(Vector2 v, float turn) => Vector2.Transform(v, Matrix3x2.CreateRotation(turn));

    /// <summary>How a picture moves at frame f: its centre, its half size, its turn, its colour.</summary>
    public static TheoryData<string, int> Motions => new()
    {
        { "slow drift", 8 },
        { "bob and sway", 3 },
        { "pulse", 3 },
        { "easing to a stop", 3 },
        { "breathing", 3 },
        { "fast slide", 1 },
        { "drift fading fast", 1 },
    };

    private static DrawItem Moving(string motion, int f) => motion switch
    {
        "slow drift" => Quad(2, Glass, new Vector2(60 + 0.1f * f, 60), 20, 0, new Color(1, 1, 1, 0.6f)),
        "bob and sway" => Quad(2, Glass, new Vector2(160, 90 + 3 * MathF.Sin(f * 0.05f)), 40, 0.03f * MathF.Sin(f * 0.04f), new Color(1, 1, 1, 0.6f)),
        "pulse" => Quad(2, Glass, new Vector2(160, 90), 30 * (1 + 0.04f * MathF.Sin(f * 0.06f)), 0, new Color(1, 1, 1, 0.6f)),
        "fast slide" => Quad(2, Glass, new Vector2(20 + f, 60), 20, 0, new Color(1, 1, 1, 0.6f)),
        "easing to a stop" => Quad(2, Glass, new Vector2(60 + 40 * (1 - MathF.Pow(1 - MathF.Min(f, 200) / 200f, 2)), 60.3f), 20, 0, new Color(1, 1, 1, 0.6f)),
        "breathing" => Quad(2, Glass, new Vector2(160, 90), 30, 0, new Color(1, 1, 1, 0.3f + 0.1f * MathF.Sin(f * 0.05f))),
        // Fading faster than two 255ths a frame: drawn as it is, every frame.
        _ => Quad(2, Glass, new Vector2(60 + 0.1f * f, 60), 20, 0, new Color(1, 1, 1, 0.1f + 0.012f * (f % 60))),
    };

    private static RenderList Frame(string motion, int f)
    {
        var list = new RenderList();
        list.Items.Add(new DrawItem
        {
            Kind = DrawKind.Sprite, Sprite = Wall, Color = Color.White, Key = 1,
            C0 = new Vector2(4, 184), C1 = new Vector2(304, 184), C2 = new Vector2(304, 4), C3 = new Vector2(4, 4),
        });
        list.Items.Add(Moving(motion, f));
        // A layer of the same picture (a face on a body) that changes now and then.
        list.Items.Add(Moving(motion, f) with { Key = 4, Color = new Color(1, 1, 1, f / 20 % 2 == 0 ? 0.5f : 0.4f) });
        // A still picture over the moving one, drawn again wherever the moving one is repainted.
        list.Items.Add(Quad(3, Glass, new Vector2(170, 80), 15, 0, new Color(1, 1, 1, 0.6f)));
        return list;
    }

    [Theory]
    [MemberData(nameof(Motions))]
    public void A_picture_less_than_a_pixel_from_where_it_was_drawn_stays_there_and_every_frame_is_whole(string motion, int atMostOneRepaintIn)
    {
        var plan = new FramePlan();
        var kept = Canvas();
        var repainted = 0;
        const int frames = 300;
        for (var f = 0; f < frames; f++)
        {
            var list = Frame(motion, f);
            plan.Build(list, _textures, W, H);
            kept.Run(plan);
            if (plan.Ops.Count > 0) repainted++;

            var drawn = list.Items[1];
            var truth = Moving(motion, f);
            foreach (var (a, b) in new[] { (drawn.C0, truth.C0), (drawn.C1, truth.C1), (drawn.C2, truth.C2), (drawn.C3, truth.C3) })
                Assert.True(MathF.Abs(a.X - b.X) < 1 && MathF.Abs(a.Y - b.Y) < 1, $"frame {f}: drawn at {a}, is at {b}");
            Assert.True(Math.Abs(MathF.Round(drawn.Color.A * 255) - MathF.Round(truth.Color.A * 255)) <= 2, $"frame {f}: drawn at alpha {drawn.Color.A}, is {truth.Color.A}");
            var layer = list.Items[2];
            Assert.True((layer.C0, layer.C1, layer.C2, layer.C3) == (drawn.C0, drawn.C1, drawn.C2, drawn.C3), $"frame {f}: the layer is drawn apart from its picture");
            if (f > 200) Assert.True(drawn.C0 == truth.C0 && drawn.C2 == truth.C2 || motion != "easing to a stop", $"frame {f}: stopped at {truth.C0}, drawn at {drawn.C0}");

            var whole = new FramePlan { KeepsLastFrame = false };
            whole.Build(list, _textures, W, H);
            var fresh = Canvas();
            fresh.Run(whole);
            Assert.True(kept.Differences(fresh) == 0, $"frame {f}: {kept.Differences(fresh)} pixels differ from a whole drawing at {kept.Where(fresh)}");
        }
        // The first frames draw everything; after them, at most one frame in so many repaints.
        Assert.InRange(repainted, 1, frames / atMostOneRepaintIn + 2);
        if (atMostOneRepaintIn == 1) Assert.True(repainted > frames * 0.9, $"{repainted} frames repainted");
    }

    [Fact]
    public void A_whole_drawing_every_frame_or_the_setting_off_draws_every_picture_where_it_is()
    {
        foreach (var plan in new[] { new FramePlan { KeepsLastFrame = false }, new FramePlan { SettleSmallMoves = false } })
            for (var f = 0; f < 30; f++)
            {
                var list = Frame("slow drift", f);
                plan.Build(list, _textures, W, H);
                Assert.Equal(Moving("slow drift", f).C0, list.Items[1].C0);
            }
    }

    [Fact]
    public void A_picture_as_large_as_the_screen_shaken_a_little_is_drawn_where_it_is()
    {
        var plan = new FramePlan();
        for (var f = 0; f < 20; f++)
        {
            var shake = 0.3f * MathF.Sin(f);
            var list = new RenderList();
            list.Items.Add(new DrawItem
            {
                Kind = DrawKind.Sprite, Sprite = Wall, Color = Color.White, Key = 1,
                C0 = new Vector2(-10 + shake, H + 10), C1 = new Vector2(W + 10 + shake, H + 10), C2 = new Vector2(W + 10 + shake, -10), C3 = new Vector2(-10 + shake, -10),
            });
            plan.Build(list, _textures, W, H);
            Assert.Equal(-10 + shake, list.Items[0].C0.X);
        }
    }

    [Theory]
    [InlineData(720, 1, 4)]
    [InlineData(1440, 2, 7)]
    public void The_step_is_a_pixel_of_a_720_row_screen(int height, float step, int firstMove)
    {
        var plan = new FramePlan();
        for (var f = 0; f <= firstMove; f++)
        {
            var list = new RenderList();
            list.Items.Add(Quad(2, Glass, new Vector2(100 + 0.3f * f, 100), 20, 0, Color.White));
            plan.Build(list, _textures, height * 16 / 9, height);
            // Drawn where it was until it has gone a step, then where it is.
            Assert.Equal(f < firstMove ? 80 : 80 + 0.3f * f, list.Items[0].C0.X, 3);
            Assert.True(f < firstMove ? 0.3f * f < step : 0.3f * f >= step);
        }
    }

    [Fact]
    public void A_picture_that_comes_back_is_drawn_where_it_is()
    {
        var plan = new FramePlan();
        plan.Build(Frame("slow drift", 0), _textures, W, H);
        var gone = Frame("slow drift", 1);
        gone.Items.RemoveAt(1);
        plan.Build(gone, _textures, W, H);
        var back = Frame("slow drift", 2);
        plan.Build(back, _textures, W, H);
        Assert.Equal(Moving("slow drift", 2).C0, back.Items[1].C0);
    }

    private PlanCanvas Canvas()
    {
        var c = new PlanCanvas(W, H);
        c.Paint[2] = (0.9f, 0.8f, 0.6f, 1f);
        c.Paint[4] = (0.3f, 0.9f, 0.4f, 1f);
        return c;
    }

    private sealed class Textures : ITextureLookup
    {
        private static readonly RectF Whole = new(0, 0, 1, 1);

        public bool TryGet(Sprite sprite, out TextureRef texture)
        {
            var opaque = sprite == Wall;
            texture = new TextureRef(opaque ? 2u : 4u, opaque, opaque ? Whole : default);
            return true;
        }

        public uint White => 1;
    }
}
