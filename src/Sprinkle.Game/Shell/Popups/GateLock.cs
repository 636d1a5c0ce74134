namespace Sprinkle.Game.Shell.Popups;

/// <summary>
/// The rules of the parental gate, apart from its panel. The question is a sum written in words whose
/// answer is a four-digit number with every digit drawn (the thousands 1 to 9, the rest 0 to 9), so
/// no digit can be told from the question's shape; the answer is typed on a keypad of ten digits and
/// confirmed with its own key. Confirming before there was time to read the question, confirming too
/// few digits and typing a fifth digit are wrong answers. Every wrong answer brings a new question and
/// rests the keys, each time longer; the rest counts down on game time, open or closed, and is
/// forgotten only when the gate is passed. Random tapping gets a handful of tries in ten minutes, each
/// with a chance of one in 11^5 on the keypad.
/// </summary>
public sealed class GateLock
{
    public const int AnswerDigits = 4;

    /// <summary>The key that confirms the typed answer; the keys 0 to 9 are the digits.</summary>
    public const int ConfirmKey = 10;

    /// <summary>Seconds a grown-up needs at least to read the question.</summary>
    public const float ReadingSeconds = 1.5f;

    /// <summary>The rest after the first wrong answer; each further one rests the keys this many times longer.</summary>
    public const float FirstRestSeconds = 5f;
    public const float RestGrowth = 3f;
    public const float LongestRestSeconds = 600f;

    private static readonly string[] Ones =
        ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine"];

    private static readonly string[] Teens =
        ["ten", "eleven", "twelve", "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen"];

    private static readonly string[] Tens =
        ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    private readonly Random _random;
    private readonly List<int> _typed = new(AnswerDigits);
    private float _shownFor;

    public GateLock(Random random)
    {
        _random = random;
        NewQuestion();
    }

    public string Question { get; private set; } = "";

    public int Answer { get; private set; }

    /// <summary>The digits typed so far for the question on screen.</summary>
    public IReadOnlyList<int> Typed => _typed;

    /// <summary>Wrong answers since the gate was last passed.</summary>
    public int WrongAnswers { get; private set; }

    /// <summary>Game seconds before the keys take presses again.</summary>
    public float RestLeft { get; private set; }

    public bool Resting => RestLeft > 0;

    /// <summary>The rest after the given number of wrong answers in a row.</summary>
    public static float RestAfter(int wrongAnswers) =>
        wrongAnswers <= 0 ? 0 : MathF.Min(LongestRestSeconds, FirstRestSeconds * MathF.Pow(RestGrowth, wrongAnswers - 1));

    public void NewQuestion()
    {
        var thousands = _random.Next(1, 10);
        var hundreds = _random.Next(0, 10);
        var rest = _random.Next(1, 100);
        Answer = thousands * 1000 + hundreds * 100 + rest;
        var big = Ones[thousands] + " thousand" + (hundreds > 0 ? " " + Ones[hundreds] + " hundred" : "");
        Question = $"For grown-ups: what is {big} plus {BelowHundred(rest)}?";
        _typed.Clear();
        _shownFor = 0;
    }

    /// <summary>Game time goes by.</summary>
    public void Advance(float seconds)
    {
        if (seconds <= 0) return;
        _shownFor += seconds;
        RestLeft = MathF.Max(0, RestLeft - seconds);
    }

    /// <summary>A key: a digit 0 to 9, or <see cref="ConfirmKey"/>.</summary>
    public GateOutcome Press(int key)
    {
        if (key is < 0 or > ConfirmKey) return GateOutcome.Ignored;
        if (Resting) return GateOutcome.Ignored;
        if (key != ConfirmKey)
        {
            if (_typed.Count == AnswerDigits) return Wrong();
            _typed.Add(key);
            return GateOutcome.Typed;
        }
        if (_typed.Count == AnswerDigits && TypedNumber() == Answer && _shownFor >= ReadingSeconds)
        {
            WrongAnswers = 0;
            _typed.Clear();
            return GateOutcome.Passed;
        }
        return Wrong();
    }

    private GateOutcome Wrong()
    {
        WrongAnswers++;
        RestLeft = RestAfter(WrongAnswers);
        NewQuestion();
        return GateOutcome.Wrong;
    }

    private int TypedNumber()
    {
        var n = 0;
        foreach (var d in _typed) n = n * 10 + d;
        return n;
    }

    private static string BelowHundred(int n) => n switch
    {
        < 10 => Ones[n],
        < 20 => Teens[n - 10],
        _ when n % 10 == 0 => Tens[n / 10],
        _ => Tens[n / 10] + "-" + Ones[n % 10],
    };
}
