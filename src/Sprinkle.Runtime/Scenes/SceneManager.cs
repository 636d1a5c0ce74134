using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Scenes;

/// <summary>
/// Opens scenes by name or build index, replacing the current one at the end of the frame;
/// objects marked to survive are carried over.
/// </summary>
public sealed class SceneManager
{
    public const string SurvivorSceneName = "DontDestroyOnLoad";
    private readonly Engine _engine;
    private readonly ISceneFactory? _factory;
    private string? _pending;
    private readonly List<string> _history = new();

    internal SceneManager(Engine engine, ISceneFactory? factory)
    {
        _engine = engine;
        _factory = factory;
        Survivors = new Scene(SurvivorSceneName, -1) { Engine = engine };
        ActiveScene = new Scene("Empty", -1) { Engine = engine };
    }

    public Scene ActiveScene { get; private set; }
    public Scene Survivors { get; }
    public IEnumerable<Scene> LoadedScenes => [Survivors, ActiveScene];
    public IReadOnlyList<string> BuildList => _factory?.BuildList ?? [];

    /// <summary>Names of the scenes opened so far, in order.</summary>
    public IReadOnlyList<string> History => _history;

    public string? PendingLoad => _pending;

    public event Action<Scene>? SceneLoaded;

    /// <summary>
    /// Raised once for the scene being left, while its objects still stand, just before they go
    /// and the next scene opens: what a scene set going (a sound loop) ends here.
    /// </summary>
    public event Action<Scene>? SceneLeaving;

    /// <summary>Raised when the game asks for a scene that does not exist (the current scene stays).</summary>
    public event Action<string>? SceneMissing;

    /// <summary>The first scene asked for that does not exist, if any; a host turns it into a failed run.</summary>
    public string? MissingScene { get; private set; }

    /// <summary>Opens a scene at the end of the frame; an unknown name is logged and the current scene stays.</summary>
    public void LoadScene(string name)
    {
        if (_factory is not null && !_factory.Exists(name))
        {
            _engine.Log.Error($"scenes: there is no scene named '{name}'");
            MissingScene ??= name;
            SceneMissing?.Invoke(name);
            return;
        }
        _pending = name;
    }

    public void LoadScene(int buildIndex)
    {
        var list = BuildList;
        if (buildIndex < 0 || buildIndex >= list.Count)
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"build index {buildIndex} is not in the build list of {list.Count} scenes");
        _pending = list[buildIndex];
    }

    /// <summary>Loads at once (used by hosts for the first scene).</summary>
    public void LoadSceneNow(string name)
    {
        _pending = name;
        ProcessPendingLoad();
    }

    /// <summary>Marks a root object (or the root of a child) to survive every later scene load.</summary>
    public void KeepAlive(GameObject obj)
    {
        if (obj.Parent is not null) obj.SetParent(null);
        if (obj.Scene == Survivors) return;
        obj.Scene?.RemoveRoot(obj);
        Survivors.AddRoot(obj);
        foreach (var o in obj.SelfAndDescendants()) o.SurvivesSceneLoads = true;
    }

    internal void ProcessPendingLoad()
    {
        if (_pending is null) return;
        var name = _pending;
        _pending = null;
        var old = ActiveScene;
        SceneLeaving?.Invoke(old);
        _engine.ForgetScene(old);
        var index = BuildList is { } l ? IndexOf(l, name) : -1;
        var scene = new Scene(name, index) { Engine = _engine };
        ActiveScene = scene;
        _history.Add(name);
        if (_factory is not null)
        {
            using (_engine.BeginBatch()) _factory.Populate(scene, _engine);
        }
        SceneLoaded?.Invoke(scene);
    }

    private static int IndexOf(IReadOnlyList<string> list, string name)
    {
        for (var i = 0; i < list.Count; i++) if (list[i] == name) return i;
        return -1;
    }
}
