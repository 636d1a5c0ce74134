/*
 * Turns the command-line arguments into a single ParseOutcome: options to run with, help text, or
 * one error line. Parse declares the options and leaves the splitting of arguments to
 * System.CommandLine, while the custom parsers check single values through Single or SingleRef and
 * the small text parsers. Yes/no options are checked by hand before the library parses, since
 * their mistakes need a message that names the option. Library errors come next, then help, and
 * last the checks that need finished values or two options together. The first problem found ends
 * the work, and nothing is printed or opened here.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using Sprinkle.Runtime.Core;
using Sprinkle.Services.Ads;

namespace Sprinkle.Desktop.Cli;

/// <summary>Reads the command line into <see cref="DesktopOptions"/>, or the first problem as one line.</summary>
public static class DesktopOptionsParser
{
    /// <summary>
    /// Both limits are inclusive and shared by --width and --height; SizeOption uses them for the
    /// test and for its error text, so the two stay in step.
    /// </summary>
    private const int MinSize = 320;
    private const int MaxSize = 16384;
    /// <summary>
    /// Inclusive, and printed in the --speed error without decimals, so a fractional limit would be
    /// shown rounded there.
    /// </summary>
    private const float MaxSpeed = 100f;

    /// <summary>The installed command's name, which help shows whatever the program file is called.</summary>
    public const string CommandName = "sprinkle";

    /// <param name="sceneNames">The scenes --scene can open, read only when help is asked for.</param>
    public static ParseOutcome Parse(IReadOnlyList<string> args, Func<IReadOnlyList<string>>? sceneNames = null)
    {
        // Each option object is also the key its value is read back with. A new option must
        // therefore be declared, listed in the root command and copied into DesktopOptions below;
        // one that is not listed would be refused as unknown.
        var scene = new Option<string?>("--scene") { HelpName = "NAME", Description = "Start in this scene (after the start-up scene set)" };
        // No default value on the options themselves: help would print it as the enum spells it.
        var network = new Option<NetworkMode?>("--network")
        {
            HelpName = "MODE",
            Description = "offline | carrier | lan | auto (default auto: asks the system whether a network is up)",
            CustomParser = r => Single<NetworkMode>(r, s => NetworkModes.TryParse(s, out var m) ? m : null,
                s => $"--network: '{s}' is not a network mode ({string.Join(", ", NetworkModes.Names)})"),
        };
        var dataDir = new Option<string?>("--data-dir") { HelpName = "DIR", Description = "Folder for prefs, log.txt and analytics.jsonl" };
        // A refused seed gets one of two messages. 3000000000 fits a long but not an int, so it is
        // "too large"; a longer run of digits overflows the long as well and is caught by the
        // digit test. "12x" fails both and is "not a whole number". The length test keeps empty
        // text out of the first message, because All is true for an empty sequence.
        var seed = new Option<int?>("--seed")
        {
            HelpName = "N",
            Description = "Seed the game's random generator",
            CustomParser = r => Single<int>(r, s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null,
                s => long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) || (s.Length > 0 && s.TrimStart('-').All(char.IsAsciiDigit))
                    ? $"--seed: '{s}' is too large; a seed is a whole number from {int.MinValue} to {int.MaxValue}"
                    : $"--seed: '{s}' is not a whole number (from {int.MinValue} to {int.MaxValue})"),
        };
        var headless = new Option<bool>("--headless") { Description = "No window, no audio: fixed time step, as in tests" };
        // Zero is a real value here, different from the null that means the option was not given,
        // so the test is v >= 0 rather than v > 0.
        var seconds = new Option<float?>("--seconds")
        {
            HelpName = "S",
            Description = "Quit after S seconds of game time (0: right after the first frame)",
            CustomParser = r => Single<float>(r, s => ParseFloat(s) is { } v && v >= 0 && float.IsFinite(v) ? v : null,
                s => $"--seconds: '{s}' is not a number of seconds (0 or more)"),
        };
        // The length test refuses a bare ".png", which has an ending but no name; "a.PNG" passes
        // because case is ignored. Whether the folder exists is not looked at here.
        var screenshot = new Option<string?>("--screenshot")
        {
            HelpName = "FILE.png",
            Description = "Write the last frame to a PNG before quitting (window only)",
            CustomParser = r => SingleRef(r, s => s.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && s.Length > 4 ? s : null,
                s => $"--screenshot: '{s}' is not a .png file name"),
        };
        var autoplay = new Option<bool>("--autoplay") { Description = "A built-in player plays the whole chain by itself" };
        // Zero is refused and 100 accepted. The cast on null gives the lambda the type float?,
        // from which the compiler infers T as float.
        var speed = new Option<float>("--speed")
        {
            HelpName = "X",
            Description = "Game-time multiplier",
            DefaultValueFactory = _ => 1f,
            CustomParser = r => Single(r, s => ParseFloat(s) is { } v && v > 0 && v <= MaxSpeed ? v : (float?)null,
                s => $"--speed: '{s}' is not a multiplier above 0 and up to {MaxSpeed:0}"),
        };
        var checkContent = new Option<bool>("--check-content") { Description = "Validate every scene and resource path, then exit" };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start fullscreen (F11 or Ctrl+F toggles)" };
        var kiosk = new Option<bool>("--kiosk") { Description = "Held fullscreen; leaving the game asks the parental gate" };
        var reducedMotion = new Option<bool>("--reduced-motion") { Description = "Calmer, slower endless motion and no screen shake (also kept in the prefs as ReducedMotion)" };
        var tapToPlace = new Option<bool>("--tap-to-place") { Description = "Tap an item to pick it up and tap again where it goes, no dragging (also kept in the prefs as TapToPlace)" };
        var safeArea = new Option<RectF?>("--safe-area")
        {
            HelpName = "X,Y,W,H",
            Description = "Simulate a notch: the safe area in screen pixels, origin bottom-left",
            CustomParser = r => Single<RectF>(r, ParseRect,
                s => $"--safe-area: '{s}' is not X,Y,W,H in screen pixels (e.g. 0,0,1280,680)"),
        };
        var ads = new Option<AdsMode?>("--ads")
        {
            HelpName = "house|none|flaky",
            Description = "Local ad stand-ins: always fill with house ads, never fill, or at random (default house)",
            CustomParser = r => Single<AdsMode>(r, ParseAds, s => $"--ads: '{s}' is not house, none or flaky"),
        };
        // Text that is no number and a number outside the range both become null, so "abc", "0"
        // and "6" share one message.
        var cake = new Option<int?>("--cake")
        {
            HelpName = "N",
            Description = $"The chosen cake (1 to {DesktopOptions.CakeCount}) when --scene skips the cake selection",
            CustomParser = r => Single<int>(r, s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v is >= 1 and <= DesktopOptions.CakeCount ? v : null,
                s => $"--cake: '{s}' is not a cake number from 1 to {DesktopOptions.CakeCount}"),
        };
        var msaa = new Option<bool>("--msaa") { Description = "Smooth edges with 4x multisampling (slower on software renderers)" };
        var version = new Option<bool>("--version") { Description = "Print the version and exit" };
        var verbose = new Option<bool>("--verbose") { Description = "Echo the game's diagnostic lines (always kept in log.txt)" };
        // Null (not given) and 0 mean different things to the reader of MaxFps, so no default is
        // filled in here.
        var maxFps = new Option<int?>("--max-fps")
        {
            HelpName = "N",
            Description = "Draw at most N frames a second (default: the display's rate; 0: as fast as possible)",
            CustomParser = r => Single<int>(r, s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v is >= 0 and <= 1000 ? v : null,
                s => $"--max-fps: '{s}' is not a frame rate from 0 to 1000"),
        };
        var stats = new Option<bool>("--stats") { Description = "On exit, print frame rate, processor use and peak memory (headless: game seconds per second)" };
        var width = SizeOption("--width", "Window width in pixels", DesktopOptions.DefaultWidth);
        var height = SizeOption("--height", "Window height in pixels", DesktopOptions.DefaultHeight);

        var root = new RootCommand("Sprinkle: a baking game for small children.")
        {
            scene, network, dataDir, seed, headless, seconds, screenshot, autoplay, speed, checkContent, fullscreen, kiosk, reducedMotion, tapToPlace, safeArea, ads, cake, msaa, version, verbose, maxFps, stats, width, height,
        };
        // The library's own --version would answer with the assembly's version and never reach the game's.
        foreach (var builtIn in root.Options.OfType<VersionOption>().ToList()) root.Options.Remove(builtIn);
        // Collected from the root command rather than from a hand-kept list, so a new Option<bool>
        // gets the "takes no value" messages by being added to the root.
        var yesNo = root.Options.OfType<Option<bool>>().SelectMany(o => o.Aliases.Prepend(o.Name)).ToHashSet(StringComparer.Ordinal);
        // Must come before root.Parse, so that this message wins over whatever the library would
        // report for the same argument.
        if (ValueGivenToYesNo(args, yesNo) is { } given) return ParseOutcome.Fail(given);
        var result = root.Parse(args);
        // A leftover word is reported ahead of the library's own errors, because Unmatched can say
        // which option it was wrongly given to. Returning here also keeps the placeholder values
        // of failed custom parsers out of DesktopOptions.
        if (result.Errors.Count > 0) return ParseOutcome.Fail(result.UnmatchedTokens.Count > 0 ? Unmatched(args, result.UnmatchedTokens[0], yesNo) : result.Errors[0].Message);
        if (result.Action is HelpAction)
        {
            // The names are added to the description before HelpOf renders it. With no callback,
            // or an empty list, the description stays as declared.
            if (sceneNames?.Invoke() is { Count: > 0 } names) scene.Description += ": " + string.Join(", ", names);
            return ParseOutcome.Help(HelpOf(result));
        }

        var options = new DesktopOptions
        {
            Scene = result.GetValue(scene),
            Network = result.GetValue(network) ?? NetworkMode.Auto,
            DataDir = result.GetValue(dataDir),
            Seed = result.GetValue(seed),
            Headless = result.GetValue(headless),
            Seconds = result.GetValue(seconds),
            Screenshot = result.GetValue(screenshot),
            Autoplay = result.GetValue(autoplay),
            Speed = result.GetValue(speed),
            CheckContent = result.GetValue(checkContent),
            Fullscreen = result.GetValue(fullscreen),
            ReducedMotion = result.GetValue(reducedMotion),
            Kiosk = result.GetValue(kiosk),
            TapToPlace = result.GetValue(tapToPlace),
            SafeArea = result.GetValue(safeArea),
            Ads = result.GetValue(ads) ?? AdsMode.House,
            Cake = result.GetValue(cake),
            Msaa = result.GetValue(msaa),
            Version = result.GetValue(version),
            Verbose = result.GetValue(verbose),
            MaxFps = result.GetValue(maxFps),
            Stats = result.GetValue(stats),
            Width = result.GetValue(width),
            Height = result.GetValue(height),
        };
        // --scene has no custom parser, so its text is tested here; null means it was not given
        // and passes.
        if (options.Scene is { } s && !Sprinkle.Runtime.Assets.Resources.IsSafePath(s))
            return ParseOutcome.Fail($"--scene: '{s}' is not a scene name");
        if (options.DataDir is { } d && string.IsNullOrWhiteSpace(d))
            return ParseOutcome.Fail("--data-dir: the folder name is empty");
        // This and the next check compare two options, which a custom parser that sees one
        // argument cannot do.
        if (options.Headless && options.Screenshot is not null)
            return ParseOutcome.Fail("--screenshot needs the window; it cannot be used with --headless");
        if (options.Headless && options.Fullscreen)
            return ParseOutcome.Fail("--fullscreen needs the window; it cannot be used with --headless");
        return ParseOutcome.Run(options);
    }

    /// <summary>
    /// The fallback makes the value a plain int, so Width and Height are set even when not given.
    /// With limits 320 and 16384, "320" passes and "319" is refused, with the option's own name in
    /// the message.
    /// </summary>
    private static Option<int> SizeOption(string name, string description, int fallback) => new(name)
    {
        HelpName = "PX",
        Description = description,
        DefaultValueFactory = _ => fallback,
        CustomParser = r => Single(r, s => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v is >= MinSize and <= MaxSize ? v : (int?)null,
            s => $"{name}: '{s}' is not a size from {MinSize} to {MaxSize} pixels"),
    };

    /// <summary>
    /// Runs parse on the first token, or on empty text when there is none. A null result becomes an
    /// error on the argument; the default returned with it is a placeholder, since Parse stops on
    /// any error.
    /// </summary>
    private static T Single<T>(ArgumentResult r, Func<string, T?> parse, Func<string, string> error) where T : struct
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (parse(text) is { } v) return v;
        r.AddError(error(text));
        return default;
    }

    /// <summary>
    /// The same as Single for reference types: there T? is Nullable&lt;T&gt; because of the struct
    /// constraint, which a string cannot satisfy.
    /// </summary>
    private static string? SingleRef(ArgumentResult r, Func<string, string?> parse, Func<string, string> error)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (parse(text) is { } v) return v;
        r.AddError(error(text));
        return null;
    }

    /// <summary>
    /// Ignores case and surrounding spaces, and takes "fill" and "nofill" as other words for house
    /// and none. Null makes Single report the error.
    /// </summary>
    private static AdsMode? ParseAds(string s) => s.Trim().ToLowerInvariant() switch
    {
        "house" or "fill" => AdsMode.House,
        "none" or "nofill" => AdsMode.None,
        "flaky" => AdsMode.Flaky,
        _ => null,
    };

    /// <summary>
    /// The invariant culture makes "0.5" mean the same on every system. The finite test is needed
    /// because "NaN" parses successfully, and so does "1e50", as infinity.
    /// </summary>
    private static float? ParseFloat(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v) ? v : null;

    private static RectF? ParseRect(string s)
    {
        // The comma separates the parts, so decimals need a point. "0, 0, 1280, 680" passes
        // because each part is trimmed.
        var parts = s.Split(',');
        if (parts.Length != 4) return null;
        var v = new float[4];
        for (var i = 0; i < 4; i++)
        {
            if (ParseFloat(parts[i].Trim()) is not { } f) return null;
            v[i] = f;
        }
        // The corner may lie at 0 but the size must be positive: "0,0,1280,0" is refused. The
        // rectangle is not compared with the window size.
        if (v[0] < 0 || v[1] < 0 || v[2] <= 0 || v[3] <= 0) return null;
        return new RectF(v[0], v[1], v[2], v[3]);
    }

    /// <summary>
    /// Invoking the result runs the library's help action, captured in a string instead of going to
    /// the terminal. The usage line carries the name of the running program, so it is swapped for
    /// CommandName; if that exact text is absent, the help is returned unchanged.
    /// </summary>
    private static string HelpOf(ParseResult result)
    {
        using var output = new StringWriter();
        result.Invoke(new InvocationConfiguration { Output = output, Error = output });
        return output.ToString().Replace($"  {result.RootCommandResult.Command.Name} [options]", $"  {CommandName} [options]", StringComparison.Ordinal);
    }

    /// <summary>A yes/no option is on when named; "--autoplay=maybe" is a mistake naming the option, not a stray word.</summary>
    private static string? ValueGivenToYesNo(IReadOnlyList<string> args, HashSet<string> yesNo)
    {
        foreach (var arg in args)
        {
            // Finds the first '=' or ':' in an argument that starts with "--". In
            // "--autoplay=maybe" the cut is at 10, giving "--autoplay" and "maybe".
            var cut = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOfAny(['=', ':']) : -1;
            if (cut < 0) continue;
            var (name, value) = (arg[..cut], arg[(cut + 1)..]);
            // "--autoplay=true" and "--autoplay=false" are let through to the library, as are
            // values joined to options that are not yes/no.
            if (yesNo.Contains(name) && !bool.TryParse(value, out _)) return TakesNoValue(name, value);
        }
        return null;
    }

    /// <summary>
    /// Looks up the token's first place in the arguments to see what stood before it. For
    /// "--autoplay maybe" that is a yes/no option, so the message names it. With the token first or
    /// not found, there is no earlier word to blame.
    /// </summary>
    private static string Unmatched(IReadOnlyList<string> args, string token, HashSet<string> yesNo)
    {
        var at = -1;
        for (var i = 0; i < args.Count; i++) if (args[i] == token) { at = i; break; }
        if (token.StartsWith('-')) return $"{token}: there is no such option (see --help)";
        if (at > 0 && yesNo.Contains(args[at - 1])) return TakesNoValue(args[at - 1], token);
        return $"'{token}' belongs to no option (see --help)";
    }

    /// <summary>
    /// Shared by both callers, so "--autoplay=maybe" and "--autoplay maybe" read the same to the
    /// user.
    /// </summary>
    private static string TakesNoValue(string option, string value) =>
        $"{option}: takes no value (naming it turns it on), but was given '{value}'";
}
