namespace Sprinkle.Runtime.Core;

/// <summary>The pointer went down on this object's collider.</summary>
public interface IPressHandler
{
    void OnPress();
}
