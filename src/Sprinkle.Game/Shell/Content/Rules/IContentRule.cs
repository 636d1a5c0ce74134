namespace Sprinkle.Game.Shell.Content.Rules;

/// <summary>
/// One check of the content as a whole, run once after every scene of the build list has loaded.
/// Each problem is one line naming the file and what is wrong.
/// </summary>
public interface IContentRule
{
    void Check(ContentUnderCheck content, List<string> problems);
}
