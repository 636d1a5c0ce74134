using Sprinkle.Desktop.Rendering.Planning;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;
using Sprinkle.Runtime.Ui;
using static Sprinkle.Desktop.Tests.Rendering.Planning.PlanItems;

namespace Sprinkle.Desktop.Tests.Rendering.Planning;

/// <summary>What goes into the base picture: the still bottom of the list, never half a masked layer; what counts as a popup's veil.</summary>
public sealed class BasePictureTests
{
    private const int W = 320, H = 192;
    private static readonly DrawItem Dim = Quad(30, 0, 0, W, H, 0.6f);

    public static TheoryData<string, DrawItem, bool> Veils => new()
    {
        { "a dimming panel over the screen", Dim, true },
        { "a dimming picture over the screen", Sprite(30, 0, 0, W, H, 0.6f), true },
        { "a dimming panel past the screen", Quad(30, -5, -5, W + 10, H + 10, 0.6f), true },
        { "one clipped to the screen", Dim with { Clip = new RectF(0, 0, W, H) }, true },
        { "one clipped inside the screen", Dim with { Clip = new RectF(0, 0, W, H - 10) }, false },
        { "one short of the edge", Quad(30, 0, 0, W - 1, H, 0.6f), false },
        { "a faint one", Dim with { Color = new Color(0, 0, 0, 0.4f) }, false },
        { "an opaque one", Dim with { Color = new Color(0, 0, 0, 1) }, false },
        { "a filled one", Dim with { Fill = FillMethod.Horizontal, FillAmount = 1 }, false },
        { "a text", Dim with { Kind = DrawKind.Text, Text = "a" }, false },
    };

    [Theory]
    [MemberData(nameof(Veils))]
    public void A_veil_is_a_translucent_item_over_the_whole_screen(string name, DrawItem item, bool veil)
    {
        Assert.True(veil == BasePicture.IsVeil(item, W, H), name);
    }

    [Theory]
    // One letter an entry from the bottom: s still, m changed a frame ago, n came a frame ago,
    // e last changed just long enough ago, f a frame short of it; [ and ] a masked layer's ends (still);
    // c still, but it lay over a moving item a frame ago. Stacked, every entry lies over the one before; side by side, none meets another; "1" is in the picture.
    [InlineData("sss", true, "111")]
    [InlineData("ssm", true, "110")]
    [InlineData("msss", true, "0000")]
    [InlineData("ssn", true, "110")]
    [InlineData("sm", true, "00")]
    [InlineData("ee", true, "11")]
    [InlineData("ef", true, "00")]
    [InlineData("ss[sm", true, "11000")]
    [InlineData("s[s]sm", true, "111110")]
    [InlineData("s[s]", true, "1111")]
    // A moving item under still ones keeps out only those over it.
    [InlineData("msss", false, "0111")]
    [InlineData("smss", false, "1011")]
    [InlineData("sm", false, "00")]
    [InlineData("smf", false, "000")]
    [InlineData("sm[ss]", false, "101111")]
    [InlineData("s[sm]s", false, "100001")]
    // One that lay over a moving item stays out a while, even with the moving one gone from under it.
    [InlineData("scs", false, "101")]
    // Over very many moving items, still ones stay out without a check against each.
    [InlineData("ss" + "mmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmmm" + "s", false, "11" + "000000000000000000000000000000000" + "0")]
    public void The_base_picture_holds_the_still_items_over_nothing_left_out_and_never_half_a_masked_layer(string entries, bool stacked, string inBase)
    {
        const int frame = 1000;
        var list = entries.Select((c, i) =>
        {
            var track = new KeyTrack
            {
                Item = new DrawItem { Kind = c == '[' ? DrawKind.LayerBegin : c == ']' ? DrawKind.LayerEnd : DrawKind.Sprite },
                Changed = c switch { 'm' => frame - 1, 'e' => frame - BasePicture.SettleFrames, 'f' => frame - BasePicture.SettleFrames + 1, _ => 0 },
                Since = c == 'n' ? frame - 1 : 0,
                Crossed = c == 'c' ? frame - 1 : int.MinValue,
            };
            var bounds = stacked ? new RectF(0, 0, 40, 40) : new RectF(i * 50, 0, 40, 40);
            return new PlanEntry(i, bounds, default, track);
        }).ToList();
        var member = new bool[list.Count];
        var count = BasePicture.Members(list, frame, member, new List<RectF>());
        Assert.Equal(inBase, string.Concat(member.Select(m => m ? '1' : '0')));
        Assert.Equal(inBase.Count(c => c == '1'), count);
    }
}
