namespace Sprinkle.Runtime.Core;

/// <summary>The pointer was released over the same object it was pressed on.</summary>
public interface ITapHandler
{
    void OnTap();
}
