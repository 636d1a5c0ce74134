/*
 * Tests how game objects behave in the hierarchy and over their lifetime: the world pose on
 * detaching, destruction at the end of the frame, and waking on first activation. Each test makes
 * its own host on a shared empty scene. The lifecycle tests read the calls that a Probe took down.
 */
using System.Numerics;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly TestContent _content = new(("Main", "objects: []\n"));

    [Fact]
    public void Detaching_keeps_the_world_pose()
    {
        using var host = _content.Host("Main");
        var stand = host.Engine.CreateObject("Stand");
        stand.LocalPosition = new Vector3(3, -1, 0);
        stand.LocalRotation = 90;
        stand.LocalScale = new Vector3(2, 2, 1);
        var egg = host.Engine.CreateObject("Egg1", stand);
        egg.LocalPosition = new Vector3(1, 0, 0);

        var world = egg.WorldPosition;
        // The egg's (1, 0) is scaled by 2 to (2, 0), turned by 90 degrees to (0, 2), and moved by
        // (3, -1) to (3, 1).
        Assert.Equal(3, world.X, 4);
        Assert.Equal(1, world.Y, 4);

        egg.SetParent(null);
        // Moves the old parent away; an egg still tied to it would move along.
        stand.LocalPosition = new Vector3(-5, -5, 0);

        Assert.Equal(world.X, egg.WorldPosition.X, 4);
        Assert.Equal(world.Y, egg.WorldPosition.Y, 4);
        Assert.Equal(90, egg.WorldRotation, 3);
        Assert.Equal(2, egg.LossyScale.X, 4);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        using var host = _content.Host("Main");
        var obj = host.Engine.CreateObject("Gone");
        var probe = obj.AddComponent<Probe>();
        host.Frame();

        host.Engine.Destroy(obj);
        Assert.False(obj.IsAlive);
        // The object counts as dead at once but stays in the scene until the frame ends, and its
        // OnDisable has not run yet.
        Assert.Contains(obj, host.Engine.Scenes.ActiveScene.Roots);
        Assert.Equal("Start", probe.Calls[^1]);
        host.Frame();

        Assert.Null(host.Engine.Find("Gone"));
        Assert.True(obj.IsDestroyed);
        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable", "OnDestroy"], probe.Calls);
    }

    [Fact]
    public void Inactive_objects_wake_when_first_shown_and_do_not_update()
    {
        using var host = _content.Host("Main");
        var obj = host.Engine.CreateObject("Later");
        obj.SetActive(false);
        var probe = obj.AddComponent<Probe>();
        host.Frames(2);
        // Not even Awake runs while the object is inactive.
        Assert.Empty(probe.Calls);

        obj.SetActive(true);
        host.Frame();
        Assert.Equal(["Awake", "OnEnable", "Start"], probe.Calls);
    }

    public void Dispose() => _content.Dispose();
}
