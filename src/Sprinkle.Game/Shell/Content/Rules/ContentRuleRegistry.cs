using Sprinkle.Game.Cooking;
using Sprinkle.Game.MiniGames;
using Sprinkle.Game.Monetization;
using Sprinkle.Game.Shell.Content;

namespace Sprinkle.Game.Shell.Content.Rules;

/// <summary>
/// Every rule the content check runs, in the order their lines come out. A new rule is one class
/// and one entry here; the list is written out so the native build needs no reflection to find it.
/// </summary>
public static class ContentRuleRegistry
{
    /// <summary>Run on each object of each scene, in this order for every object.</summary>
    public static readonly IReadOnlyList<ISceneObjectRule> SceneObjectRules =
    [
        new AgeGatePicturesRule(),
        new StartupTargetRule(),
        new ButtonBuildIndexRule(),
    ];

    /// <summary>Run once, after the scenes; the parts' run-time requirements by namespace, then name.</summary>
    public static readonly IReadOnlyList<IContentRule> ContentRules =
    [
        new SpriteFolderSizeRule(),
        new BakingSceneContent(),
        new Decoration2ndContent(),
        new DecorationContent(),
        new MixingSceneContent(),
        new MoldFillingSceneContent(),
        new FirstPuzzlesContent(),
        new SimilarShapeContent(),
        new NumberPuzzleContent(),
        new PicturePuzzlesContent(),
        new HouseAdContent(),
        new ShellContent(),
    ];
}
