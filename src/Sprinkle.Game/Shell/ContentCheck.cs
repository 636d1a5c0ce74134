using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Scenes;

namespace Sprinkle.Game.Shell;

/// <summary>
/// Validates every scene of the build list and every resource the game builds at run time,
/// so a content mistake is found before a child meets it.
/// </summary>
public static class ContentCheck
{
    /// <summary>Sprite folders the game lists at run time, with how many sprites each must hold.</summary>
    public static readonly IReadOnlyList<(string Folder, int AtLeast)> SpriteFolders =
    [
        ("MiniGame2/Cards", 14),
    ];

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
        problems.AddRange(factory.CheckAll(MakeEngine, (scene, found) => InspectScene(scene, buildList, found)));
        using var engine = MakeEngine();
        foreach (var (folder, atLeast) in SpriteFolders)
        {
            var count = engine.Resources.LoadAllSprites(folder).Length;
            if (count < atLeast) problems.Add($"sprites/{folder}: holds {count} sprites, the game needs at least {atLeast}");
        }
        var scenes = new HashSet<string>(factory.BuildList);
        foreach (var requirements in Requirements())
        {
            var owner = requirements.GetType().Name;
            foreach (var path in requirements.SpritePaths().Distinct())
                if (!engine.Resources.SpriteExists(path))
                    problems.Add($"sprites/{path}.svg: missing; {owner} builds this path at run time");
            foreach (var scene in requirements.SceneNames().Distinct())
                if (!scenes.Contains(scene))
                    problems.Add($"scenes/build.yaml: has no scene '{scene}', which {owner} opens");
        }
        return problems;
    }

    /// <summary>Rules about a scene's values that loading alone does not check.</summary>
    private static void InspectScene(Scene scene, IReadOnlyList<string> buildList, List<string> problems)
    {
        var where = $"scenes/{scene.Name}.yaml";
        foreach (var obj in scene.AllObjects())
        {
            foreach (var gate in obj.GetComponents<AgeConsent>())
                foreach (var problem in gate.PictureProblems())
                    problems.Add($"{where}: object '{obj.Name}': AgeConsent: {problem}");
            // Scenes a scene file names: the start-up scene's first scene, buttons that open one by build index.
            foreach (var startup in obj.GetComponents<StartupScene>())
                if (!buildList.Contains(startup.firstScene))
                    problems.Add($"{where}: object '{obj.Name}': StartupScene: firstScene '{startup.firstScene}' is not in the build list");
            if (obj.GetComponent<Runtime.Ui.UiButton>() is { } button)
                foreach (var binding in button.OnClick)
                    if (binding.Method.Name == nameof(SwitchScene.ChangeScene) && binding.Argument is int index && (index < 0 || index >= buildList.Count))
                        problems.Add($"{where}: object '{obj.Name}': button opens build index {index}, but the build list has {buildList.Count} scenes");
        }
    }

    /// <summary>Every <see cref="IContentRequirements"/> of the game, by reflection.</summary>
    public static IEnumerable<IContentRequirements> Requirements() =>
        typeof(ContentCheck).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && typeof(IContentRequirements).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => (IContentRequirements)Activator.CreateInstance(t)!);
}
