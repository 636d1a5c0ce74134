using Sprinkle.Runtime.Components;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Interaction;

/// <summary>Plays animation clips on scene objects.</summary>
public static class Clips
{
    /// <summary>
    /// Plays a clip from its start on the object's animator, if it has one. An animator that sleeps
    /// until it is first needed gets its clip before it wakes, so it never starts on its default one.
    /// </summary>
    public static void Play(GameObject? obj, string clip)
    {
        if (obj?.GetComponent<Animator>() is not { } animator) return;
        animator.Play(clip);
        animator.Enabled = true;
    }
}
