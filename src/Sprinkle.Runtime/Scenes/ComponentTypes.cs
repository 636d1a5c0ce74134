/*
 * Maps simple type names to component classes so that scene files can create components by name.
 * The static constructor registers the assembly that holds Component before the first lookup;
 * Register adds further assemblies, and Find reads the same dictionary under the same lock.
 */
using System.Reflection;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Scenes;

/// <summary>Component classes that scene files may name, by their simple type name.</summary>
public static class ComponentTypes
{
    private static readonly Dictionary<string, Type> s_types = new(StringComparer.Ordinal);
    private static readonly object s_gate = new();

    static ComponentTypes() => Register(typeof(Component).Assembly);

    public static void Register(Assembly assembly)
    {
        lock (s_gate)
        {
            foreach (var t in assembly.GetTypes())
            {
                if (t.IsAbstract || !t.IsVisible || !typeof(Component).IsAssignableFrom(t)) continue;
                // Registering an assembly again changes nothing, as the type found is the same
                // one.
                if (s_types.TryGetValue(t.Name, out var existing) && existing != t)
                    throw new InvalidOperationException($"two component classes are named '{t.Name}': {existing.FullName} and {t.FullName}");
                s_types[t.Name] = t;
            }
        }
    }

    public static Type? Find(string name)
    {
        lock (s_gate) return s_types.GetValueOrDefault(name);
    }
}
