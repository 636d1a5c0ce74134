using Sprinkle.Runtime.Components;

namespace Sprinkle.Runtime.Core;

/// <summary>Trigger overlap notifications between 2D colliders, evaluated each frame.</summary>
public interface IOverlapHandler
{
    void OnOverlapStay(BoxCollider2D other);
    void OnOverlapExit(BoxCollider2D other);
}
