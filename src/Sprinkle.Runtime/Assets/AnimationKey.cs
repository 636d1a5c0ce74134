namespace Sprinkle.Runtime.Assets;

/// <summary>A keyframe: a number, or a text such as a sprite path.</summary>
public readonly record struct AnimationKey(float Time, float Value, string? Text);
