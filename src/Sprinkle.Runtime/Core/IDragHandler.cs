namespace Sprinkle.Runtime.Core;

/// <summary>Called once per frame while the pointer is held after a press on this object.</summary>
public interface IDragHandler
{
    void OnDrag();
}
