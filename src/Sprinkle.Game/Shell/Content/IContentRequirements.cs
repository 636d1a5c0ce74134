using Sprinkle.Game.Shell.Content.Rules;

namespace Sprinkle.Game.Shell.Content;

/// <summary>
/// What a part of the game builds at run time and so cannot be seen in its scene file: sprite
/// paths made from a cake, colour or item number, and the scenes its code opens. Each
/// implementation is a content rule of its own, listed in <see cref="ContentRuleRegistry"/>; the
/// check reports every path and scene it names that the content lacks.
/// </summary>
public interface IContentRequirements : IContentRule
{
    /// <summary>Every sprite resource path the code can build, for every number the game can produce.</summary>
    IEnumerable<string> SpritePaths() => [];

    /// <summary>Every scene name the code can open (Next, Home, Replay, loading targets).</summary>
    IEnumerable<string> SceneNames() => [];

    void IContentRule.Check(ContentUnderCheck content, List<string> problems)
    {
        var owner = GetType().Name;
        foreach (var path in SpritePaths().Distinct())
            if (!content.Resources.SpriteExists(path))
                problems.Add($"sprites/{path}.svg: missing; {owner} builds this path at run time");
        foreach (var scene in SceneNames().Distinct())
            if (!content.Builds(scene))
                problems.Add($"scenes/build.yaml: has no scene '{scene}', which {owner} opens");
    }
}
