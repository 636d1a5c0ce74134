using System.Numerics;
using Sprinkle.Game.Interaction;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.Interaction;

/// <summary>
/// Every draggable item of every scene pops as it is picked up and squashes as it leaves the finger,
/// used or put back, then stands at its own size again; only its picture bounces, never its collider
/// or its sprite's bounds; reduced motion bounces less.
/// </summary>
public sealed class SquashStretchTests
{
    public static IEnumerable<object?[]> Items => ItemDragTableTests.Items;

    public static IEnumerable<object?[]> UsedOnEntering => ItemDragTableTests.UsedOnEntering;

    private static Vector2 XY(Vector3 v) => new(v.X, v.Y);

    /// <summary>How far the item's drawn picture strayed from its own size over some frames, each way.</summary>
    private sealed class Watch(GameObject item)
    {
        public float Taller, Flatter, Wider, Narrower;

        public void Frames(GameHost g, int frames, Action? check = null)
        {
            for (var i = 0; i < frames; i++)
            {
                g.Host.Frame();
                Sample();
                check?.Invoke();
            }
        }

        public void Sample()
        {
            var s = Drawn(item);
            Taller = MathF.Max(Taller, s.Y - 1);
            Flatter = MathF.Max(Flatter, 1 - s.Y);
            Wider = MathF.Max(Wider, s.X - 1);
            Narrower = MathF.Max(Narrower, 1 - s.X);
        }
    }

    /// <summary>The quad drawn for the item's sprite against the sprite's own, along its width and its height.</summary>
    private static Vector2 Drawn(GameObject item)
    {
        var sprite = item.Sprite!;
        sprite.DrawCorners(out var bl, out var br, out _, out var tl);
        sprite.WorldCorners(out var obl, out var obr, out _, out var otl);
        return new Vector2(Vector2.Distance(bl, br) / Vector2.Distance(obl, obr), Vector2.Distance(bl, tl) / Vector2.Distance(obl, otl));
    }

    private sealed record Bounce(Watch Pop, Watch Land);

    /// <summary>What the item's hits are worked out from: its transform and its collider's box.</summary>
    private static (Vector3 Position, Vector3 Scale, Vector2 Size, Vector2 Offset) HitShapeOf(GameObject item)
    {
        var collider = item.GetComponent<Collider>()!;
        return (item.WorldPosition, item.LocalScale, collider.Size, collider.Offset);
    }

    private static Bounce PickUpAndMiss(string scene, string? name, Vector2 miss, bool reduced)
    {
        var (g, item, _) = ItemDragTableTests.Ready(scene, name);
        using var _g = g;
        g.Engine.Device.ReducedMotion = reduced;
        Assert.Equal(Vector2.One, Drawn(item), new Vector2Near());

        g.Host.Press(XY(item.WorldPosition));
        // Held still, what its hits are worked out from stays as it is while its picture bounces.
        // (A floating piece rises above the finger on the first frame it is held.)
        var pop = new Watch(item);
        pop.Frames(g, 1);
        var held = HitShapeOf(item);
        pop.Frames(g, 20, () =>
        {
            var now = HitShapeOf(item);
            Assert.True(Vector3.Distance(held.Position, now.Position) < 1e-4f, $"{item.Name} stays at {held.Position}, not {now.Position}");
            Assert.Equal(held with { Position = now.Position }, now);
        });
        Assert.Equal(Vector2.One, Drawn(item), new Vector2Near());

        g.Host.DragTo(miss, 8);
        g.Host.Release();
        var land = new Watch(item);
        land.Frames(g, 6);
        land.Frames(g, 24);
        Assert.Equal(Vector2.One, Drawn(item), new Vector2Near());
        return new Bounce(pop, land);
    }

    [Theory]
    [MemberData(nameof(Items))]
    public void An_item_pops_as_it_is_picked_up_squashes_as_it_is_put_back_and_only_its_picture_bounces(string scene, string? name, Vector2 miss)
    {
        var full = PickUpAndMiss(scene, name, miss, reduced: false);
        var calm = PickUpAndMiss(scene, name, miss, reduced: true);

        Assert.InRange(full.Pop.Taller, 0.07f, 0.1f);
        Assert.True(full.Pop.Narrower > 0.03f, $"the pop makes it narrower too ({full.Pop.Narrower})");
        Assert.True(full.Pop.Flatter > 0.005f, $"the pop overshoots ({full.Pop.Flatter})");
        Assert.InRange(full.Land.Flatter, 0.08f, 0.11f);
        Assert.True(full.Land.Wider > 0.04f, $"the squash makes it wider ({full.Land.Wider})");
        Assert.True(calm.Pop.Taller > 0 && calm.Pop.Taller < full.Pop.Taller / 2, $"reduced motion pops {calm.Pop.Taller}, else {full.Pop.Taller}");
        Assert.True(calm.Land.Flatter > 0 && calm.Land.Flatter < full.Land.Flatter / 2, $"reduced motion squashes {calm.Land.Flatter}, else {full.Land.Flatter}");
    }

    [Theory]
    [MemberData(nameof(UsedOnEntering))]
    public void A_cooking_item_squashes_as_it_is_used_and_stands_at_its_size_after(string scene, string name, Vector2 inside)
    {
        var (g, item, _) = ItemDragTableTests.Ready(scene, name);
        using var _g = g;
        var start = XY(item.WorldPosition);
        g.Host.Press(start);
        g.Run(0.3f);
        var used = new Watch(item);
        for (var i = 1; i <= 12; i++)
        {
            g.Host.DragTo(Vector2.Lerp(start, inside, i / 12f), 1);
            used.Sample();
        }
        Assert.Null(item.GetComponent<ItemDrag>());
        used.Frames(g, 4);
        Assert.True(used.Flatter > 0.05f, $"{item.Name} squashes as it is used ({used.Flatter})");
        used.Frames(g, 30);
        Assert.Equal(Vector2.One, Drawn(item), new Vector2Near());
        g.Host.Release();
    }

    private sealed class Vector2Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        public int GetHashCode(Vector2 v) => 0;
    }
}
