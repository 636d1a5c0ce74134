using System.Text.RegularExpressions;
using Sprinkle.Game.Shell.Startup;

namespace Sprinkle.Game.Tests.Structure;

/// <summary>
/// The game's folders depend one way (docs/game-structure.md): the shell knows none of the parts,
/// the parts reach the ads only through the shell's <c>IAds</c>. A file that names a folder it may
/// not is listed with the folder.
/// </summary>
public sealed partial class FolderDependencyTests
{
    private static readonly string GameSource = Path.Combine(Path.GetDirectoryName(SprinkleGame.FindContentRoot())!, "src", "Sprinkle.Game");

    private static readonly string[] Parts = ["Shell", "Interaction", "Monetization", "MiniGames", "Cooking"];

    /// <summary>Each folder and the folders it may name.</summary>
    public static TheoryData<string, string[]> Allowed => new()
    {
        { "Shell", [] },
        { "Interaction", ["Shell"] },
        { "Monetization", ["Shell", "Interaction"] },
        { "MiniGames", ["Shell", "Interaction"] },
        { "Cooking", ["Shell", "Interaction"] },
    };

    // The content check lists every part's content requirements: the one place the shell names the parts.
    private static readonly string[] Composition = [Path.Combine("Shell", "Content", "Rules", "ContentRuleRegistry.cs")];

    [GeneratedRegex(@"\bSprinkle\.Game\.(Shell|Interaction|Monetization|MiniGames|Cooking)\b|(?<![\w.])(Shell|Interaction|Monetization|MiniGames|Cooking)\.[A-Z]")]
    private static partial Regex FolderName();

    [Theory]
    [MemberData(nameof(Allowed))]
    public void A_folder_names_only_the_folders_below_it(string folder, string[] allowed)
    {
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(GameSource, folder), "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(GameSource, file);
            if (Composition.Contains(relative)) continue;
            foreach (var line in File.ReadLines(file))
            {
                var code = line.TrimStart();
                if (code.StartsWith("//", StringComparison.Ordinal) || code.StartsWith("namespace ", StringComparison.Ordinal)) continue;
                foreach (Match m in FolderName().Matches(code))
                {
                    var named = m.Groups[1].Success ? m.Groups[1].Value : m.Groups[2].Value;
                    if (named != folder && !allowed.Contains(named)) wrong.Add($"{relative}: {named}");
                }
            }
        }
        Assert.Empty(wrong.Distinct());
    }

    [Fact]
    public void Every_folder_of_the_game_has_its_place()
    {
        var folders = Directory.GetDirectories(GameSource).Select(Path.GetFileName).Where(n => n is not ("bin" or "obj")).Order();
        Assert.Equal(Parts.Order(), folders);
    }
}
