namespace Sprinkle.Runtime.Tweening;

/// <summary>How a looping tween begins its next leg.</summary>
public enum LoopType
{
    /// <summary>Every leg plays forward from the start value.</summary>
    Restart,

    /// <summary>Legs alternate forward and backward.</summary>
    Yoyo,
}
