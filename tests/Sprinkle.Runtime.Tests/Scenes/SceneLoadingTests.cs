/*
 * Checks the way from a scene file to live objects and from one scene to the next. First and
 * Second serve the tests on survivors, on the leaving event and on template copies; the error
 * tests write small broken scenes of their own. A change asked for with LoadScene waits for the
 * next frame or step, so the tests look at the state on both sides of it. LoadSceneNow loads at
 * once and throws a SceneLoadException if the file is bad.
 */
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Scenes;

namespace Sprinkle.Runtime.Tests.Scenes;

public sealed class SceneLoadingTests
{
    private const string First = """
        objects:
          - name: Keeper
            components: [ Probe ]
          - name: Local
            sprite: Test/Box100
        """;

    /// <summary>
    /// Copy "0" changes only its position. Copy "1" overrides the order and lists children: Cover
    /// matches a child of the template by name and changes it, while Extra matches none and is
    /// added.
    /// </summary>
    private const string Second = """
        templates:
          Card:
            sprite: Test/Box100
            order: 3
            collider: true
            children:
              - { name: Cover, sprite: Test/Wide, order: 4 }
        objects:
          - { template: Card, name: "0", pos: [-1, 0] }
          - template: Card
            name: "1"
            order: 7
            children:
              - { name: Cover, order: 9 }
              - { name: Extra }
        """;

    [Fact]
    public void Survivors_carry_over_and_references_to_the_old_scene_count_as_absent()
    {
        // The order given here is the build order, so First has index 0 and Second index 1.
        using var content = new TestContent(("First", First), ("Second", Second));
        using var host = content.Host("First");
        host.Frame();
        var keeper = host.Engine.Find("Keeper")!;
        var local = host.Engine.Find("Local")!;
        host.Engine.Scenes.KeepAlive(keeper);

        host.Engine.Scenes.LoadScene(1);
        // The load has only been asked for, so the old scene's objects can still be found until
        // the frame runs.
        Assert.Same(local, host.Engine.Find("Local"));
        host.Frame();

        Assert.Equal("Second", host.Engine.Scenes.ActiveScene.Name);
        Assert.Equal(1, host.Engine.Scenes.ActiveScene.BuildIndex);
        Assert.True(keeper.IsAlive);
        Assert.False(local.IsAlive);
        // A test that holds a destroyed object still has the reference, so both IsAlive and the
        // lookup by name are checked.
        Assert.Null(host.Engine.Find("Local"));
        Assert.Equal(["First", "Second"], host.Engine.Scenes.History);
    }

    [Fact]
    public void Leaving_a_scene_is_told_once_while_its_objects_still_stand_and_before_the_next_opens()
    {
        using var content = new TestContent(("First", First), ("Second", Second));
        using var host = content.Host("First");
        host.Frame();
        var heard = new List<(string Left, bool LocalAlive, string Active)>();
        // Notes the state at the moment of the event: Local must still be alive and First still
        // the active scene.
        host.Engine.Scenes.SceneLeaving += left =>
            heard.Add((left.Name, host.Engine.Find("Local")?.IsAlive == true, host.Engine.Scenes.ActiveScene.Name));

        host.Engine.Scenes.LoadScene("Second");
        // Asking twice before the frame must still lead to one change and one event.
        host.Engine.Scenes.LoadScene("Second");
        Assert.Empty(heard);
        host.Frame();

        Assert.Equal([("First", true, "First")], heard);
        host.Frame();
        Assert.Single(heard);
    }

