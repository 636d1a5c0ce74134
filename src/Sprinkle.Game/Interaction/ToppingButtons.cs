using Sprinkle.Game.Shell;
using Sprinkle.Runtime.Tweening;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Interaction;

/// <summary>
/// A panel button that holds a hidden item: it wobbles while the item waits, stands still while
/// the item is carried.
/// </summary>
public static class ToppingButtons
{
    public static void StopWobble(Engine engine, GameObject button)
    {
        if (button.GetComponent<ButtonEffect>() is { } wobble) engine.Destroy(wobble);
        button.KillTweens();
        button.LocalRotation = 0;
    }

    public static void Wobble(GameObject button, float rotation)
    {
        button.LocalRotation = rotation;
        // A press made under a popup never stopped the wobble; a second one would stack.
        if (button.GetComponent<ButtonEffect>() is null) button.AddComponent<ButtonEffect>();
    }
}
