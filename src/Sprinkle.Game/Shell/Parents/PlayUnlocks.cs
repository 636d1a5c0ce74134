using Sprinkle.Runtime.Core;
using Sprinkle.Runtime.Ui;


namespace Sprinkle.Game.Shell.Parents;

/// <summary>
/// With ads off, locked cakes open by play instead of by video: each finished cake unlocks the
/// next locked one, stored under the same key a video would have used, so switching ads back on
/// keeps it.
/// </summary>
public static class PlayUnlocks
{
    /// <summary>The carousel's video buttons in order (their object names are the unlock keys).</summary>
    public static readonly string[] Keys = ["CakeVideo4", "CakeVideo5"];

    public const string Mark = "Parents/BakeToUnlock";

    /// <summary>A cake was finished: the next locked one opens.</summary>
    public static void CakeFinished(Engine engine)
    {
        if (!ParentSettings.AdsOff(engine)) return;
        foreach (var key in Keys)
        {
            if (engine.Prefs.GetInt(key) == 1) continue;
            engine.Prefs.SetInt(key, 1);
            engine.Log.Info($"parents' corner: {key} unlocked by play");
            return;
        }
    }

    /// <summary>The carousel's locked cakes show "bake to unlock" instead of a video button.</summary>
    public static void MarkLocked(Engine engine, IEnumerable<GameObject> videoButtons)
    {
        foreach (var button in videoButtons)
        {
            if (!button.ActiveSelf || engine.Prefs.GetInt(button.Name) == 1) continue;
            if (button.ChildCount > 1 && button.GetChild(1).GetComponent<UiImage>() is { } icon && engine.Resources.SpriteExists(Mark))
                icon.Sprite = engine.Resources.LoadSprite(Mark);
        }
    }
}
