/*
 * Checks how text in a scene file becomes the value of a component field. Scene wraps a row's
 * fields in a small scene, which is loaded into an engine; the test then reads the value back from
 * object A or catches the SceneLoadException. One table covers the values that are accepted, the
 * other the exact message for those that are refused. The last test checks which component names
 * can be found once an assembly is registered.
 */
using System.Globalization;
using System.Numerics;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Scenes;

namespace Sprinkle.Runtime.Tests.Scenes;

/// <summary>Scene files set component fields through the compile-time table, one row per kind of field.</summary>
public sealed class SceneBindingTests
{
    /// <summary>
    /// With two dollar signs only the doubled braces are filled in, and the single ones stay as
    /// YAML. B and C come after A, so references must also work forwards. C has no FieldKinds,
    /// which makes it a valid target but a wrong peer.
    /// </summary>
    private static string Scene(string fields) => $$"""
        objects:
          - name: A
            sprite: Test/Box100
            components:
              - FieldKinds: { {{fields}} }
          - name: B
            components: [ FieldKinds ]
          - name: C
        """;

    /// <summary>
    /// The invariant culture keeps 2.5 from turning into 2,5 on a machine with other settings.
    /// </summary>
    private static string F(float f) => f.ToString(CultureInfo.InvariantCulture);
    /// <summary>
    /// Shows all three parts, so a list of two numbers is seen to leave Z at 0: [1, 2] reads as
    /// 1,2,0.
    /// </summary>
    private static string V(Vector3 v) => $"{F(v.X)},{F(v.Y)},{F(v.Z)}";

