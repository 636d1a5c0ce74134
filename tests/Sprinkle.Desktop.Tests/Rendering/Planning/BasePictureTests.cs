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
    // e last changed just long enough ago, f a frame short of it; [ and ] a masked layer's ends (still).
    [InlineData("sss", 3)]
    [InlineData("ssm", 2)]
    [InlineData("msss", 0)]
    [InlineData("ssn", 2)]
    [InlineData("sm", 0)]
    [InlineData("ee", 2)]
    [InlineData("ef", 0)]
    [InlineData("ss[sm", 2)]
    [InlineData("s[s]sm", 5)]
    [InlineData("s[s]", 4)]
    public void Only_the_still_bottom_goes_into_the_base_picture_and_never_half_a_masked_layer(string entries, int settled)
    {
        const int frame = 1000;
        var list = entries.Select((c, i) =>
        {
            var track = new KeyTrack
            {
                Item = new DrawItem { Kind = c == '[' ? DrawKind.LayerBegin : c == ']' ? DrawKind.LayerEnd : DrawKind.Sprite },
                Changed = c switch { 'm' => frame - 1, 'e' => frame - BasePicture.SettleFrames, 'f' => frame - BasePicture.SettleFrames + 1, _ => 0 },
                Since = c == 'n' ? frame - 1 : 0,
            };
            return new PlanEntry(i, default, default, track);
        }).ToList();
        Assert.Equal(settled, BasePicture.Settled(list, frame));
    }
}
