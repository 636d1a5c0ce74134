/*
 * Checks the gate that stands between a child and outside links, in two ways. Through a GameHost
 * it opens ParentalGate, reads the question off the panel, types with real taps and looks at the
 * log, the opened links and the resting keys. Directly on GateLock, which holds the question, the
 * typed digits and the rests, it tries thousands of questions and simulated tappers without a
 * running scene. KeypadMap joins the two: it samples the real layout once, and the simulation then
 * taps on that map.
 */
using System.Globalization;
using System.Numerics;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Popups;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Game.Tests.Shell;

public sealed class ParentalGateTests
{
    private const string Wrong = "parental gate: wrong answer";

    /// <summary>
    /// Reads the sum on the panel as a grown-up would (not the gate's own answer), waits as long as
    /// reading takes, and types the result on the keypad with real taps, then the tick.
    /// </summary>
    internal static void Answer(GameHost g)
    {
        // An answer given before ReadingSeconds have passed is judged wrong, even if the number is
        // right, so the wait comes before the first key.
        g.Run(ParentalGate.ReadingSeconds + 0.2f);
        Type(g, ReadAnswer(g.Find("GateQuestion").GetComponent<UiText>()!.Text));
    }

    private static void Type(GameHost g, int number, bool confirm = true)
    {
        // Digits are typed from left to right on the keys GateKey0 to GateKey9. With confirm false
        // the tick is left out, for cases where the gate must judge without it.
        foreach (var c in number.ToString(CultureInfo.InvariantCulture)) g.TapUi("GateKey" + c);
        if (confirm) g.TapUi("GateOk");
    }

    /// <summary>
    /// Only log lines equal to the whole message are counted, so this is the number of answers
    /// judged wrong since the host started.
    /// </summary>
    private static int Wrongs(GameHost g) => g.Engine.Log.Lines.Count(l => l == Wrong);

    // ---- a grown-up reading the question ----

    private static readonly string[] Ones =
        ["zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "eleven", "twelve",
         "thirteen", "fourteen", "fifteen", "sixteen", "seventeen", "eighteen", "nineteen"];

    /// <summary>
    /// The first two places are fillers so that index times ten is the value: "forty" at index 4
    /// gives 40. Numbers below twenty come from Ones.
    /// </summary>
    private static readonly string[] Tens = ["", "", "twenty", "thirty", "forty", "fifty", "sixty", "seventy", "eighty", "ninety"];

