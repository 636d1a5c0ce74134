/*
 * Compares the generated lookup tables with a fresh reflection scan of the same assemblies. For
 * components, both sides are reduced to a type and one sorted text of its settable members, so a
 * missing, extra or retyped member shows as a plain string difference. For players and guides, the
 * class names are compared and then the scene names are checked for duplicates.
 */
using System.Reflection;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Shell.Autoplay;
using Sprinkle.Game.Shell.Guidance;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Scenes;

namespace Sprinkle.Game.Tests.Shell;

/// <summary>
/// The compile-time tables hold what looking the assemblies over by reflection finds: every
/// component a scene file may name with every field it may set, and the game's players and guides.
/// </summary>
public sealed class GeneratedTablesTests
{
    public static TheoryData<string> Assemblies => new() { "Sprinkle.Runtime", "Sprinkle.Game" };

    /// <summary>
    /// Any name but "Sprinkle.Game" gives the runtime assembly, so a further entry in Assemblies
    /// needs its own case here or the runtime would be checked again in its place.
    /// </summary>
    private static Assembly Named(string name) =>
        name == "Sprinkle.Game" ? typeof(SprinkleGame).Assembly : typeof(Component).Assembly;

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Every_public_concrete_component_is_in_the_table_with_every_field_a_scene_may_set(string assembly)
    {
        var asm = Named(assembly);
        // IsVisible also requires the enclosing types to be public, and open generic types are
        // left out because they cannot be instantiated as they stand.
        var expected = asm.GetTypes()
            .Where(t => !t.IsAbstract && t.IsVisible && !t.ContainsGenericParameters && typeof(Component).IsAssignableFrom(t))
            .ToDictionary(t => t, SettableByReflection);
        // Written in the same "name: type" form and sorted like the reflection side, so the order
        // of the table's fields does not matter.
        var table = ComponentTypes.Loaded(asm).ToDictionary(b => b.Type, b => string.Join(", ", b.Fields.Select(f => $"{f.Name}: {f.Type}").Order()));

        Assert.NotEmpty(expected);
        Assert.Equal(expected.Keys.Select(t => t.FullName).Order(), table.Keys.Select(t => t.FullName).Order());
        foreach (var (type, fields) in expected) Assert.Equal((type.Name, fields), (type.Name, table[type]));
    }

    /// <summary>
    /// Inherited members count too, as the flags do not restrict the search to declared ones. A
    /// name found twice is kept once, fields before properties. A type with nothing to set gives an
    /// empty string, which is also what joining an empty table entry gives.
    /// </summary>
    private static string SettableByReflection(Type t)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        var fields = t.GetFields(flags).Where(f => !f.IsInitOnly && !f.IsLiteral).Select(f => (f.Name, f.FieldType));
        var properties = t.GetProperties(flags)
            .Where(p => p.GetIndexParameters().Length == 0 && p.SetMethod is { IsPublic: true } && !IsInitOnly(p))
            .Select(p => (p.Name, p.PropertyType));
        return fields.Concat(properties).DistinctBy(m => m.Name).Select(m => $"{m.Name}: {m.Item2}").Order().Aggregate("", (a, b) => a.Length == 0 ? b : a + ", " + b);
    }

    /// <summary>
    /// To reflection an init accessor is an ordinary public setter; only this required modifier on
    /// its return parameter tells it apart. The caller must have checked that a setter exists.
    /// </summary>
    private static bool IsInitOnly(PropertyInfo p) =>
        p.SetMethod!.ReturnParameter.GetRequiredCustomModifiers().Any(m => m.FullName == "System.Runtime.CompilerServices.IsExternalInit");

    [Fact]
    public void The_players_and_guides_are_every_class_of_the_game_that_is_one_and_no_two_claim_a_scene()
    {
        // GetConstructor finds only public constructors here, so a class without a public
        // parameterless one is not expected in the table.
        static string[] ByReflection<T>() => typeof(SprinkleGame).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && typeof(T).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) is not null)
            .Select(t => t.FullName!).Order().ToArray();

        var players = Game.Generated.Implementations.Of<IScenePlayer>();
        Assert.NotEmpty(players);
        Assert.Equal(ByReflection<IScenePlayer>(), players.Select(p => p.GetType().FullName!).Order());
        Assert.Equal(ByReflection<ISceneGuide>(), SceneGuides.All.Select(g => g.GetType().FullName!).Order());
        // The first that names a scene is the only one: the order of the table does not matter.
        Assert.Empty(players.SelectMany(p => p.Scenes).GroupBy(s => s).Where(g => g.Count() > 1).Select(g => g.Key));
        // A scene listed twice by the same guide fails as well, since the names are pooled before
        // they are grouped.
        Assert.Empty(SceneGuides.All.SelectMany(p => p.Scenes).GroupBy(s => s).Where(g => g.Count() > 1).Select(g => g.Key));
    }
}
