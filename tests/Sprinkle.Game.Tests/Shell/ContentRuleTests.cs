/*
 * Runs the content check on damaged copies of the game's content and compares its whole output.
 * Each case in the Cases table pairs a list of changes with the lines expected from them. The
 * theory picks a case by name, applies its changes to the test's own temporary copy in order, and
 * runs the check on it. Because the comparison is exact, the unchanged content must itself produce
 * no lines. A separate test uses reflection to keep the rule registry complete.
 */
using Sprinkle.Game.Shell.Content;
using Sprinkle.Game.Shell.Content.Rules;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Startup;

namespace Sprinkle.Game.Tests.Shell;

/// <summary>
/// Each content rule against a copy of the game's content broken where that rule looks: the check
/// prints exactly the rule's lines, in the check's order, and nothing else.
/// </summary>
public sealed class ContentRuleTests : IDisposable
{
    /// <summary>
    /// A new name for each instance, and so for each case, since xUnit creates the class anew for
    /// every one; cases never see each other's damage.
    /// </summary>
    private readonly string _copy = Path.Combine(Path.GetTempPath(), "sprinkle-rules-" + Guid.NewGuid().ToString("N"));

    public ContentRuleTests() => CopyTree(SprinkleGame.FindContentRoot(), _copy);

    public void Dispose()
    {
        if (Directory.Exists(_copy)) Directory.Delete(_copy, true);
    }