    /// <summary>A number in words: "seven thousand three hundred", "forty-two", "nine".</summary>
    private static int ReadNumber(string words)
    {
        // The part collects the group being read, and "thousand" moves it into the total. "seven
        // thousand three hundred forty-two" gives part 7, total 7000, then part 3, 300, 340, 342,
        // and returns 7342. "hundred" multiplies the whole part, so it has to follow its own digit
        // directly.
        int total = 0, part = 0;
        foreach (var word in words.Split([' ', '-'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "thousand") { total += part * 1000; part = 0; }
            else if (word == "hundred") part *= 100;
            else if (Array.IndexOf(Ones, word) is >= 0 and var one) part += one;
            else if (Array.IndexOf(Tens, word) is >= 2 and var ten) part += ten * 10;
            else throw new FormatException($"'{word}' is not a number word");
        }
        return total + part;
    }

    private static int ReadAnswer(string question)
    {
        // The pattern is anchored at both ends and admits only small letters, spaces and hyphens
        // as numbers. A digit or a changed wording therefore fails here, with the question as the
        // message.
        var m = System.Text.RegularExpressions.Regex.Match(question, "^For grown-ups: what is ([a-z -]+) plus ([a-z -]+)\\?$");
        Assert.True(m.Success, question);
        return ReadNumber(m.Groups[1].Value) + ReadNumber(m.Groups[2].Value);
    }

    [Fact]
    public void Every_question_is_a_sum_in_words_a_reader_can_work_out_and_no_digit_of_its_answer_is_given_by_its_form()
    {
        // The fixed seed makes the 3000 questions the same on every run, so the counts below
        // cannot fail by chance.
        var gate = new GateLock(new Random(7));
        // One set for each place of the answer, collecting the digits that turned up there.
        var seen = new HashSet<int>[GateLock.AnswerDigits];
        for (var i = 0; i < seen.Length; i++) seen[i] = new HashSet<int>();
        var firstDigits = new int[10];
        for (var q = 0; q < 3000; q++)
        {
            gate.NewQuestion();
            Assert.DoesNotMatch("[0-9]", gate.Question);
            Assert.Equal(gate.Answer, ReadAnswer(gate.Question));
            var digits = gate.Answer.ToString(CultureInfo.InvariantCulture);
            Assert.Equal(GateLock.AnswerDigits, digits.Length);
            for (var i = 0; i < digits.Length; i++) seen[i].Add(digits[i] - '0');
            firstDigits[digits[0] - '0']++;
        }

        // The first place must show 1 to 9 and never 0, or the answer would be a digit short. The
        // other places must show all ten digits. The even-spread check below divides whole
        // numbers, 3000 / 9 = 333, and so allows 249.75 to 416.25 per first digit.
        Assert.Equal(Enumerable.Range(1, 9), seen[0].Order());
        for (var i = 1; i < seen.Length; i++) Assert.Equal(Enumerable.Range(0, 10), seen[i].Order());
        // No first digit stands out: each of 1 to 9 comes about a ninth of the time.
        Assert.All(firstDigits.Skip(1), n => Assert.InRange(n, 3000 / 9 * 0.75, 3000 / 9 * 1.25));
    }

    /// <summary>
    /// Opens the gate for a link and runs one frame so that the panel is up. ForUI is true while
    /// the gate has the screen. The caller receives a running host and has to dispose it.
    /// </summary>
    private static GameHost GateOpenOnTheMenu()
    {
        var g = GameHost.Start("FlowA");
        ParentalGate.OpenLink(g.Engine, "https://example.org/policy");
        g.Host.Frame();
        Assert.True(ParentalGate.IsOpen(g.Engine));
        Assert.True(g.Find("GatePanel").ActiveInHierarchy);
        Assert.True(g.Engine.Run.Game.ForUI);
        return g;
    }

    [Fact]
    public void A_seeded_run_asks_the_same_questions_and_another_seed_other_ones()
    {
        static string[] Questions(int seed)
        {
            // The seed goes to the whole host, and the gate's questions must follow from it. The
            // first one read is the question the gate opened with; each later one is asked for
            // straight from the lock.
            using var g = GameHost.Start("FlowA", seed: seed);
            ParentalGate.OpenLink(g.Engine, "https://example.org/policy");
            g.Host.Frame();
            var gate = g.Engine.Run.ParentalGate.Value!;
            return Enumerable.Range(0, 5).Select(_ => { var q = gate.Question; gate.Lock.NewQuestion(); return q; }).ToArray();
        }

        Assert.Equal(Questions(77), Questions(77));
        Assert.NotEqual(Questions(77), Questions(78));
    }

    [Fact]
    public void A_grown_up_who_reads_the_question_opens_the_link_at_the_first_try_and_the_gate_closes()
    {
        using var g = GateOpenOnTheMenu();
        Answer(g);

        Assert.Equal("https://example.org/policy", Assert.Single(g.Device.OpenedUrls));
        Assert.Equal(0, Wrongs(g));
        Assert.False(ParentalGate.IsOpen(g.Engine));
        Assert.False(g.Find("GatePanel").ActiveInHierarchy);
        Assert.False(g.Engine.Run.Game.ForUI);
    }

    public static TheoryData<string> WrongAnswers => new()
    {
        "wrong number", "too early", "too few digits", "a fifth digit",
    };

    [Theory]
    [MemberData(nameof(WrongAnswers))]
    public void A_wrong_or_early_answer_opens_nothing_asks_again_and_rests_the_keys(string how)
    {
        using var g = GateOpenOnTheMenu();
        var gate = g.Engine.Run.ParentalGate.Value!;
        // Question and answer are kept before typing, because a wrong answer replaces both at
        // once.
        var first = gate.Question;
        var answer = gate.Answer;
        if (how != "too early") g.Run(ParentalGate.ReadingSeconds + 0.2f);
        switch (how)
        {
            // For 9999 one more would have five digits and test another case, so 9998 is typed
            // instead.
            case "wrong number": Type(g, answer == 9999 ? 9998 : answer + 1); break;
            case "too early": Type(g, answer); break;
            // Dividing by ten drops the last digit, so 7342 is typed as 734 and then ticked.
            case "too few digits": Type(g, answer / 10); break;
            // 7342 becomes 73421. The fifth digit alone must be judged wrong, so no tick follows.
            case "a fifth digit": Type(g, answer * 10 + 1, confirm: false); break;
        }

        Assert.Equal(1, Wrongs(g));
        Assert.Empty(g.Device.OpenedUrls);
        Assert.True(ParentalGate.IsOpen(g.Engine));
        Assert.NotEqual(first, gate.Question);
        Assert.Empty(gate.Lock.Typed);
        // A few frames have already run off the rest by now, hence the narrow range below the full
        // length. The text rounds up to whole seconds and still says 5.
        Assert.InRange(gate.Lock.RestLeft, GateLock.FirstRestSeconds - 0.1f, GateLock.FirstRestSeconds);
        Assert.True(g.Find("GateRest").ActiveInHierarchy);
        Assert.Equal("Not quite. The keys wake up in 5 s.", g.Find("GateRest").GetComponent<UiText>()!.Text);
        Assert.False(g.Find("GateKey3").GetComponent<UiButton>()!.Interactable);
    }

    [Fact]
    public void Each_wrong_answer_rests_the_keys_longer_on_game_time_and_closing_the_gate_does_not_cut_the_rest()
    {
        using var g = GateOpenOnTheMenu();
        var gate = g.Engine.Run.ParentalGate.Value!;
        g.Run(ParentalGate.ReadingSeconds + 0.2f);
        // A tick with nothing typed counts as a wrong answer, which is the shortest way to start a
        // rest.
        g.TapUi("GateOk");
        Assert.InRange(gate.Lock.RestLeft, 4.9f, 5f);

        // Resting keys take no press, not even a right answer.
        Type(g, gate.Answer);
        Assert.Equal(1, Wrongs(g));
        Assert.Empty(gate.Lock.Typed);
        Assert.Empty(g.Device.OpenedUrls);

        // The rest runs on game time: a paused game holds it.
        var rest = gate.Lock.RestLeft;
        g.Engine.Time.TimeScale = 0;
        g.Run(10);
        Assert.Equal(rest, gate.Lock.RestLeft);
        g.Engine.Time.TimeScale = 1;

        // Closed and opened again, the keys go on resting.
        g.Run(2);
        g.TapUi("GateClose");
        ParentalGate.OpenLink(g.Engine, "https://example.org/policy");
        g.Host.Frame();
        // Two seconds were run, and the taps and frames around closing and opening cost up to 0.1
        // s more. About 2.9 s are left, shown as 3.
        Assert.InRange(gate.Lock.RestLeft, rest - 2.1f, rest - 2f);
        Assert.Equal("Not quite. The keys wake up in 3 s.", g.Find("GateRest").GetComponent<UiText>()!.Text);

        g.Run(3.1f);
        Assert.False(g.Find("GateRest").ActiveInHierarchy);
        Assert.True(g.Find("GateKey3").GetComponent<UiButton>()!.Interactable);
        g.TapUi("GateOk");
        // The second wrong answer rests the keys for 15 s and the third for 45 s, so the count of
        // wrong answers has survived closing the gate.
        Assert.InRange(gate.Lock.RestLeft, 14.9f, 15f);
        g.Run(15.1f);
        g.TapUi("GateOk");
        Assert.InRange(gate.Lock.RestLeft, 44.9f, 45f);
        Assert.Equal(3, Wrongs(g));

        // Passing the gate forgets the wrong answers.
        g.Run(45.1f);
        Answer(g);
        Assert.Single(g.Device.OpenedUrls);
        Assert.Equal(0, gate.Lock.WrongAnswers);
    }

    /// <summary>
    /// The rest is 5 * 3^(n - 1) seconds, capped at 600. The fifth wrong answer gives 5 * 81 = 405;
    /// the sixth would give 1215 and is cut to 600. The case of 20 checks that the cap still holds
    /// far beyond that.
    /// </summary>
    [Theory]
    [InlineData(1, 5f)]
    [InlineData(2, 15f)]
    [InlineData(3, 45f)]
    [InlineData(5, 405f)]
    [InlineData(6, 600f)]
    [InlineData(20, 600f)]
    public void The_rest_grows_threefold_from_five_seconds_to_at_most_ten_minutes(int wrongAnswers, float seconds) =>
        Assert.Equal(seconds, GateLock.RestAfter(wrongAnswers), 2);

    [Fact]
    public void Closing_the_gate_opens_nothing_and_gives_the_screen_back()
    {
        using var g = GateOpenOnTheMenu();
        g.TapUi("GateClose");

        Assert.False(ParentalGate.IsOpen(g.Engine));
        Assert.Empty(g.Device.OpenedUrls);
        Assert.False(g.Engine.Run.Game.ForUI);
    }

    [Fact]
    public void RateUs_goes_through_the_gate_to_the_store_page_of_the_package()
    {
        using var g = GameHost.Start("FlowA");
        // RateUs is called directly, without a button, so the gate has to be part of the call
        // itself and not of the menu.
        g.Engine.AdsRun.MobAds.Value!.RateUs();
        g.Host.Frame();
        Assert.Empty(g.Device.OpenedUrls);

        Answer(g);
        Assert.Equal(g.Device.StoreLink(g.Engine.AdsRun.MobAds.Value!.PackageName), Assert.Single(g.Device.OpenedUrls));
    }

    // ---- a child tapping at random ----

    /// <summary>
    /// The gate's keypad as it is laid out on the screen: the key (0 to 9, or the tick) that a tap at
    /// each point of the keys' bounding box lands on, found by the interface's own hit test, or -1.
    /// </summary>
    private sealed class KeypadMap
    {
        /// <summary>
        /// The keypad is sampled in squares of 4 by 4 screen pixels, each judged by its centre.
        /// </summary>
        private const float Cell = 4f;
        private readonly int[,] _keys;

        public KeypadMap(GameHost g)
        {
            var gate = g.Engine.Run.ParentalGate.Value!;
            var cam = g.Engine.Camera;
            // The corners of all keys together give the bounding box. Its size in cells is rounded
            // up, so a partial cell at the right or bottom edge is still sampled.
            var corners = gate.keys.SelectMany(k => k.GetComponent<UiRect>()!.ScreenCorners(cam)).ToArray();
            Min = new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y));
            var max = new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y));
            _keys = new int[(int)MathF.Ceiling((max.X - Min.X) / Cell), (int)MathF.Ceiling((max.Y - Min.Y) / Cell)];
            for (var x = 0; x < _keys.GetLength(0); x++)
                for (var y = 0; y < _keys.GetLength(1); y++)
                {
                    var hit = UiSystem.HitTest(g.Engine, Min + new Vector2((x + 0.5f) * Cell, (y + 0.5f) * Cell));
                    // A tap may hit something inside a key, so the search climbs to the button
                    // that holds it. A gap, or a button that is not in gate.keys, gives -1.
                    var button = hit?.GetComponentInParent<UiButton>()?.GameObject;
                    // The index in gate.keys is used as the key number: 0 to 9 are the digits and
                    // ConfirmKey is the tick. The simulation hands this number straight to
                    // GateLock.Press, so the order of that array matters.
                    _keys[x, y] = button is null ? -1 : Array.IndexOf(gate.keys, button);
                }
        }

        public Vector2 Min { get; }

        public int Width => _keys.GetLength(0);

        public int Height => _keys.GetLength(1);

        public int KeyAt(int x, int y) => _keys[x, y];

        /// <summary>
        /// The number of cells stands for the key's area, and so for how often a random tap lands
        /// on it.
        /// </summary>
        public int CellsOf(int key) => _keys.Cast<int>().Count(k => k == key);
    }

    /// <summary>
    /// The map is built once and shared by all paces. It holds plain numbers, so it stays usable
    /// after the host it was read from has been disposed.
    /// </summary>
    private static KeypadMap? s_keypad;

    private static KeypadMap Keypad()
    {
        if (s_keypad is not null) return s_keypad;
        using var g = GateOpenOnTheMenu();
        return s_keypad = new KeypadMap(g);
    }

    /// <summary>
    /// Ten minutes of a child tapping anywhere on the keypad at the given pace, seeded; the gate's
    /// own rules judge every tap on game time. Returns whether the child got through, and how many
    /// answers the gate judged.
    /// </summary>
    private static (bool Passed, int Answers) TapAtRandom(KeypadMap keypad, float tapsPerSecond, int seed)
    {
        var gate = new GateLock(new Random(seed));
        // The finger gets a seed of its own. With the gate's seed both would draw the same
        // sequence, and the taps would no longer be independent of the questions.
        var finger = new Random(seed + 1_000_003);
        var answers = 0;
        for (var t = 0f; ;)
        {
            // About the pace, never a steady beat.
            var wait = (float)(0.5 + finger.NextDouble()) / tapsPerSecond;
            // The wait lies between half and one and a half times the average gap: at two taps a
            // second, 0.25 to 0.75 s.
            t += wait;
            if (t > 600) return (false, answers);
            // The clock is moved on before the tap is judged, so the rest and the reading time are
            // right for that moment. Taps in a gap between keys take time too, but press nothing.
            gate.Advance(wait);
            var key = keypad.KeyAt(finger.Next(keypad.Width), finger.Next(keypad.Height));
            if (key < 0) continue;
            // Other outcomes, such as a digit taken or a press on resting keys, just lead to the
            // next tap. A passing answer is counted as judged as well, hence the 1 added.
            switch (gate.Press(key))
            {
                case GateOutcome.Passed: return (true, answers + 1);
                case GateOutcome.Wrong: answers++; break;
            }
        }
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(5f)]
    public void A_child_tapping_at_random_gets_through_in_none_of_a_thousand_ten_minute_tries(float tapsPerSecond)
    {
        var keypad = Keypad();
        // Every key of the real layout is there to be hit, each about as often as the others.
        var sizes = Enumerable.Range(0, GateLock.ConfirmKey + 1).Select(keypad.CellsOf).ToArray();
        // The smallest key must have at least nine tenths of the largest one's cells. A key that
        // is covered or missing would have none and fail here, before the simulation could pass
        // for the wrong reason.
        Assert.All(sizes, n => Assert.InRange(n, sizes.Max() * 0.9, sizes.Max()));
        var passes = 0;
        var mostAnswers = 0;
        for (var trial = 0; trial < 1000; trial++)
        {
            // Each pace gets its own block of a thousand seeds: 0.2 uses 2000 to 2999, 0.5 uses
            // 5000 to 5999 and 5 uses 50000 to 50999. No trial repeats another, and any failure
            // can be run again.
            var (passed, answers) = TapAtRandom(keypad, tapsPerSecond, 1000 * (int)(tapsPerSecond * 10) + trial);
            if (passed) passes++;
            mostAnswers = Math.Max(mostAnswers, answers);
        }

        // The first five rests add up to 5 + 15 + 45 + 135 + 405 = 605 s, more than the 600 s of a
        // trial, so the limit of 6 leaves room. The lower limit of 1 shows that the gate judged at
        // least one answer at this pace.
        Assert.Equal(0, passes);
        // The rests hold every child to a handful of answers in ten minutes.
        Assert.InRange(mostAnswers, 1, 6);
    }
}
