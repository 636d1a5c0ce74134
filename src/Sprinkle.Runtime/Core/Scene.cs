namespace Sprinkle.Runtime.Core;

/// <summary>One loaded scene: its name, build index and root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    public Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public List<GameObject> Roots => _roots;
    public bool IsUnloaded { get; internal set; }

    /// <summary>The engine that opened the scene; objects joining it join that engine.</summary>
    public Engine? Engine { get; internal set; }

    internal void AddRoot(GameObject obj)
    {
        if (!_roots.Contains(obj)) _roots.Add(obj);
        obj.Scene = this;
        foreach (var d in obj.SelfAndDescendants())
        {
            d.Scene = this;
            d.Engine ??= Engine;
        }
    }

    internal void RemoveRoot(GameObject obj) => _roots.Remove(obj);

    public IEnumerable<GameObject> AllObjects()
    {
        // Walks a snapshot of the roots, so a caller may add or remove roots while enumerating.
        foreach (var r in _roots.ToArray())
            foreach (var o in r.SelfAndDescendants())
                yield return o;
    }

    public override string ToString() => Name;
}