    [Fact]
    public void Template_copies_take_their_overrides_and_keep_the_rest()
    {
        using var content = new TestContent(("Second", Second));
        using var host = content.Host("Second");
        var zero = host.Engine.Find("0")!;
        var one = host.Engine.Find("1")!;

        // Order 3 comes from the template, as copy "0" sets none; copy "1" has its own 7.
        Assert.Equal(3, zero.GetComponent<SpriteRenderer>()!.Order);
        Assert.Equal(-1, zero.LocalPosition.X);
        Assert.Equal(7, one.GetComponent<SpriteRenderer>()!.Order);
        Assert.Equal(9, one.FindPath("Cover")!.GetComponent<SpriteRenderer>()!.Order);
        // The change to Cover in copy "1" must not leak into the template or its other copy, where
        // the order stays 4.
        Assert.Equal(4, zero.FindPath("Cover")!.GetComponent<SpriteRenderer>()!.Order);
        Assert.NotNull(one.FindPath("Extra"));
        Assert.Null(zero.FindPath("Extra"));
        // The collider comes from the template, though copy "1" does not mention it, and is one
        // unit wide for Test/Box100.
        Assert.Equal(1, one.GetComponent<BoxCollider2D>()!.Size.X, 4);
    }

    [Theory]
    [InlineData("  - { name: A, components: [ NoSuchThing ] }", "object 'A': unknown component 'NoSuchThing'")]
    [InlineData("  - { name: A, components: [ { Probe: { loudness: 3 } } ] }", "object 'A', field 'Probe.loudness'")]
    [InlineData("  - { name: A, components: [ { Animator: { clips: [Nope] } } ] }", "no animation 'Nope'")]
    [InlineData("  - { name: A, sprite: Test/Missing }", "object 'A', field 'sprite': no sprite at 'Test/Missing'")]
    [InlineData("  - { name: A, button: { onClick: [ \"Ghost.Run\" ] } }", "no object 'Ghost'")]
    [InlineData("  - { name: A, wobble: 2 }", "object 'A', field 'wobble': unknown key")]
    [InlineData("  - { name: A, template: Nothing }", "there is no template 'Nothing'")]
    [InlineData("  - { name: A, pos: [1, two] }", "field 'pos': expected a list of 2 or 3 numbers")]
    public void A_bad_scene_file_names_file_object_and_field(string objectLine, string expected)
    {
        // The rows bring their own indent of two spaces, which makes them items of the objects
        // list.
        using var content = new TestContent(("Bad", "objects:\n" + objectLine + "\n"));
        using var engine = content.Engine();
        var e = Assert.Throws<SceneLoadException>(() => engine.Scenes.LoadSceneNow("Bad"));
        Assert.Contains("Bad.yaml", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_yaml_syntax_error_is_one_line_with_its_place()
    {
        // The bracket is left open, so the YAML itself cannot be read and the message can give
        // only a line, no object or field.
        using var content = new TestContent(("Broken", "objects:\n  - name: [unclosed\n"));
        using var engine = content.Engine();
        var e = Assert.Throws<SceneLoadException>(() => engine.Scenes.LoadSceneNow("Broken"));
        Assert.Contains("Broken.yaml: line", e.Message);
        // The message must stay on one line even if the parser's own text has several.
        Assert.DoesNotContain("\n", e.Message);
    }

    [Fact]
    public void Loading_an_unknown_scene_or_index_is_refused()
    {
        using var content = new TestContent(("First", First));
        using var engine = content.Engine();
        engine.Scenes.LoadSceneNow("First");
        var missing = new List<string>();
        engine.Scenes.SceneMissing += missing.Add;
        engine.Scenes.LoadScene("Nowhere");
        // The list of scenes is a file beside them, not a scene.
        engine.Scenes.LoadScene("build");
        // The step would carry out a load that had been accepted by mistake, so the checks after
        // it show that First really stays.
        engine.Step(1 / 60f);
        Assert.Equal("First", engine.Scenes.ActiveScene.Name);
        Assert.Contains("scenes: there is no scene named 'Nowhere'", engine.Log.Lines);
        Assert.Equal(["Nowhere", "build"], missing);
        // MissingScene keeps the first name that was not found, although "build" was refused
        // later.
        Assert.Equal("Nowhere", engine.Scenes.MissingScene);
        // A wrong index throws at the call, while a wrong name is logged and play goes on. With
        // one scene only index 0 exists.
        Assert.Throws<ArgumentOutOfRangeException>(() => engine.Scenes.LoadScene(3));
    }
}
