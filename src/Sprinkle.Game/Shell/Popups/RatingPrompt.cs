using Sprinkle.Runtime.Core;

namespace Sprinkle.Game.Shell.Popups;

/// <summary>Drives the store-rating popup from a scene: asks for it at start and counts custom events.</summary>
public sealed class RatingPrompt : Behaviour
{
    protected override void Start() => RatingPopup.ShowIfConditionsMet(Engine, OnRatingClosed);

    private void OnRatingClosed() => Engine.Log.Info("Popup Closed -> Resume Game");

    public void IncreaseCustomEvents() => RatingPopup.IncreaseCustomEvents(Engine);

    public void ForceShowPopup() => RatingPopup.ForceShow(Engine);
}
