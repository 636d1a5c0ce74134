namespace Sprinkle.Runtime.Core;

/// <summary>The pointer that pressed this object was released (anywhere).</summary>
public interface IReleaseHandler
{
    void OnRelease();
}
