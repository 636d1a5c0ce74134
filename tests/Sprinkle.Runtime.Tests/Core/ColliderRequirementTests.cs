/*
 * Checks that adding a NeedsCollider behaviour gives its object a box collider, only one however
 * often it is added, which outlives the behaviour.
 */
using System.Numerics;
using Sprinkle.Runtime.Assets;
using Sprinkle.Runtime.Components;

namespace Sprinkle.Runtime.Tests.Core;

public sealed class ColliderRequirementTests : IDisposable
{
    private readonly TestContent _content = new(("Main", "objects: []\n"));

    [Fact]
    public void Attaching_adds_one_collider_sized_to_the_sprite_and_removing_the_behaviour_keeps_it()
    {
        using var host = _content.Host("Main");
        var obj = host.Engine.CreateObject("Item");
        // The sprite is set before the behaviour is attached because the collider takes its size
        // from it: 200 by 50 pixels become 2 by 0.5 units.
        obj.AddComponent<SpriteRenderer>().Sprite = new Sprite("Test/Wide", 200, 50);

        var behaviour = obj.AddComponent<NeedsCollider>();
        obj.AddComponent<NeedsCollider>();

        var colliders = obj.GetComponents<BoxCollider2D>().ToList();
        Assert.Single(colliders);
        Assert.Equal(new Vector2(2, 0.5f), colliders[0].Size);

        host.Engine.Destroy(behaviour);
        host.Frame();
        Assert.NotNull(obj.GetComponent<BoxCollider2D>());
    }

    public void Dispose() => _content.Dispose();
}
