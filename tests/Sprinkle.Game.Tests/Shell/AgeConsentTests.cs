/*
 * Walks the age gate of the main menu with its left, right and OK buttons and checks the shown
 * picture, the chosen age and which buttons can be used. AgeCounter is the place in
 * AgeNumberSprite, where 0 is the start picture, and SelectedAgeCounter is the age read from the
 * picture's name. The tests reach the gate through OpenGate and compare both numbers after taps.
 * The last test confirms a choice and follows it into the analytics events, the prefs and the
 * start of the ads.
 */
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Tests.Shell;

public sealed class AgeConsentTests
{
    /// <summary>
    /// Starts without saved prefs, so the privacy notice comes first and its OK button brings up
    /// the age gate.
    /// </summary>
    private static GameHost OpenGate()
    {
        var g = GameHost.Start("MainMenu");
        g.TapUi("PrivacyOk");
        return g;
    }

    private static bool Usable(GameHost g, string button) => g.Find(button).GetComponent<UiButton>()!.Interactable;

    private static string? Anim(GameHost g, string button) => g.Find(button).GetComponent<Animator>()!.Current?.Name;

    [Fact]
    public void A_picture_not_named_by_an_age_is_reported_and_keeps_the_last_choice_instead_of_failing()
    {
        using var g = OpenGate();
        var gate = g.Controller<AgeConsent>();
        // Picture 1 is kept as the valid one. Picture 2 gets its size but a name in letters, which
        // cannot be read as an age.
        var real = gate.AgeNumberSprite[1];
        gate.AgeNumberSprite[2] = new Sprinkle.Runtime.Assets.Sprite("MainMenu/Ages/three", real.WidthPx, real.HeightPx);

        // The first tap chooses the age of picture 1; the second lands on the damaged picture.
        g.TapUi("BtnRight");
        g.TapUi("BtnRight");

        // The place moves on to 2 while the chosen age stays that of picture 1.
        Assert.Equal(2, gate.AgeCounter);
        Assert.Equal(AgeConsent.ReadAge(real.Name), gate.SelectedAgeCounter);
        Assert.Contains(g.Engine.Log.Lines, l => l.Contains("'three'") && l.Contains("not named by an age"));
        Assert.Single(gate.PictureProblems(), p => p.Contains("AgeNumberSprite[2]"));
    }

    [Fact]
    public void The_walk_from_the_start_picture_to_the_last_age_and_back()
    {
        using var g = OpenGate();
        var gate = g.Controller<AgeConsent>();
        var age = g.Find("Age").GetComponent<UiImage>()!;

        Assert.False(Usable(g, "BtnLeft"));
        Assert.True(Usable(g, "BtnRight"));
        Assert.False(Usable(g, "AgeOk"));
        Assert.Equal("BtnAnim", Anim(g, "BtnRight"));

        // Taps on buttons that are not interactable must change nothing: the place stays 0 and the
        // panel stays open.
        g.TapUi("BtnLeft");
        g.TapUi("AgeOk");
        Assert.Equal(0, gate.AgeCounter);
        Assert.True(g.Find("AgePanel").ActiveSelf);

        g.TapUi("BtnRight");
        Assert.Equal(1, gate.AgeCounter);
        Assert.Equal(2, gate.SelectedAgeCounter);
        Assert.Equal("MainMenu/Ages/2", age.Sprite!.Path);
        Assert.True(Usable(g, "AgeOk"));
        Assert.True(Usable(g, "BtnLeft"));
        Assert.Equal("BtnAnim", Anim(g, "BtnLeft"));

        // The end is taken from the array's length, so the walk follows the pictures the scene
        // holds; the last one must be age 8.
        var last = gate.AgeNumberSprite.Length - 1;
        while (gate.AgeCounter < last) g.TapUi("BtnRight");
        Assert.Equal(8, gate.SelectedAgeCounter);
        Assert.False(Usable(g, "BtnRight"));
        Assert.True(Usable(g, "BtnLeft"));
        Assert.Equal("BtnIdelAnim", Anim(g, "BtnRight"));
        // One tap too many at the end must not run past the array.
        g.TapUi("BtnRight");
        Assert.Equal(last, gate.AgeCounter);

        g.TapUi("BtnLeft");
        Assert.Equal(7, gate.SelectedAgeCounter);
        Assert.True(Usable(g, "BtnRight"));
        while (gate.AgeCounter > 1) g.TapUi("BtnLeft");
        // This step goes from the first age back to the start picture.
        g.TapUi("BtnLeft");
        Assert.Equal(0, gate.AgeCounter);
        Assert.Equal("MainMenu/AgeStart", age.Sprite!.Path);
        Assert.False(Usable(g, "AgeOk"));
        Assert.False(Usable(g, "BtnLeft"));
        Assert.Equal("BtnIdelAnim", Anim(g, "BtnLeft"));
        // The chosen age stays 2 on the start picture, but OK is disabled there, so it cannot be
        // confirmed.
        Assert.Equal(2, gate.SelectedAgeCounter);
    }

    [Fact]
    public void The_shown_picture_is_sized_to_its_own_pixels()
    {
        using var g = OpenGate();
        var rect = g.Find("Age").GetComponent<UiRect>()!;
        // A size no picture is expected to have is set first, so the test cannot pass on the size
        // the scene gave it.
        rect.SizeDelta = new(10, 10);
        g.TapUi("BtnRight");

        var picture = g.Find("Age").GetComponent<UiImage>()!.Sprite!;
        Assert.Equal(new System.Numerics.Vector2(picture.WidthPx, picture.HeightPx), rect.SizeDelta);
    }

    /// <summary>
    /// Picture n shows age n + 1, so one tap to the right gives 2 and six give 7.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(5, 6)]
    [InlineData(6, 7)]
    public void Ok_logs_the_chosen_age_stores_consent_and_starts_the_ads(int rightTaps, int age)
    {
        using var g = OpenGate();
        // Analytics is waited for before choosing and again after OK, so that the event has
        // arrived when g.Events is read.
        g.WaitForAnalytics();
        for (var i = 0; i < rightTaps; i++) g.TapUi("BtnRight");
        g.TapUi("AgeOk");
        g.WaitForAnalytics();

        Assert.Contains("Selected_Age_Consent_" + age, g.Events);
        Assert.Equal(1, g.Engine.Prefs.GetInt("AgeConsent"));
        Assert.False(g.Find("AgePanel").ActiveSelf);
        Assert.Contains("MainMenuSound", g.Audio.OneShots);
        Assert.Equal(1, g.Engine.Run.Services.Ads.InitializeCalls);
    }
}
