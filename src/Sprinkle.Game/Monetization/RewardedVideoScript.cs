/*
 * Each video button is an index into videoAdButton, and its object name is the key of the stored
 * unlock. A press records the index and opens the popup; YesPressed asks the ad manager for a
 * video, and RewardSucceeded or RewardFailed arrives later and uses the recorded index. Start
 * replays the stored unlocks whenever the scene opens, so both paths share ShowUnlocked.
 */
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Screen;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Monetization;

/// <summary>
/// Locked items behind a rewarded video: a confirm popup, the video, and the unlock stored for
/// good under the video button's object name.
/// </summary>
public sealed class RewardedVideoScript : Behaviour
{
    public GameObject[] videoAdButton = [];
    public GameObject? videoAdPopUp;
    public GameObject? NoInternetPopUp;
    public GameObject? RewardedVideoNotAvailablePopUp;
    /// <summary>
    /// Index of the last button pressed. It is not checked when stored, so each later use tests its
    /// range first.
    /// </summary>
    public int videoBtnNumber;

    private bool OnSelectionScreen => Engine.Scenes.ActiveScene.Name == "SelectionScene";

    protected override void Start()
    {
        // Makes this script's popups visible to ShellAds.VideoPopupUp.
        Engine.AdsRun.RewardedVideo.Hold(this);
        foreach (var button in videoAdButton)
        {
            if (Engine.Prefs.GetInt(button.Name) != 1 || !button.ActiveSelf) continue;
            button.SetActive(false);
            ShowUnlocked(button.Parent);
        }
        // Runs after the loop, when the buttons of stored unlocks are already hidden.
        if (Shell.Parents.ParentSettings.AdsOff(Engine)) Shell.Parents.PlayUnlocks.MarkLocked(Engine, videoAdButton);
    }

    private void ShowUnlocked(GameObject? item)
    {
        if (item is null) return;
        if (OnSelectionScreen)
        {
            if (item.GetComponent<UiMask>() is { } mask) mask.Enabled = true;
            if (CakeCard.Button(item)?.GetComponent<UiImage>() is { } image) image.Enabled = true;
            item.GetComponent<Animator>()?.Play("UiAnim");
        }
        else if (item.GetComponent<ButtonEffect>() is null)
        {
            // Added only when missing, so the item does not collect a second effect.
            item.AddComponent<ButtonEffect>();
        }
    }

    private void Click() => SoundManager.Play(Engine, m => m.buttonClick);

    public void VideoAdButtonPressed(int videoAdBtnNumber)
    {
        // With ads off a locked cake opens by play; its mark asks for nothing.
        if (Shell.Parents.ParentSettings.AdsOff(Engine)) return;
        videoBtnNumber = videoAdBtnNumber;
        Click();
        videoAdPopUp?.SetActive(true);
    }

    public void YesPressed()
    {
        Click();
        ShowRewardedAd();
    }

    public void NoPressed()
    {
        Click();
        videoAdPopUp?.SetActive(false);
    }

    public void ShowRewardedAd()
    {
        if (Engine.Device.IsOnline)
        {
            Engine.Log.Info("Rewarded Video Shown");
            // The popup stays open during the video; whichever action runs closes it.
            Engine.AdsRun.MobAds.Value?.ShowRewardedAd(RewardSucceeded, RewardFailed);
            return;
        }
        videoAdPopUp?.SetActive(false);
        NoInternetPopUp?.SetActive(true);
    }

    public void RewardSucceeded()
    {
        var n = videoBtnNumber;
        Engine.Log.Info("Rewarded Video Successfull");
        videoAdPopUp?.SetActive(false);
        RewardedVideoNotAvailablePopUp?.SetActive(false);
        // Tested after the popups are closed, so a bad index unlocks nothing but does not leave a
        // popup on screen.
        if (n < 0 || n >= videoAdButton.Length) return;
        var button = videoAdButton[n];
        // The value 1 under this name is what Start looks for in later runs.
        Engine.Prefs.SetInt(button.Name, 1);
        button.SetActive(false);
        ShowUnlocked(button.Parent);
        if (OnSelectionScreen) return;
        // The index doubles as a name suffix: for n = 3 this removes the object LockBg3 if the
        // setting LockBg3 is 1, and the next line hides RewardedVideoButton3 if VideoAdBtn3 is 1.
        if (Engine.Prefs.GetInt("LockBg" + n) == 1 && Engine.Find("LockBg" + n) is { } lockBg) Destroy(lockBg);
        if (Engine.Prefs.GetInt("VideoAdBtn" + n) == 1 && Engine.Find("RewardedVideoButton" + n) is { } videoButton) videoButton.SetActive(false);
    }

    public void RewardFailed()
    {
        Engine.Log.Info("Rewarded Video Failed");
        videoAdPopUp?.SetActive(false);
        RewardedVideoNotAvailablePopUp?.SetActive(true);
    }

    public void OkButtonPressedForRewardedVideoNotAvailable()
    {
        RewardedVideoNotAvailablePopUp?.SetActive(false);
        // Keeps the pressed item's button available, so the video can be tried again.
        if (videoBtnNumber >= 0 && videoBtnNumber < videoAdButton.Length) videoAdButton[videoBtnNumber].SetActive(true);
    }

    public void OKButtonPressedForNoInternet()
    {
        NoInternetPopUp?.SetActive(false);
        if (videoBtnNumber >= 0 && videoBtnNumber < videoAdButton.Length) videoAdButton[videoBtnNumber].SetActive(true);
    }
}
