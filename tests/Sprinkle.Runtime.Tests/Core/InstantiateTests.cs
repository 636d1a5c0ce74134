/*
 * Checks that Instantiate makes an independent deep copy of an object with its children and
 * components. The scene gives Topping a Holder that refers to its own child, to that child's
 * renderer and to an object outside, so the test can tell remapped references from kept ones.
 */
using System.Numerics;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tests.Core;

public sealed class InstantiateTests
{
    private const string Scene = """
        objects:
          - name: Outside
          - name: Topping
            pos: [1, 2]
            sprite: Test/Box100
            order: 4
            collider: true
            components: [ { Holder: { own: Topping/Cherry, other: Outside, renderer: Topping/Cherry } } ]
            children:
              - { name: Cherry, sprite: Test/Wide, active: false }
        """;

    [Fact]
    public void A_copy_points_its_inner_references_at_the_copies_and_keeps_outer_ones()
    {
        using var content = new TestContent(("Main", Scene));
        using var host = content.Host("Main");
        // The original must have started before it is copied, since the expected Starts count
        // builds on that.
        host.Frame();
        var original = host.Engine.Find("Topping")!;

        var copy = host.Engine.Instantiate(original);
        copy.LocalPosition = new Vector3(-3, 0, 0);
        host.Frame();

        var holder = copy.GetComponent<Holder>()!;
        var cherry = copy.FindPath("Cherry")!;
        Assert.NotSame(original.FindPath("Cherry"), cherry);
        Assert.Same(cherry, holder.own);
        Assert.Same(cherry.GetComponent<SpriteRenderer>(), holder.renderer);
        Assert.Same(host.Engine.Find("Outside"), holder.other);
        Assert.False(cherry.ActiveSelf);
        Assert.Equal(4, copy.GetComponent<SpriteRenderer>()!.Order);
        // The collider must come across once, not be copied and then added again.
        Assert.Single(copy.GetComponents<BoxCollider2D>());
        // The copy takes over the field's value and then runs its own Start: 1 becomes 2.
        Assert.Equal(original.GetComponent<Holder>()!.Starts + 1, holder.Starts);
        // Moving the copy must leave the original at x = 1.
        Assert.Equal(1, original.LocalPosition.X);
        Assert.Equal(-3, copy.WorldPosition.X);
    }

    public sealed class Holder : Behaviour
    {
        public GameObject? own;
        public GameObject? other;
        public SpriteRenderer? renderer;
        public int Starts;

        protected internal override void Start() => Starts++;
    }
}
