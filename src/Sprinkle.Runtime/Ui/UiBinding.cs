/*
 * Ties a UI click to a method found by reflection. Resolve searches an object's behaviours by
 * method name and converts the text argument once, so a wrong name or argument fails there and not
 * at the click. UiButton.Click later calls Invoke, which reuses the stored target, method and
 * converted value.
 */
using System.Globalization;
using System.Reflection;
using Sprinkle.Runtime.Core;

namespace Sprinkle.Runtime.Ui;

/// <summary>
/// A click listener set in a scene file: a method of a behaviour on a named object, with an
/// optional argument ("SelectionScene.SelectButtons(3)").
/// </summary>
public sealed class UiBinding
{
    public UiBinding(Behaviour target, MethodInfo method, object? argument)
    {
        Target = target;
        Method = method;
        Argument = argument;
    }

    public Behaviour Target { get; }
    public MethodInfo Method { get; }
    public object? Argument { get; }

    public void Invoke()
    {
        // The binding can outlive its target, so a click after the behaviour or its object is gone
        // does nothing.
        if (Target.IsRemoved || !Target.GameObject.IsAlive) return;
        Method.Invoke(Target, Method.GetParameters().Length == 0 ? null : [Argument]);
    }

    /// <summary>Finds a public method by name on any behaviour of the object, converting the argument.</summary>
    public static UiBinding Resolve(GameObject obj, string methodName, string? argument)
    {
        // The first match wins, in component order and then reflection order; "3" fits both an int
        // and a string overload, so whichever is listed first is taken.
        foreach (var b in obj.GetComponents<Behaviour>())
        {
            foreach (var m in b.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public))
            {
                if (m.Name != methodName) continue;
                var ps = m.GetParameters();
                if (argument is null && ps.Length == 0) return new UiBinding(b, m, null);
                if (argument is not null && ps.Length == 1 && TryConvert(argument, ps[0].ParameterType, out var value))
                    return new UiBinding(b, m, value);
            }
        }
        var with = argument is null ? "without an argument" : $"taking '{argument}'";
        throw new FormatException($"no behaviour on '{obj.Name}' has a public method '{methodName}' {with}");
    }

    /// <summary>
    /// Matches the four exact parameter types only, so a double or enum parameter is passed over.
    /// Invariant culture makes "0.5" parse alike on every machine; "3.0" converts to float but not
    /// to int.
    /// </summary>
    private static bool TryConvert(string s, Type t, out object? value)
    {
        value = null;
        if (t == typeof(string)) { value = s; return true; }
        if (t == typeof(int) && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) { value = i; return true; }
        if (t == typeof(float) && float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) { value = f; return true; }
        if (t == typeof(bool) && bool.TryParse(s, out var b)) { value = b; return true; }
        return false;
    }

    public override string ToString() => $"{Target.GameObject.Name}.{Method.Name}({Argument})";
}