    /// <summary>
    /// Each row holds the YAML, a way to read the field as text and the text expected. The big
    /// number does not fit an int, and "maybe: ~" must clear a default of 5. The expected paths end
    /// in "| " because the second array is empty. Keys may start with a small letter or be written
    /// as in the class, as the last row shows.
    /// </summary>
    public static TheoryData<string, Func<FieldKinds, string>, string> Kinds => new()
    {
        { "count: 7", k => k.Count.ToString(), "7" },
        { "big: 9000000000", k => k.Big.ToString(), "9000000000" },
        { "speed: 2.5", k => F(k.Speed), "2.5" },
        { "precise: 0.125", k => k.Precise.ToString(CultureInfo.InvariantCulture), "0.125" },
        { "flag: true", k => k.Flag.ToString(), "True" },
        { "label: Hello", k => k.Label, "Hello" },
        { "feeling: Happy", k => k.Feeling.ToString(), "Happy" },
        { "maybe: ~", k => k.Maybe?.ToString() ?? "null", "null" },
        { "maybe: 3", k => k.Maybe?.ToString() ?? "null", "3" },
        { "size: [3, 4]", k => $"{F(k.Size.X)},{F(k.Size.Y)}", "3,4" },
        { "spot: [1, 2]", k => V(k.Spot), "1,2,0" },
        { "tint: '#FF0000'", k => k.Tint.ToString(), new Color(1, 0, 0, 1).ToString() },
        { "tint: [0, 1, 0]", k => k.Tint.ToString(), new Color(0, 1, 0, 1).ToString() },
        { "picture: Test/Wide", k => $"{k.Picture?.WidthPx}x{k.Picture?.HeightPx}", "200x50" },
        { "target: C", k => k.Target?.Name ?? "null", "C" },
        { "target: null", k => k.Target?.Name ?? "null", "null" },
        { "peer: B", k => k.Peer?.GameObject.Name ?? "null", "B" },
        { "onDone: B.Done", k => $"{k.OnDone?.Target.GameObject.Name}.{k.OnDone?.Method.Name}", "B.Done" },
        { "numbers: [1, 2, 3]", k => string.Join(" ", k.Numbers), "1 2 3" },
        { "numbers: []", k => k.Numbers.Length.ToString(), "0" },
        { "weights: [0.5, 2]", k => string.Join(" ", k.Weights.Select(F)), "0.5 2" },
        { "paths: [[[1, 2], [3, 4, 5]], []]", k => string.Join(" | ", k.Paths.Select(p => string.Join(" ", p.Select(V)))), "1,2,0 3,4,5 | " },
        { "targets: [B, C]", k => string.Join(" ", k.Targets.Select(t => t.Name)), "B C" },
        { "settable: 4", k => k.Settable.ToString(), "4" },
        { "inherited: 6", k => k.Inherited.ToString(), "6" },
        { "enabled: false", k => k.Enabled.ToString(), "False" },
        { "Count: 8", k => k.Count.ToString(), "8" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_field_of_each_kind_is_set_from_the_scene_file(string fields, Func<FieldKinds, string> read, string expected)
    {
        using var content = new TestContent(("Kinds", Scene(fields)));
        using var engine = content.Engine();
        // Loads at once, so the fields can be read without running a frame.
        engine.Scenes.LoadSceneNow("Kinds");
        Assert.Equal(expected, read(engine.Find("A")!.GetComponent<FieldKinds>()!));
    }

    /// <summary>
    /// The path in a message leads to the value at fault: numbers[1] is the second element, while
    /// paths[0][0] is a whole vector, since a vector is refused as one value. 1e60 is a number but
    /// lies beyond the range of a float. Members that cannot be set from outside get the same
    /// message as names that do not exist.
    /// </summary>
    [Theory]
    [InlineData("count: many", "field 'FieldKinds.count': 'many' is not a valid Int32")]
    [InlineData("speed: 1e60", "field 'FieldKinds.speed': '1e60' is not a finite number")]
    [InlineData("flag: yes", "field 'FieldKinds.flag': expected true or false, got 'yes'")]
    [InlineData("feeling: Grumpy", "field 'FieldKinds.feeling': 'Grumpy' is not one of Calm, Happy")]
    [InlineData("size: [1, x]", "field 'FieldKinds.size': expected a list of 2 or 3 numbers")]
    [InlineData("tint: blue-ish", "field 'FieldKinds.tint': expected a colour such as \"#FF8800\" or [r, g, b, a]")]
    [InlineData("picture: Test/None", "field 'FieldKinds.picture': no sprite at 'Test/None'")]
    [InlineData("sound: nope", "field 'FieldKinds.sound': no sound 'nope'")]
    [InlineData("clip: nope", "field 'FieldKinds.clip': no animation 'nope'")]
    [InlineData("target: Ghost", "field 'FieldKinds.target': no object 'Ghost' in this scene")]
    [InlineData("peer: C", "field 'FieldKinds.peer': object 'C' has no FieldKinds")]
    [InlineData("onDone: B.Nothing", "field 'FieldKinds.onDone': 'B.Nothing': no behaviour on 'B' has a public method 'Nothing' without an argument")]
    [InlineData("numbers: 3", "field 'FieldKinds.numbers': expected a list")]
    [InlineData("numbers: [1, x]", "field 'FieldKinds.numbers[1]': 'x' is not a valid Int32")]
    [InlineData("paths: [[[1, x]]]", "field 'FieldKinds.paths[0][0]': expected a list of 2 or 3 numbers")]
    [InlineData("table: {}", "field 'FieldKinds.table': fields of type Dictionary`2 cannot be set from a scene file")]
    [InlineData("nothing: 1", "field 'FieldKinds.nothing': 'FieldKinds' has no field 'nothing'")]
    [InlineData("fixed: 2", "field 'FieldKinds.fixed': 'FieldKinds' has no field 'fixed'")]
    [InlineData("secret: 2", "field 'FieldKinds.secret': 'FieldKinds' has no field 'secret'")]
    [InlineData("computed: 2", "field 'FieldKinds.computed': 'FieldKinds' has no field 'computed'")]
    [InlineData("gameObject: B", "field 'FieldKinds.gameObject': 'FieldKinds' has no field 'gameObject'")]
    public void A_field_that_cannot_take_the_value_is_named_with_the_reason(string fields, string expected)
    {
        using var content = new TestContent(("Kinds", Scene(fields)));
        using var engine = content.Engine();
        var e = Assert.Throws<SceneLoadException>(() => engine.Scenes.LoadSceneNow("Kinds"));
        // Errors must hold exactly one entry, so a bad field may not set off further errors. The
        // entry starts with the scene's path and the object, then gives the row's text.
        Assert.Equal($"scenes/Kinds.yaml: object 'A', {expected}", Assert.Single(e.Errors));
    }

    [Fact]
    public void A_registered_assembly_names_its_concrete_components_and_the_runtime_its_own()
    {
        // Component names are looked up by type name, and the types of this assembly are made
        // known by registering it.
        ComponentTypes.Register(typeof(FieldKinds).Assembly);
        Assert.Same(typeof(FieldKinds), ComponentTypes.Find("FieldKinds"));
        // FieldKindsBase is abstract and cannot be put on an object, so its name must not be
        // found.
        Assert.Null(ComponentTypes.Find("FieldKindsBase"));
        Assert.Same(typeof(Sprinkle.Runtime.Components.BoxCollider2D), ComponentTypes.Find("BoxCollider2D"));
    }
}
