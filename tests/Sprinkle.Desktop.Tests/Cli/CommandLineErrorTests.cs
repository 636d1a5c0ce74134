/*
 * Runs the program inside the test process through Program.Run, with string writers in place of
 * the console, and checks the exit code, the output and the error lines. The Run helper splits a
 * command line at its spaces and returns all three. Each test has its own temporary folder, made
 * in the constructor and deleted in Dispose. The yes/no test calls DesktopOptionsParser directly,
 * because it needs the parsed options and not a run.
 */
using Sprinkle.Desktop.Cli;
namespace Sprinkle.Desktop.Tests.Cli;

/// <summary>The program as a user meets it: a wrong option stops it before anything starts, with one line naming it.</summary>
public sealed class CommandLineErrorTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and each row, so no case sees what another left in
    /// its folder.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "sprinkle-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineErrorTests()
    {
        Directory.CreateDirectory(_dir);
        // An ordinary file, for the case that gives a file as the data folder.
        File.WriteAllText(Path.Combine(_dir, "a-file"), "");
    }

    /// <summary>
    /// The table is static and the folder belongs to an instance, so rows carry the {dir} mark and
    /// the test fills it in. The /proc rows count on a system where that folder exists and can't be
    /// written to.
    /// </summary>
    public static TheoryData<string, string, string> Cases => new()
    {
        // arguments ({dir} is a fresh temporary folder), what the line starts with, what it says
        { "--seed 99999999999 --headless", "sprinkle: --seed:", "too large" },
        { "--seed twelve --headless", "sprinkle: --seed:", "not a whole number" },
        { "--speed 0 --headless", "sprinkle: --speed:", "multiplier" },
        { "--cake 9 --headless", "sprinkle: --cake:", "1 to 5" },
        { "--network moon --headless", "sprinkle: --network:", "not a network mode" },
        { "--max-fps -3", "sprinkle: --max-fps:", "frame rate" },
        { "--screenshot shot.jpg", "sprinkle: --screenshot:", ".png" },
        { "--scene build --headless --data-dir {dir}", "sprinkle: --scene:", "no scene named 'build'" },
        { "--scene Nowhere --headless --data-dir {dir}", "sprinkle: --scene:", "no scene named 'Nowhere'" },
        { "--headless --data-dir /proc/nope", "sprinkle: --data-dir:", "/proc/nope" },
        { "--headless --data-dir /proc", "sprinkle: --data-dir:", "cannot write" },
        { "--headless --data-dir {dir}/a-file", "sprinkle: --data-dir:", "is a file" },
        { "--headless --data-dir {dir}/missing/deeper", "sprinkle: --data-dir:", "does not exist" },
        { "--headless --screenshot x.png", "sprinkle: --screenshot", "--headless" },
        { "--scene Nowhere --headless --data-dir {dir}", "sprinkle: --scene:", "the scenes are MainMenu, SelectionScene, LoadingScene, MiniGame1, MixingScene" },
        // A yes/no option given a value: the line names the option, not only the stray value.
        { "--headless --autoplay=maybe", "sprinkle: --autoplay:", "takes no value" },
        { "--headless --msaa=x", "sprinkle: --msaa:", "given 'x'" },
        { "--headless --stats=2", "sprinkle: --stats:", "given '2'" },
        { "--headless --verbose:loud", "sprinkle: --verbose:", "given 'loud'" },
        { "--headless maybe", "sprinkle: --headless:", "given 'maybe'" },
        { "--headless --autoplay maybe", "sprinkle: --autoplay:", "given 'maybe'" },
        { "--headless --no-such-thing", "sprinkle: --no-such-thing:", "no such option" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_wrong_option_is_one_error_line_naming_it_and_a_failing_exit_code(string arguments, string starts, string says)
    {
        var (code, output, errors) = Run(arguments.Replace("{dir}", _dir));

        Assert.Equal(1, code);
        // Nothing may reach the normal output, and Single below allows just one error line, so
        // usage text printed along with the error would fail the test.
        Assert.Equal("", output);
        var line = Assert.Single(errors);
        Assert.StartsWith(starts, line);
        Assert.Contains(says, line);
    }

    [Fact]
    public void Nothing_is_created_for_a_screenshot_folder_that_is_not_there()
    {
        // Two levels are missing, and the last check looks at the outer one, so creating even part
        // of the path is caught.
        var missing = Path.Combine(_dir, "not", "there");
        // Runs without --headless, because that option together with --screenshot is an error of
        // its own and would hide the one tested here.
        var (code, _, errors) = Run($"--data-dir {_dir} --screenshot {missing}/x.png");

        Assert.Equal(1, code);
        // Without a display the window check may speak first; either way the run stops and makes nothing.
        Assert.Single(errors);
        Assert.False(Directory.Exists(Path.Combine(_dir, "not")));
    }

    [Fact]
    public void Help_shows_the_command_as_installed_the_defaults_as_typed_and_the_scenes()
    {
        var (code, output, errors) = Run("--help");

        Assert.Equal(0, code);
        Assert.Empty(errors);
        Assert.Contains("  sprinkle [options]", output);
        // The comparison respects case, so this catches the name with a capital. The pattern in
        // the loop below does the same for defaults: [default: auto] passes and [default: Auto]
        // fails.
        Assert.DoesNotContain("Sprinkle [options]", output);
        // An option's default is shown as it is typed on the command line, or not at all.
        foreach (var line in output.Split('\n').Where(l => l.Contains("[default: ", StringComparison.Ordinal)))
            Assert.Matches(@"\[default: [^A-Z\]]+\]", line);
        Assert.Contains("default auto", output);
        Assert.Contains("default house", output);
        // The scene names are looked for in this one line, so help text that wraps the list would
        // fail.
        var scene = Assert.Single(output.Split('\n'), l => l.TrimStart().StartsWith("--scene", StringComparison.Ordinal));
        Assert.Contains("MainMenu, SelectionScene, LoadingScene, MiniGame1, MixingScene, MiniGame2, MoldFillingScene, MiniGame3, MiniGame3.1, BakingScene, MiniGame4, Decoration, MiniGame5, Decoration2", scene);
    }

    [Fact]
    public void A_yes_no_option_still_takes_true_or_false()
    {
        // Covers the three accepted forms: =true, =false, and the bare option, which means true.
        // The rows above show that other values are refused.
        var outcome = DesktopOptionsParser.Parse(["--autoplay=true", "--msaa=false", "--stats"]);

        // Comes first because Options is read below on the understanding that parsing succeeded.
        Assert.Null(outcome.Error);
        Assert.True(outcome.Options!.Autoplay);
        Assert.False(outcome.Options.Msaa);
        Assert.True(outcome.Options.Stats);
    }

    [Fact]
    public void Version_prints_the_version_and_starts_nothing()
    {
        var (code, output, errors) = Run("--version");

        Assert.Equal(0, code);
        Assert.Empty(errors);
        // Only the first two numbers are pinned, so a new version doesn't break the test.
        Assert.Matches(@"^sprinkle \d+\.\d+", output.Trim());
    }

    /// <summary>
    /// Knows no quoting: each space starts a new argument, so paths passed in must contain none.
    /// </summary>
    private static (int Code, string Output, string[] Errors) Run(string arguments)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = Program.Run(arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), output, errors);
        // Empty entries are dropped, so the line break that ends a message doesn't count as a
        // second error line.
        return (code, output.ToString(), errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// Deletes recursively, as the folder holds at least a-file; xUnit calls this after failed
    /// tests too.
    /// </summary>
    public void Dispose() => Directory.Delete(_dir, true);
}
