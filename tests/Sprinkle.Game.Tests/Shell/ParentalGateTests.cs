/*
 * Checks the sum that stands between a child and any outside link. A link opens only when the
 * right two digits are typed after ParentalGate.ReadingSeconds have passed; until then
 * Device.OpenedUrls must stay empty. GameManager.ForUI is set while the gate is up and has to be
 * cleared on the way out. Answer is also used by the menu and rating tests to get through the
 * gate.
 */
using System.Globalization;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell;
using Sprinkle.Game.Tests.Support;

namespace Sprinkle.Game.Tests.Shell;

public sealed class ParentalGateTests
{
    /// <summary>Reads the question for a while, as a grown-up would, and types the answer.</summary>
    internal static void Answer(GameHost g, int? answer = null)
    {
        g.Run(ParentalGate.ReadingSeconds + 0.2f);
        // With no answer given, the gate's own is read after the wait, just before typing, so it
        // belongs to the question then on screen.
        Type(g, answer ?? ParentalGate.Instance!.Answer);
    }

    private static void Type(GameHost g, int number)
    {
        // Pads to two digits, since the gate reads two keys: 7 would be typed as GateKey0 and
        // GateKey7.
        foreach (var c in number.ToString("00", CultureInfo.InvariantCulture)) g.TapUi("GateKey" + c);
    }

    private static GameHost GateOpenOnTheMenu()
    {
        // The caller owns the returned host and must dispose it. The scene under the gate is
        // FlowA, not the menu.
        var g = GameHost.Start("FlowA");
        ParentalGate.OpenLink("https://example.org/policy");
        g.Host.Frame();
        Assert.True(ParentalGate.IsOpen);
        Assert.True(g.Find("GatePanel").ActiveInHierarchy);
        Assert.True(GameManager.Instance.ForUI);
        return g;
    }

    [Fact]
    public void The_question_is_a_sum_in_words_with_a_two_digit_answer()
    {
        using var g = GateOpenOnTheMenu();
        var gate = ParentalGate.Instance!;
        Assert.InRange(gate.Answer, 10, 18);
        Assert.Matches("^For grown-ups: what is [a-z]+ plus [a-z]+\\?$", gate.Question);
        Assert.DoesNotMatch("[0-9]", gate.Question);
    }

    [Fact]
    public void A_quick_tap_a_wrong_answer_and_a_right_answer_typed_before_reading_open_nothing()
    {
        using var g = GateOpenOnTheMenu();
        var gate = ParentalGate.Instance!;

        // A child's quick tap on a key, and on the backdrop.
        g.TapUi("GateKey1");
        g.TapUi("GatePanel");
        Assert.True(ParentalGate.IsOpen);
        Assert.Empty(g.Device.OpenedUrls);

        // The right answer, but faster than anyone reads the question: a new question comes.
        var first = gate.Answer;
        // Answers run from 10 to 18, so the tap on 1 above was already the right first digit. For
        // 14 this types the 4 and completes the answer, with too little reading time.
        g.TapUi("GateKey" + (first % 10));
        Assert.True(ParentalGate.IsOpen);
        Assert.Empty(g.Device.OpenedUrls);

        // One more than the answer is wrong but still has two digits: 14 gives 15. This time the
        // reading time is kept, so only the number can be at fault.
        Answer(g, gate.Answer == 99 ? 98 : (gate.Answer + 1) % 100);
        Assert.True(ParentalGate.IsOpen);
        Assert.Empty(g.Device.OpenedUrls);
        Assert.Contains("parental gate: wrong answer", g.Engine.Log.Lines);
    }

    [Fact]
    public void The_right_answer_after_reading_opens_the_link_once_and_closes_the_gate()
    {
        using var g = GateOpenOnTheMenu();
        Answer(g);

        Assert.Equal("https://example.org/policy", Assert.Single(g.Device.OpenedUrls));
        Assert.False(ParentalGate.IsOpen);
        Assert.False(g.Find("GatePanel").ActiveInHierarchy);
        // ForUI must be cleared along with the panel, as it was set when the gate opened.
        Assert.False(GameManager.Instance.ForUI);
    }

    [Fact]
    public void Closing_the_gate_opens_nothing_and_gives_the_screen_back()
    {
        using var g = GateOpenOnTheMenu();
        g.TapUi("GateClose");

        Assert.False(ParentalGate.IsOpen);
        Assert.Empty(g.Device.OpenedUrls);
        Assert.False(GameManager.Instance.ForUI);
    }

    [Fact]
    public void RateUs_goes_through_the_gate_to_the_store_page_of_the_package()
    {
        using var g = GameHost.Start("FlowA");
        MobAdsNetwork.instance!.RateUs();
        g.Host.Frame();
        Assert.Empty(g.Device.OpenedUrls);

        Answer(g);
        Assert.Equal(g.Device.StoreLink(MobAdsNetwork.instance.PackageName), Assert.Single(g.Device.OpenedUrls));
    }
}