    /// <summary>
    /// Recreates the folder tree by calling itself for each subfolder, since the rules look files
    /// up by their path below the root.
    /// </summary>
    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
    }

    /// <summary>A change to one file of the copy: its text replaced, more text after it, or the file deleted.</summary>
    private sealed record Change(string File, string? From = null, string? To = null, string? Append = null)
    {
        /// <summary>
        /// Carries out the change below the given root. From and Append may be used together, in
        /// which case the replacement comes first and the new text goes at the end.
        /// </summary>
        public void Apply(string root)
        {
            var path = Path.Combine(root, File);
            // With neither text to replace nor text to add, the change means deleting the file.
            if (From is null && Append is null)
            {
                // File.Delete is silent about a missing file, so a wrong path is caught here
                // rather than leaving the copy whole.
                Assert.True(System.IO.File.Exists(path), path);
                System.IO.File.Delete(path);
                return;
            }
            var text = System.IO.File.ReadAllText(path);
            if (From is not null)
            {
                // Replace would also do nothing silently if the text were not found, and the case
                // would then test undamaged content.
                Assert.Contains(From, text);
                text = text.Replace(From, To);
            }
            // A null Append adds nothing, so a plain replacement writes just the changed text.
            System.IO.File.WriteAllText(path, text + Append);
        }
    }

    /// <summary>
    /// Takes a scene's line out of the build list. The line break is part of the match, so removing
    /// Decoration leaves Decoration2 in place.
    /// </summary>
    private static Change Unbuilt(string scene) => new("scenes/build.yaml", $"  - {scene}\n", "");

    /// <summary>
    /// Makes the loading scene's next button also open the given build index. The first change adds
    /// the call to the button's list, the second appends the Switcher object that the call names.
    /// Both touch the same file, which works because each change reads what the one before wrote.
    /// </summary>
    private static Change[] SwitcherOpening(string index) =>
    [
        new("scenes/LoadingScene.yaml", "\"LoadingScene.NextBtnPress\" ]", $"\"LoadingScene.NextBtnPress\", \"Switcher.ChangeScene({index})\" ]"),
        new("scenes/LoadingScene.yaml", Append: "  - { name: Switcher, components: [ SwitchScene ] }\n"),
    ];

    /// <summary>
    /// Keyed by the name shown for the test. An empty list of lines means the change is allowed, as
    /// with build index 14, the last of 15 scenes. Changes can affect each other's lines: in the
    /// last case MiniGame2 is taken out of the build, so the message about index 40 counts 14
    /// scenes instead of 15. One missing file can also give several lines, one for each part of the
    /// game that builds its path.
    /// </summary>
    private static readonly Dictionary<string, (Change[] Changes, string[] Lines)> Cases = new()
    {
        ["an age gate picture not named by its age"] = (
            [new("scenes/MainMenu.yaml", "MainMenu/Ages/3, ", "MainMenu/AgeStart, ")],
            ["scenes/MainMenu.yaml: object 'AgeConsent': AgeConsent: AgeNumberSprite[2] is the picture 'AgeStart', whose name is not an age in digits"]),
        // The build list has 15 scenes: 0 to 14 open one.
        ["a button opening the build index one past the last"] = (
            SwitcherOpening("15"),
            ["scenes/LoadingScene.yaml: object 'NextBtn': button opens build index 15, but the build list has 15 scenes"]),
        ["a button opening a negative build index"] = (
            SwitcherOpening("-1"),
            ["scenes/LoadingScene.yaml: object 'NextBtn': button opens build index -1, but the build list has 15 scenes"]),
        ["a button opening the last build index"] = (SwitcherOpening("14"), []),
        ["a card folder one picture short"] = (
            [new("sprites/MiniGame2/Cards/14Honey.svg")],
            ["sprites/MiniGame2/Cards: holds 13 sprites, the game needs at least 14"]),
        ["a house ad's icon missing"] = (
            [new("sprites/Ads/NativeIcon1.svg")],
            ["sprites/Ads/NativeIcon1.svg: missing; HouseAdContent builds this path at run time"]),
        ["the similar shape's last egg missing"] = (
            [new("sprites/MiniGame4/Egg9.svg")],
            ["sprites/MiniGame4/Egg9.svg: missing; SimilarShapeContent builds this path at run time"]),
        ["the similar shape's scene left out of the build"] = (
            [Unbuilt("MiniGame4")],
            [
                "scenes/build.yaml: has no scene 'MiniGame4', which BakingSceneContent opens",
                "scenes/build.yaml: has no scene 'MiniGame4', which SimilarShapeContent opens",
            ]),
        ["the first decoration scene left out of the build"] = (
            [Unbuilt("Decoration")],
            ["scenes/build.yaml: has no scene 'Decoration', which SimilarShapeContent opens"]),
        ["the second decoration scene left out of the build"] = (
            [Unbuilt("Decoration2")],
            ["scenes/build.yaml: has no scene 'Decoration2', which NumberPuzzleContent opens"]),
        ["the shape match left out of the build"] = (
            [Unbuilt("MiniGame3.1")],
            ["scenes/build.yaml: has no scene 'MiniGame3.1', which PicturePuzzlesContent opens"]),
        ["the loading screen left out of the build"] = (
            [Unbuilt("LoadingScene")],
            ["scenes/build.yaml: has no scene 'LoadingScene', which ShellContent opens"]),
        // Scene rules object by object as each scene loads, then the whole-content rules in the registry's order.
        ["several rules broken at once"] = (
            [
                new("sprites/Ads/NativeIcon1.svg"),
                new("sprites/MiniGame2/Cards/01Apple.svg"),
                new("sprites/PouringScene/ShapMixture4/ShapFront4.svg"),
                Unbuilt("MiniGame2"),
                new("scenes/Startup.yaml", "components: [ StartupScene ]", "components: [ { StartupScene: { firstScene: Attic } } ]"),
                new("scenes/MainMenu.yaml", "MainMenu/Ages/3, ", "MainMenu/AgeStart, "),
                .. SwitcherOpening("40"),
            ],
            [
                "scenes/Startup.yaml: object 'StartupScene': StartupScene: firstScene 'Attic' is not in the build list",
                "scenes/MainMenu.yaml: object 'AgeConsent': AgeConsent: AgeNumberSprite[2] is the picture 'AgeStart', whose name is not an age in digits",
                "scenes/LoadingScene.yaml: object 'NextBtn': button opens build index 40, but the build list has 14 scenes",
                "sprites/MiniGame2/Cards: holds 13 sprites, the game needs at least 14",
                "sprites/PouringScene/ShapMixture4/ShapFront4.svg: missing; BakingSceneContent builds this path at run time",
                "sprites/PouringScene/ShapMixture4/ShapFront4.svg: missing; DecorationContent builds this path at run time",
                "scenes/build.yaml: has no scene 'MiniGame2', which MixingSceneContent opens",
                "sprites/PouringScene/ShapMixture4/ShapFront4.svg: missing; MoldFillingSceneContent builds this path at run time",
                "scenes/build.yaml: has no scene 'MiniGame2', which FirstPuzzlesContent opens",
                "sprites/Ads/NativeIcon1.svg: missing; HouseAdContent builds this path at run time",
            ]),
    };

    /// <summary>
    /// Only the names go to the theory; the private Change records stay in the table and are looked
    /// up by name.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Broken_content_gets_exactly_the_lines_of_the_rules_it_breaks(string name)
    {
        var (changes, lines) = Cases[name];
        // The order matters where several changes edit one file.
        foreach (var change in changes) change.Apply(_copy);

        // Compares order and number as well as text, so an extra, missing or moved line fails.
        Assert.Equal(lines, ContentCheck.Run(_copy));
    }

    [Fact]
    public void Every_part_of_the_game_that_builds_content_at_run_time_is_a_rule_the_check_runs()
    {
        // Finds by reflection the concrete types that implement IContentRequirements in the
        // interface's own assembly, so a new one is picked up without touching this test.
        var parts = typeof(IContentRequirements).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && !t.IsInterface && typeof(IContentRequirements).IsAssignableFrom(t))
            .Select(t => t.Name).Order(StringComparer.Ordinal);
        var registered = ContentRuleRegistry.ContentRules.OfType<IContentRequirements>()
            .Select(r => r.GetType().Name).Order(StringComparer.Ordinal);

        // Both lists are sorted by name, so the order of registration does not matter here. A type
        // left out of the registry or registered twice makes them differ.
        Assert.Equal(parts, registered);
    }
}
