using Sprinkle.Game.Shell.Content.Rules;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Scenes;

namespace Sprinkle.Game.Shell.Content;

/// <summary>
/// Validates every scene of the build list and every resource the game builds at run time,
/// so a content mistake is found before a child meets it. Loading each scene finds what the
/// scene file itself gets wrong; the rules of <see cref="ContentRuleRegistry"/> find the rest.
/// </summary>
public static class ContentCheck
{
    /// <summary>Every problem found; empty when the content is sound.</summary>
    public static List<string> Run(string contentRoot)
    {
        ComponentTypes.Register(typeof(ContentCheck).Assembly);
        var problems = new List<string>();
        FileSceneFactory factory;
        try
        {
            factory = new FileSceneFactory(contentRoot);
        }
        catch (SceneLoadException e)
        {
            problems.AddRange(e.Errors);
            return problems;
        }
        var log = new Log { Keep = false };
        Engine MakeEngine() => new(new EngineOptions { ContentRoot = contentRoot, Log = log });
        var buildList = factory.BuildList;
        problems.AddRange(factory.CheckAll(MakeEngine, (scene, found) => InspectScene(new SceneUnderCheck(scene, buildList), found)));
        using var engine = MakeEngine();
        var content = new ContentUnderCheck(engine.Resources, buildList);
        foreach (var rule in ContentRuleRegistry.ContentRules) rule.Check(content, problems);
        return problems;
    }

    private static void InspectScene(SceneUnderCheck scene, List<string> problems)
    {
        foreach (var obj in scene.Scene.AllObjects())
            foreach (var rule in ContentRuleRegistry.SceneObjectRules)
                rule.Check(obj, scene, problems);
    }
}
