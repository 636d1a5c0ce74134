using System.Globalization;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Shell;

/// <summary>
/// Stands in front of every link out of the game (store page, policy). It asks a sum written in
/// words and takes the two-digit answer on a keypad: a child who cannot read yet cannot answer
/// it, and random tapping almost never hits it. An answer given before there was time to read
/// the question counts as wrong. Only the right answer opens the link, through the device.
/// </summary>
public sealed class ParentalGate : Behaviour
{
    /// <summary>Unscaled seconds a grown-up needs at least to read the question.</summary>
    public const float ReadingSeconds = 1.5f;

    private static readonly string[] Words =
        ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    private static ParentalGate? s_instance;

    static ParentalGate() => RunState.Register(() => s_instance = null);

    public static ParentalGate? Instance => Live.OrNull(s_instance);

    public static bool IsOpen => Instance?._url is not null;

    public GameObject? gatePanel;
    public GameObject? panelBoard;
    public GameObject? question;
    public GameObject[] answerSlots = [];

    // Its own generator: opening the gate must not change what the game's draws give.
    private readonly Random _random = new();
    private readonly List<int> _typed = new();
    private string? _url;
    private float _shownFor;

    /// <summary>The answer to the question on screen.</summary>
    public int Answer { get; private set; }

    public string Question { get; private set; } = "";

    protected override void Awake()
    {
        if (!PersistentSingleton.Claim(this, ref s_instance)) return;
        gatePanel?.SetActive(false);
    }

    /// <summary>Opens the link once a grown-up has answered the gate; without a gate in the run, nothing opens.</summary>
    public static void OpenLink(string url)
    {
        if (Instance is { } gate) gate.Ask(url);
        else Engine.Current.Log.Warning($"parental gate: none in this run; not opening {url}");
    }

    public void Ask(string url)
    {
        _url = url;
        NewQuestion();
        gatePanel?.SetActive(true);
        GameManager.Instance.ForUI = true;
    }

    private void NewQuestion()
    {
        var a = _random.Next(3, 10);
        var b = _random.Next(Math.Max(1, 10 - a), 10);
        Answer = a + b;
        Question = $"For grown-ups: what is {Words[a]} plus {Words[b]}?";
        if (question?.GetComponent<UiText>() is { } t) t.Text = Question;
        _typed.Clear();
        _shownFor = 0;
        ShowTyped();
    }

    protected override void Update()
    {
        if (_url is not null) _shownFor += Engine.Time.UnscaledDeltaTime;
    }

    /// <summary>A key of the keypad.</summary>
    public void Digit(int digit)
    {
        if (_url is null || digit is < 0 or > 9) return;
        SoundManager.Play(m => m.NormalBtnSound);
        _typed.Add(digit);
        ShowTyped();
        if (_typed.Count < answerSlots.Length) return;
        var typed = 0;
        foreach (var d in _typed) typed = typed * 10 + d;
        if (typed == Answer && _shownFor >= ReadingSeconds) Pass();
        else Refuse();
    }

    private void ShowTyped()
    {
        for (var i = 0; i < answerSlots.Length; i++)
        {
            var text = answerSlots[i].GetComponentInChildren<UiText>();
            if (text is not null) text.Text = i < _typed.Count ? _typed[i].ToString(CultureInfo.InvariantCulture) : "";
        }
    }

    private void Pass()
    {
        var url = _url!;
        Engine.Log.Info("parental gate: passed");
        Hide();
        Engine.Device.OpenUrl(url);
    }

    private void Refuse()
    {
        Engine.Log.Info("parental gate: wrong answer");
        panelBoard?.TweenRotate(2.5f, 0.07f).SetLoops(4, LoopType.Yoyo).SetUpdate(true);
        NewQuestion();
    }

    public void Close()
    {
        if (_url is null) return;
        SoundManager.Play(m => m.buttonClick);
        Hide();
    }

    private void Hide()
    {
        _url = null;
        gatePanel?.SetActive(false);
        GameManager.Instance.ForUI = false;
    }
}
