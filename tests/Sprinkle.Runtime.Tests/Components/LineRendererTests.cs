/*
 * Checks how LineRenderer turns its stored points into world and screen positions. The constructor
 * builds an engine with an empty scene and a two-point line whose parent is moved, turned and
 * scaled, so a transform applied by mistake, or left out, changes the result. xUnit creates a new
 * instance for each test, which lets a test alter the line freely.
 */
using System.Numerics;
using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Hosting;

namespace Sprinkle.Runtime.Tests.Components;

public sealed class LineRendererTests : IDisposable
{
    private readonly TestContent _content = new(("Main", "objects: []\n"));
    private readonly Engine _engine;
    private readonly LineRenderer _line;

    public LineRendererTests()
    {
        _engine = _content.Engine();
        _engine.Scenes.LoadSceneNow("Main");
        // A line under a moved, turned and scaled parent.
        var parent = _engine.CreateObject("Lines");
        parent.LocalPosition = new Vector3(2, -1, 0);
        parent.LocalRotation = 90;
        parent.LocalScale = new Vector3(2, 2, 1);
        _line = _engine.CreateObject("Line", parent).AddComponent<LineRenderer>();
        _line.PositionCount = 2;
        _line.SetPosition(0, new Vector3(1, 0, 0));
        _line.SetPosition(1, new Vector3(-3, 4, 0));
    }

    public void Dispose()
    {
        // The engine goes first because it was created from the content.
        _engine.Dispose();
        _content.Dispose();
    }

    [Fact]
    public void World_space_points_are_drawn_where_they_are_whatever_the_object_transform()
    {
        Assert.Equal([new Vector2(1, 0), new Vector2(-3, 4)], _line.WorldPoints());

        var list = new RenderList();
        list.Build(_engine);
        // The scene holds nothing else to draw as a line, so exactly one item is expected; its
        // points lie in the shared LinePoints list from LineStart on.
        var item = Assert.Single(list.Items, i => i.Kind == DrawKind.Line);
        Assert.Equal(2, item.LineCount);
        Assert.Equal(_engine.Camera.WorldToScreen(new Vector2(1, 0)), list.LinePoints[item.LineStart]);
        Assert.Equal(_engine.Camera.WorldToScreen(new Vector2(-3, 4)), list.LinePoints[item.LineStart + 1]);
        // Width is in world units and reaches the render list in pixels.
        Assert.Equal(_line.Width * _engine.Camera.PixelsPerUnit, item.LineWidth);
    }

    [Fact]
    public void Local_space_points_follow_the_object()
    {
        _line.UseWorldSpace = false;

        var p0 = _line.WorldPoint(0);
        var p1 = _line.WorldPoint(1);

        // (1, 0) scaled by 2 and turned a quarter: (0, 2), then moved by (2, -1).
        Assert.Equal(2, p0.X, 4);
        Assert.Equal(1, p0.Y, 4);
        // (-3, 4) scaled by 2 is (-6, 8), a quarter turn makes it (-8, -6), and the move by (2,
        // -1) gives (-6, -7).
        Assert.Equal(-6, p1.X, 4);
        Assert.Equal(-7, p1.Y, 4);
    }

    [Fact]
    public void The_point_count_grows_with_points_at_the_origin_and_shrinks_from_the_end()
    {
        _line.PositionCount = 4;
        Assert.Equal([new Vector3(1, 0, 0), new Vector3(-3, 4, 0), Vector3.Zero, Vector3.Zero], _line.Points);

        // Shrinking keeps the first point, not the most recently added ones.
        _line.PositionCount = 1;
        Assert.Equal([new Vector3(1, 0, 0)], _line.Points);
        Assert.Throws<ArgumentOutOfRangeException>(() => _line.PositionCount = -1);
    }
}
