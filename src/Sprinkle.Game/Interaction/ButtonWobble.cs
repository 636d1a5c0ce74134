using Sprinkle.Game.Shell.Screen;
using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Tweening;

namespace Sprinkle.Game.Interaction;

/// <summary>
/// The wobble of a panel or step button: it wobbles while its item waits, stands still while the
/// item is carried or once the button is used.
/// </summary>
public static class ButtonWobble
{
    /// <summary>The effect goes, its tween is killed and the button stands straight.</summary>
    public static void Stop(GameObject? button)
    {
        if (button is null) return;
        if (button.GetComponent<ButtonEffect>() is { } wobble) button.Engine?.Destroy(wobble);
        button.KillTweens();
        button.LocalRotation = 0;
    }

    /// <summary>Back at its own rotation, wobbling again.</summary>
    public static void Start(GameObject button, float rotation)
    {
        button.LocalRotation = rotation;
        // A press made under a popup never stopped the wobble; a second one would stack.
        if (button.GetComponent<ButtonEffect>() is null) button.AddComponent<ButtonEffect>();
    }
}
