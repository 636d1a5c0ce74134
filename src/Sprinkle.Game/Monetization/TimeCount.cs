using Sprinkle.Game.Shell.Run;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Monetization;

/// <summary>
/// The mini-game ad countdown: once started it counts 40 s of game time, shows a warning for the
/// last 5 s when online, then asks for a full-screen ad and starts again.
/// </summary>
public sealed class TimeCount : Behaviour
{
    public float timeRemaining = 40;
    public bool timerIsRunning;
    public bool LevelCompleteBool;
    public bool isadshowing;
    public bool showAdsText;
    public GameObject? AdTimerTextBG;
    public GameObject? AdTimerText;

    protected override void Start()
    {
        Engine.AdsRun.AdCountdown.Hold(this);
        timeRemaining = 40;
        timerIsRunning = false;
    }

    protected override void Update()
    {
        // With ads off there is no countdown to one.
        if (Shell.Parents.ParentSettings.AdsOff(Engine)) return;
        if (!timerIsRunning || LevelCompleteBool)
        {
            LevelCompleteBool = false;
            return;
        }
        timeRemaining -= Engine.Time.DeltaTime;
        var secs = (int)Math.Round(timeRemaining, MidpointRounding.ToEven);
        if (AdTimerText?.GetComponent<UiText>() is { } text) text.Text = Math.Max(secs, 0).ToString("00");
        // A long frame (a fast-forwarded run) can step past zero and past five.
        if (secs <= 0 && !isadshowing)
        {
            if (Engine.Device.IsOnline)
            {
                isadshowing = true;
                Engine.AdsRun.MobAds.Value?.ShowInterstitial();
            }
            ResetTimer();
        }
        if (secs is > 0 and <= 5 && !showAdsText)
        {
            if (Engine.Device.IsOnline) AdTimerTextBG?.SetActive(true);
            else ResetTimer();
        }
    }

    public void ResetTimer()
    {
        AdTimerTextBG?.SetActive(false);
        showAdsText = false;
        isadshowing = false;
        timeRemaining = 40;
    }
}
