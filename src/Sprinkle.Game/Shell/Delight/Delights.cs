using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Delight;

/// <summary>
/// The moments the little reactions over the game wait on, one set per engine: a step done, a cake
/// eaten up. The game raises them and goes on at once; whoever listens only draws and plays sounds.
/// </summary>
public sealed class Delights
{
    public static Delights Of(Engine engine) => engine.Services.Get<Delights>();

    /// <summary>A step of a scene is done (the step-complete cheer plays).</summary>
    public event Action? StepDone;

    /// <summary>The last bite of a cake is eaten; the cake is the one the child made.</summary>
    public event Action<GameObject>? CakeEaten;

    /// <summary>The frame the last yum was played on (one a frame, however many faces hop).</summary>
    public long YumFrame { get; set; } = -1;

    public static void RaiseStepDone(Engine engine) => Of(engine).StepDone?.Invoke();

    public static void RaiseCakeEaten(Engine engine, GameObject cake) => Of(engine).CakeEaten?.Invoke(cake);
}
