/*
 * Exercises the tween shortcuts on GameObject and SpriteRenderer through a real engine. xUnit
 * builds a new instance for each test case, so engine, content folder and tween list start fresh.
 * Tests create objects with Create, start tweens, advance time with Run and then read the object's
 * own properties, so control goes from Engine.Step through the tweens to the object. Tests that
 * check simple midpoints set Ease.Linear, because the default ease is a curve.
 */
using System.Numerics;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Runtime.Tests.Tweening;

public sealed class TweenExtensionsTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("sprinkle-tweens-").FullName;
    private readonly Engine _engine;

    public TweenExtensionsTests()
    {
        _engine = new Engine(new EngineOptions { ContentRoot = _content });
    }

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_content, true);
    }

    private GameObject Create(string name = "Dough", GameObject? parent = null) => _engine.CreateObject(name, parent);

    /// <summary>
    /// Splits the time into equal engine steps, so Run(0.5f, 5) is five steps of 0.1 s. Sums of
    /// such steps may carry rounding, which the tolerance in Near allows for.
    /// </summary>
    private void Run(float seconds, int frames)
    {
        for (var i = 0; i < frames; i++) _engine.Step(seconds / frames);
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Move_reads_its_start_after_the_delay()
    {
        var obj = Create();
        obj.TweenMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f);

        Run(0.25f, 1);
        // The object is moved while the delay still runs, so the tween must start from (4, 2, 0);
        // halfway to (10, 0, 0) is (7, 1, 0). A start read at creation would give (5, 0, 0).
        obj.WorldPosition = new Vector3(4, 2, 0);
        Run(0.25f, 1);
        Run(0.5f, 2);

        Near(new Vector3(7, 1, 0), obj.WorldPosition);
        Run(0.5f, 2);
        Assert.Equal(new Vector3(10, 0, 0), obj.WorldPosition);
    }

    [Fact]
    public void Move_works_in_world_space_and_local_move_in_the_parents_space()
    {
        var tray = Create("Tray");
        tray.LocalPosition = new Vector3(100, 50, 0);
        tray.LocalScale = new Vector3(2, 2, 1);
        var cookie = Create("Cookie", tray);
        var cake = Create("Cake", tray);

        // Both get the same numbers, but the world move must undo the tray's offset and scale: (10
        // - 100)/2 = -45 and (10 - 50)/2 = -20 in local space.
        cookie.TweenMove(new Vector3(10, 10, 0), 1f);
        cake.TweenLocalMove(new Vector3(10, 10, 0), 1f);
        Run(1f, 10);

        Near(new Vector3(10, 10, 0), cookie.WorldPosition);
        Near(new Vector3(-45, -20, 0), cookie.LocalPosition);
        Assert.Equal(new Vector3(10, 10, 0), cake.LocalPosition);
    }

    [Fact]
    public void Jump_hops_to_full_height_mid_hop_and_lands_exactly_on_the_end()
    {
        var obj = Create();
        var end = new Vector3(10, 2, 4);
        obj.TweenJump(end, 3f, 2, 1f).SetEase(Ease.Linear);
        var path = new List<Vector3>();

        for (var i = 0; i < 4; i++)
        {
            Run(0.25f, 1);
            path.Add(obj.WorldPosition);
        }

        // q = 0.25 and 0.75 are the middles of the two hops (u = 0.5); 0.5 is the landing between.
        Near(new Vector3(2.5f, 0.5f + 3f, 1f), path[0]);
        Near(new Vector3(5f, 1f, 2f), path[1]);
        Near(new Vector3(7.5f, 1.5f + 3f, 3f), path[2]);
        Assert.Equal(end, path[3]);
    }

    [Fact]
    public void Jump_ends_exactly_on_awkward_values_and_local_jump_stays_in_the_parents_space()
    {
        var plate = Create("Plate");
        plate.LocalPosition = new Vector3(0.7f, 0.3f, 0);
        plate.LocalRotation = 33f;
        var obj = Create("Berry", plate);
        obj.LocalPosition = new Vector3(0.3f, 0.2f, 0.9f);
        var worldEnd = new Vector3(0.1f, 0.7f, 0.3f);
        var localEnd = new Vector3(-0.3f, 0.9f, 0.1f);
        var other = Create("Cherry", plate);

        // Tenths have no exact float form, so interpolating to the end can miss by a rounding
        // error unless the end value itself is written. The world jump is read back through a
        // rotated parent and gets a small tolerance; the local one must match exactly.
        obj.TweenJump(worldEnd, 0.37f, 3, 0.7f);
        other.TweenLocalJump(localEnd, 0.37f, 3, 0.7f);
        Run(0.7f, 13);

        Near(worldEnd, obj.WorldPosition, 1e-5f);
        Assert.Equal(localEnd, other.LocalPosition);
    }

    /// <summary>
    /// The turn is the difference brought into ±180°: from 720 to 10 it is -710, which is the same
    /// as +10, so halfway is 725. At the end the rotation is the number passed in, 10 and not 730.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 360f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 270f, -45f)]
    [InlineData(720f, 10f, 725f)]
    [InlineData(-170f, 170f, -180f)]
    [InlineData(30f, 90f, 60f)]
    public void Rotate_takes_the_short_way_round(float start, float end, float halfway)
    {
        var obj = Create();
        obj.LocalRotation = start;
        obj.TweenRotate(end, 1f).SetEase(Ease.Linear);

        Run(0.5f, 5);
        Assert.Equal(halfway, obj.LocalRotation, 1e-3f);
        Run(0.5f, 5);
        Assert.Equal(end, obj.LocalRotation);
    }

    [Fact]
    public void Scale_tweens_the_local_scale()
    {
        var obj = Create();
        var other = Create("Other");
        obj.TweenScale(new Vector3(2, 3, 1), 1f).SetEase(Ease.Linear);
        other.TweenScale(0f, 1f).SetEase(Ease.Linear);

        Run(0.5f, 2);
        Near(new Vector3(1.5f, 2, 1), obj.LocalScale);
        Near(new Vector3(0.5f), other.LocalScale);
        Run(0.5f, 2);
        Assert.Equal(Vector3.Zero, other.LocalScale);
    }

    [Fact]
    public void Color_tweens_every_channel_and_fade_only_the_alpha()
    {
        var sprite = Create().AddComponent<SpriteRenderer>();
        var ghost = Create("Ghost").AddComponent<SpriteRenderer>();
        ghost.Color = new Color(1f, 0.5f, 0f, 1f);
        sprite.TweenColor(new Color(0f, 0f, 1f, 0.5f), 1f).SetEase(Ease.Linear);
        ghost.TweenFade(0f, 1f).SetEase(Ease.Linear);

        Run(0.5f, 4);
        // Green is changed during the fade and must survive, so the fade has to read the current
        // colour and replace just its alpha. Writing back a colour stored at the start would
        // restore green to 0.5.
        ghost.Color = ghost.Color with { G = 0.25f };
        Run(0.25f, 1);

        Assert.Equal(new Color(0.25f, 0.25f, 1f, 0.625f), sprite.Color);
        Assert.Equal(new Color(1f, 0.25f, 0f, 0.25f), ghost.Color);
    }

    [Fact]
    public void Kill_tweens_stops_only_the_tweens_of_that_target()
    {
        var obj = Create();
        var sprite = obj.AddComponent<SpriteRenderer>();
        var neighbour = Create("Neighbour");
        var completed = 0;
        obj.TweenMove(Vector3.One, 1f).OnComplete(() => completed++);
        obj.TweenScale(2f, 1f).OnComplete(() => completed++);
        sprite.TweenFade(0f, 1f);
        neighbour.TweenMove(Vector3.One, 1f);

        Run(0.5f, 2);
        var stoppedAt = obj.WorldPosition;

        // The count is two because the fade belongs to the sprite component, a different target
        // from the object that carries it. That fade and the neighbour's move run on to their
        // ends.
        Assert.Equal(2, obj.KillTweens());
        Run(1f, 2);
        Assert.Equal(stoppedAt, obj.WorldPosition);
        Assert.Equal(0, completed);
        Assert.Equal(0f, sprite.Color.A);
        Assert.Equal(Vector3.One, neighbour.WorldPosition);

        sprite.TweenFade(1f, 1f);
        Assert.Equal(1, sprite.KillTweens());
        Assert.Equal(0, _engine.Tweens.Count);
    }

    [Fact]
    public void A_completion_callback_can_start_the_next_move_of_the_same_object()
    {
        var obj = Create();
        var legs = new List<Vector3>();
        obj.TweenMove(new Vector3(5, 0, 0), 0.5f).OnComplete(() =>
        {
            legs.Add(obj.WorldPosition);
            obj.TweenMove(new Vector3(5, 5, 0), 0.5f).OnComplete(() => legs.Add(obj.WorldPosition));
        });

        // The first leg ends after about five of the 0.1 s steps and the second starts on the
        // update after that, so twelve steps leave room for rounding.
        Run(1.2f, 12);

        Assert.Equal([new Vector3(5, 0, 0), new Vector3(5, 5, 0)], legs);
        Assert.Equal(0, _engine.Tweens.Count);
    }

    [Fact]
    public void Engine_time_scale_pauses_tweens_that_run_on_game_time()
    {
        var paused = Create("Paused");
        var menu = Create("Menu");
        paused.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        // SetUpdate(true) puts the tween on unscaled time, so it covers 0.5 s while a time scale
        // of 0 gives the other no time.
        menu.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetUpdate(true);

        _engine.Time.TimeScale = 0f;
        Run(0.5f, 5);

        Assert.Equal(Vector3.Zero, paused.LocalPosition);
        Near(new Vector3(5, 0, 0), menu.LocalPosition);
    }

    public enum Death { Object, Parent, Component, ComponentsObject }

    [Theory]
    [InlineData(Death.Object)]
    [InlineData(Death.Parent)]
    [InlineData(Death.Component)]
    [InlineData(Death.ComponentsObject)]
    public void Tweens_of_destroyed_targets_are_dropped_silently(Death death)
    {
        var bowl = Create("Bowl");
        var spoon = Create("Spoon", bowl);
        var sprite = spoon.AddComponent<SpriteRenderer>();
        var completed = false;
        // The fade targets the component and the move targets the game object, so the four cases
        // reach the tween's target directly, through the parent or through the owning object.
        var tween = death is Death.Component or Death.ComponentsObject
            ? sprite.TweenFade(0f, 1f).SetEase(Ease.Linear)
            : spoon.TweenLocalMove(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        tween.OnComplete(() => completed = true);

        Run(0.5f, 1);
        var colour = sprite.Color;
        var position = spoon.LocalPosition;
        switch (death)
        {
            case Death.Object: _engine.Destroy(spoon); break;
            case Death.Parent: _engine.Destroy(bowl); break;
            case Death.Component: _engine.Destroy(sprite); break;
            case Death.ComponentsObject: _engine.Destroy(spoon); break;
        }
        // One more second would carry the half-played tween past its end, so unchanged values and
        // no callback show it was dropped rather than finished.
        Run(1f, 2);

        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(colour, sprite.Color);
        Assert.Equal(position, spoon.LocalPosition);
        Assert.Equal(0, _engine.Tweens.Count);
    }
}
