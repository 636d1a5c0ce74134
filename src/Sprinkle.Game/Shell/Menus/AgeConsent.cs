using System.Globalization;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Menus;

/// <summary>
/// The age gate: the player steps through age pictures (named by their age) and confirms one;
/// confirming starts the ads.
/// </summary>
public sealed class AgeConsent : Behaviour
{
    public const string ActiveAnim = "BtnAnim";
    public const string IdleAnim = "BtnIdelAnim";

    public GameObject? AgePanel;

    /// <summary>Element 0 is the start picture; every later one shows an age and is named by it.</summary>
    public Sprite[] AgeNumberSprite = [];
    public UiImage? Age;
    public int AgeCounter;
    public int SelectedAgeCounter;
    public UiButton? LeftBtnObj;
    public UiButton? RightBtnObj;
    public UiButton? okButton;

    private int LastIndex => AgeNumberSprite.Length - 1;

    protected override void Start()
    {
        var passed = Engine.Prefs.GetInt("AgeConsent") != 0;
        if (passed) AgePanel?.SetActive(false);
        else if (AgePanel is { ActiveSelf: false }) AgePanel.SetActive(true);
        SetInteractable(LeftBtnObj, false);
        SetInteractable(RightBtnObj, true);
        PlayAnim(RightBtnObj, ActiveAnim);
        SetInteractable(okButton, false);
    }

    public void RightButton()
    {
        if (AgeCounter >= LastIndex) return;
        AgeCounter++;
        ShowChoice();
        SelectedAgeCounter = AgeOf(AgeNumberSprite[AgeCounter]);
        if (AgeCounter != LastIndex) return;
        SetInteractable(LeftBtnObj, true);
        SetInteractable(RightBtnObj, false);
        PlayAnim(LeftBtnObj, ActiveAnim);
        PlayAnim(RightBtnObj, IdleAnim);
    }

    public void LeftButton()
    {
        if (AgeCounter <= 0) return;
        AgeCounter--;
        ShowChoice();
        if (AgeCounter > 0)
        {
            SelectedAgeCounter = AgeOf(AgeNumberSprite[AgeCounter]);
            return;
        }
        SetInteractable(LeftBtnObj, false);
        SetInteractable(RightBtnObj, true);
        SetInteractable(okButton, false);
        PlayAnim(LeftBtnObj, IdleAnim);
        PlayAnim(RightBtnObj, ActiveAnim);
    }

    public void OkBtn()
    {
        Engine.Ads?.Log("Selected_Age_Consent_" + SelectedAgeCounter.ToString(CultureInfo.InvariantCulture));
        Engine.Prefs.SetInt("AgeConsent", 1);
        AgePanel?.SetActive(false);
        SoundManager.Play(Engine, m => m.MainMenuSound);
        MainMenu.StartAds(Engine);
    }

    /// <summary>Shows the current choice at its picture's own size; both arrows and OK become usable.</summary>
    private void ShowChoice()
    {
        SetInteractable(LeftBtnObj, true);
        SetInteractable(RightBtnObj, true);
        if (Age is not null)
        {
            Age.Sprite = AgeNumberSprite[AgeCounter];
            Age.SetNativeSize();
        }
        SetInteractable(okButton, true);
        PlayAnim(LeftBtnObj, ActiveAnim);
        PlayAnim(RightBtnObj, ActiveAnim);
    }

    /// <summary>The age a picture shows, read from its name; a name that is no age keeps the last choice.</summary>
    private int AgeOf(Sprite picture)
    {
        if (ReadAge(picture.Name) is { } age) return age;
        Engine.Log.Warning($"age gate: the picture '{picture.Name}' is not named by an age; the choice stays {SelectedAgeCounter}");
        return SelectedAgeCounter;
    }

    public static int? ReadAge(string name) =>
        int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var age) ? age : null;

    /// <summary>What is wrong with a gate's pictures: every one after the start picture must be named by its age.</summary>
    public IEnumerable<string> PictureProblems()
    {
        for (var i = 1; i < AgeNumberSprite.Length; i++)
            if (ReadAge(AgeNumberSprite[i].Name) is null)
                yield return $"AgeNumberSprite[{i}] is the picture '{AgeNumberSprite[i].Name}', whose name is not an age in digits";
    }

    private static void SetInteractable(UiButton? button, bool value)
    {
        if (button is not null) button.Interactable = value;
    }

    private static void PlayAnim(UiButton? button, string clip)
    {
        if (button?.GetComponent<Animator>() is not { } animator) return;
        animator.SetClip(clip);
        animator.Play();
    }
}
