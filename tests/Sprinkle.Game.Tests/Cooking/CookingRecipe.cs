using System.Numerics;
using Sprinkle.Game.Shell.Menus;
using Sprinkle.Game.Shell.Run;
using Sprinkle.Game.Shell.Startup;
using Sprinkle.Game.Tests.Support;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Tests.Cooking;

/// <summary>Opens a cooking scene for a chosen cake, once analytics is ready, so the scene's own events are all delivered.</summary>
public static class CookingRecipe
{
    public static IEnumerable<object[]> EveryCake => Cakes.Numbers.Select(n => new object[] { n });

    public static GameHost Open(string scene, int cake, Func<GameOptions, GameOptions>? configure = null)
    {
        var g = GameHost.Start("FlowA", configure);
        g.WaitForAnalytics();
        g.Engine.Run.Cake.Selection = cake;
        g.Engine.Scenes.LoadScene(scene);
        if (!g.RunUntil(() => g.ActiveScene == scene, 2)) throw new InvalidOperationException($"'{scene}' did not open");
        g.Host.Frame();
        return g;
    }

    /// <summary>Waits until the object carries a started behaviour of the kind, and returns the object.</summary>
    public static GameObject WaitFor<T>(GameHost g, string name, float seconds = 10) where T : class
    {
        if (!g.RunUntil(() => g.Engine.Find(name)?.GetComponent<T>() is not null, seconds))
            throw new InvalidOperationException($"'{name}' never got a {typeof(T).Name}");
        g.Host.Frame();
        return g.Find(name);
    }

    /// <summary>The guide arrow was placed at (x, y): it bobs from there down to 0.2 below.</summary>
    public static void ArrowAt(GameHost g, float x, float y)
    {
        var arrow = g.Find("Arrow");
        Assert.Equal(x, arrow.LocalPosition.X);
        Assert.InRange(arrow.LocalPosition.Y, y - 0.2001f, y + 0.0001f);
        Assert.Equal(Color.White, arrow.Sprite!.Color);
    }

    public static Vector2 At(GameObject obj) => new(obj.WorldPosition.X, obj.WorldPosition.Y);

    public static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}
