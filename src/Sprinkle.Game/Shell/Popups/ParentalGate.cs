using System.Globalization;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Sound;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell.Popups;

/// <summary>
/// Stands in front of every link out of the game (store page, policy). It asks a sum written in
/// words (<see cref="GateLock"/>) that a child who cannot read yet cannot answer, takes the
/// four-digit answer on a keypad with a confirm key, and rests the keys for longer after every wrong
/// answer, so random tapping almost never gets through. Only the right answer opens the link,
/// through the device.
/// </summary>
public sealed class ParentalGate : Behaviour
{
    /// <summary>Game seconds a grown-up needs at least to read the question.</summary>
    public const float ReadingSeconds = GateLock.ReadingSeconds;

    public static bool IsOpen(Engine engine) => engine.Run.ParentalGate.Value?._url is not null;

    public GameObject? gatePanel;
    public GameObject? panelBoard;
    public GameObject? question;
    public GameObject[] answerSlots = [];

    /// <summary>The answer buttons: the digits 0 to 9 in order, then the confirm key.</summary>
    public GameObject[] keys = [];

    /// <summary>Says how long the keys rest after a wrong answer.</summary>
    public GameObject? restNote;

    // Its own generator, so opening the gate does not change what the game's draws give; seeded from
    // the run's seed when there is one, so a seeded run asks the same questions.
    private GateLock? _lockOfRun;
    private string? _url;
    // What a pass runs instead of opening a link (the parents' corner, leaving a kiosk).
    private Action? _then;
    private bool _shownResting;
    private int _shownRestSeconds = -1;

    /// <summary>The rules behind the panel: the question, the typed digits, the rest.</summary>
    public GateLock Lock => Rules;

    private GateLock Rules => _lockOfRun ??= new GateLock(Engine.Options.Seed is { } seed ? new Random(unchecked(seed * 31 + 7)) : new Random());

    /// <summary>The answer to the question on screen.</summary>
    public int Answer => Rules.Answer;

    public string Question => Rules.Question;

    protected override void Awake()
    {
        if (!PersistentSingleton.Claim(this, Engine.Run.ParentalGate)) return;
        gatePanel?.SetActive(false);
        for (var i = 0; i < keys.Length; i++)
        {
            var key = i;
            keys[i].GetComponent<UiButton>()?.AddListener(() => Press(key));
        }
    }

    /// <summary>Opens the link once a grown-up has answered the gate; without a gate in the run, nothing opens.</summary>
    public static void OpenLink(Engine engine, string url)
    {
        if (engine.Run.ParentalGate.Value is { } gate) gate.Ask(url);
        else engine.Log.Warning($"parental gate: none in this run; not opening {url}");
    }

    /// <summary>Runs <paramref name="then"/> once a grown-up has answered the gate; without a gate in the run, nothing runs.</summary>
    public static void OpenThen(Engine engine, Action then)
    {
        if (engine.Run.ParentalGate.Value is { } gate) gate.AskThen(then);
        else engine.Log.Warning("parental gate: none in this run; the grown-ups' step stays closed");
    }

    public void AskThen(Action then)
    {
        Ask("");
        _then = then;
    }

    public void Ask(string url)
    {
        _then = null;
        _url = url;
        Rules.NewQuestion();
        ShowQuestion();
        ShowRest();
        gatePanel?.SetActive(true);
        Engine.Run.Game.ForUI = true;
    }

    protected override void Update()
    {
        // The rest runs on, open or closed: closing the gate does not shorten it.
        Rules.Advance(Engine.Time.DeltaTime);
        if (_url is not null) ShowRest();
    }

    private void Press(int key)
    {
        if (_url is null) return;
        switch (Rules.Press(key))
        {
            case GateOutcome.Typed:
                SoundManager.Play(Engine, m => m.NormalBtnSound);
                ShowTyped();
                break;
            case GateOutcome.Passed:
                SoundManager.Play(Engine, m => m.NormalBtnSound);
                Pass();
                break;
            case GateOutcome.Wrong:
                SoundManager.Play(Engine, m => m.NormalBtnSound);
                Refuse();
                break;
        }
    }

    private void ShowQuestion()
    {
        if (question?.GetComponent<UiText>() is { } t) t.Text = Rules.Question;
        ShowTyped();
    }

    private void ShowTyped()
    {
        var typed = Rules.Typed;
        for (var i = 0; i < answerSlots.Length; i++)
        {
            var text = answerSlots[i].GetComponentInChildren<UiText>();
            if (text is not null) text.Text = i < typed.Count ? typed[i].ToString(CultureInfo.InvariantCulture) : "";
        }
    }

    /// <summary>Greys the keys out while they rest and counts the rest down in whole seconds.</summary>
    private void ShowRest()
    {
        var resting = Rules.Resting;
        var seconds = resting ? (int)MathF.Ceiling(Rules.RestLeft) : 0;
        if (resting == _shownResting && seconds == _shownRestSeconds) return;
        if (resting != _shownResting)
            foreach (var key in keys)
                if (key.GetComponent<UiButton>() is { } button) button.Interactable = !resting;
        _shownResting = resting;
        _shownRestSeconds = seconds;
        restNote?.SetActive(resting);
        if (resting && restNote?.GetComponent<UiText>() is { } note)
            note.Text = "Not quite. The keys wake up in " + RestText(seconds) + ".";
    }

    private static string RestText(int seconds) =>
        seconds < 60
            ? seconds.ToString(CultureInfo.InvariantCulture) + " s"
            : $"{seconds / 60}:{seconds % 60:00}";

    private void Pass()
    {
        var url = _url!;
        var then = _then;
        Engine.Log.Info("parental gate: passed");
        Hide();
        if (then is not null) then();
        else Engine.Device.OpenUrl(url);
    }

    private void Refuse()
    {
        Engine.Log.Info("parental gate: wrong answer");
        panelBoard?.TweenRotate(2.5f, 0.07f).SetLoops(4, LoopType.Yoyo).SetUpdate(true);
        ShowQuestion();
        ShowRest();
    }

    public void Close()
    {
        if (_url is null) return;
        SoundManager.Play(Engine, m => m.buttonClick);
        Hide();
    }

    private void Hide()
    {
        _url = null;
        _then = null;
        gatePanel?.SetActive(false);
        Engine.Run.Game.ForUI = false;
    }
}
