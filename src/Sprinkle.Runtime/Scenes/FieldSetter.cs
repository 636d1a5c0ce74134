namespace Sprinkle.Runtime.Scenes;

/// <summary>
/// One public field or settable property a scene file may set, with the member's type for the
/// builder to convert to; a list or array member also says how to make one.
/// </summary>
public sealed class FieldSetter(string name, Type type, Action<object, object?> set, ListMaker? list = null)
{
    public string Name { get; } = name;
    public Type Type { get; } = type;
    public ListMaker? List { get; } = list;

    public void Set(object component, object? value) => set(component, value);
}
