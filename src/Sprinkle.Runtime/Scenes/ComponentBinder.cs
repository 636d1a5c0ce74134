using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Scenes;

/// <summary>A component type scene files may name: how to make one and the fields they may set.</summary>
public sealed class ComponentBinder
{
    private readonly Func<Component> _create;
    private readonly Dictionary<string, FieldSetter> _fields = new(StringComparer.Ordinal);

    public ComponentBinder(Type type, Func<Component> create, IEnumerable<FieldSetter> fields)
    {
        Type = type;
        _create = create;
        foreach (var f in fields) _fields.TryAdd(f.Name, f);
    }

    public Type Type { get; }

    public IReadOnlyCollection<FieldSetter> Fields => _fields.Values;

    public Component Create() => _create();

    /// <summary>By its exact name, else with the first letter upper-cased ("speed" sets Speed).</summary>
    public FieldSetter? Find(string name)
    {
        if (_fields.TryGetValue(name, out var f)) return f;
        if (name.Length == 0) return null;
        var upper = char.ToUpperInvariant(name[0]) + name[1..];
        return _fields.GetValueOrDefault(upper);
    }
}
