using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Scenes;

/// <summary>
/// Component classes that scene files may name, by their simple type name. Each assembly's table
/// is written at compile time (Sprinkle.Generators) and handed in as the assembly loads; scene
/// files see this assembly's components and those of assemblies registered by name.
/// </summary>
public static class ComponentTypes
{
    private static readonly Dictionary<Assembly, (Func<ComponentBinder[]> Binders, Func<KeyValuePair<Type, Func<IList>>[]> Lists)> s_pending = new();
    private static readonly Dictionary<Type, Func<IList>> s_lists = new();
    private static readonly HashSet<Assembly> s_listsLoaded = new();
    private static readonly Dictionary<Type, ComponentBinder> s_byType = new();
    private static readonly Dictionary<string, ComponentBinder> s_byName = new(StringComparer.Ordinal);
    private static readonly Dictionary<Assembly, ComponentBinder[]> s_loaded = new();
    private static readonly HashSet<Assembly> s_named = new();
    private static readonly object s_gate = new();

    /// <summary>Called by each assembly's generated table when the assembly loads.</summary>
    public static void AddAssembly(Assembly assembly, Func<ComponentBinder[]> binders, Func<KeyValuePair<Type, Func<IList>>[]> lists)
    {
        lock (s_gate) s_pending[assembly] = (binders, lists);
    }

    /// <summary>A new, empty list of this List&lt;T&gt; type, if a component of a loaded assembly keeps one in a field.</summary>
    public static IList? NewList(Type listType)
    {
        lock (s_gate)
        {
            if (!s_lists.ContainsKey(listType))
                foreach (var (assembly, pending) in s_pending)
                    if (s_listsLoaded.Add(assembly))
                        foreach (var (t, make) in pending.Lists())
                            s_lists.TryAdd(t, make);
            return s_lists.TryGetValue(listType, out var m) ? m() : null;
        }
    }

    /// <summary>Lets scene files name the assembly's components.</summary>
    public static void Register(Assembly assembly)
    {
        RuntimeHelpers.RunModuleConstructor(assembly.ManifestModule.ModuleHandle);
        lock (s_gate) Name(assembly);
    }

    public static Type? Find(string name) => FindBinder(name)?.Type;

    public static ComponentBinder? FindBinder(string name)
    {
        lock (s_gate)
        {
            Name(typeof(Component).Assembly);
            return s_byName.GetValueOrDefault(name);
        }
    }

    /// <summary>The fields scene files may set on this component type, whether or not its assembly is named.</summary>
    public static ComponentBinder? BinderOf(Type type)
    {
        lock (s_gate)
        {
            if (!s_byType.ContainsKey(type)) Load(type.Assembly);
            return s_byType.GetValueOrDefault(type);
        }
    }

    /// <summary>Every component type of the assemblies whose tables have been handed in.</summary>
    public static IReadOnlyList<ComponentBinder> Loaded(Assembly assembly)
    {
        RuntimeHelpers.RunModuleConstructor(assembly.ManifestModule.ModuleHandle);
        lock (s_gate) return Load(assembly);
    }

    private static void Name(Assembly assembly)
    {
        var binders = Load(assembly);
        if (!s_named.Add(assembly)) return;
        var added = new Dictionary<string, ComponentBinder>(StringComparer.Ordinal);
        foreach (var b in binders)
        {
            var t = b.Type;
            if ((added.TryGetValue(t.Name, out var existing) || s_byName.TryGetValue(t.Name, out existing)) && existing.Type != t)
            {
                s_named.Remove(assembly);
                throw new InvalidOperationException($"two component classes are named '{t.Name}': {existing.Type.FullName} and {t.FullName}");
            }
            added[t.Name] = b;
        }
        foreach (var (name, b) in added) s_byName[name] = b;
    }

    private static ComponentBinder[] Load(Assembly assembly)
    {
        if (s_loaded.TryGetValue(assembly, out var done)) return done;
        if (!s_pending.TryGetValue(assembly, out var make)) return [];
        var binders = make.Binders();
        s_loaded[assembly] = binders;
        foreach (var b in binders) s_byType[b.Type] = b;
        return binders;
    }
}
