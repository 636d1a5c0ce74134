namespace Sprinkle.Runtime.Scenes;

/// <summary>How a scene file fills an array or List&lt;T&gt; member: its element type, a nested list's own maker, and the list made of converted items.</summary>
public sealed class ListMaker(Type elementType, Func<IReadOnlyList<object?>, object> make, ListMaker? inner = null)
{
    public Type ElementType { get; } = elementType;

    /// <summary>The maker of each element when the elements are lists themselves.</summary>
    public ListMaker? Inner { get; } = inner;

    public object Make(IReadOnlyList<object?> items) => make(items);

    /// <summary>The element type once every level of list is taken off.</summary>
    public Type InnermostType => Inner?.InnermostType ?? ElementType;
}
