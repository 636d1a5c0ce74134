namespace Sprinkle.Game.Shell.Content.Rules;

/// <summary>Each sprite folder the game lists at run time holds at least as many sprites as it deals out.</summary>
public sealed class SpriteFolderSizeRule : IContentRule
{
    /// <summary>The folders, with how many sprites each must hold.</summary>
    public static readonly IReadOnlyList<(string Folder, int AtLeast)> Folders =
    [
        ("MiniGame2/Cards", 14),
    ];

    public void Check(ContentUnderCheck content, List<string> problems)
    {
        foreach (var (folder, atLeast) in Folders)
        {
            var count = content.Resources.LoadAllSprites(folder).Length;
            if (count < atLeast) problems.Add($"sprites/{folder}: holds {count} sprites, the game needs at least {atLeast}");
        }
    }
}
