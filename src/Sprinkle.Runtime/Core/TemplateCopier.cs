/*
 * Copying takes two passes over two maps from original to copy. CopyTree first clones the objects
 * and their components depth first and fills the maps; Copy then hangs the new root under the
 * parent or in the scene, and Remap rewrites the fields of each cloned component, asking MapValue
 * what each value becomes. The maps must be complete before the second pass, since a field may
 * point at an object that is cloned later in the tree.
 */
using System.Collections;
using System.Reflection;
using Sprinkle.Runtime.Ui;

namespace Sprinkle.Runtime.Core;

/// <summary>
/// Deep copies of an object tree: every object and component is copied, and references that
/// point inside the copied tree are pointed at the copies; references outside it stay.
/// </summary>
internal static class TemplateCopier
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static GameObject Copy(GameObject original, GameObject? parent, Scene scene)
    {
        var objects = new Dictionary<GameObject, GameObject>();
        var components = new Dictionary<Component, Component>();
        var root = CopyTree(original, objects, components);
        if (parent is not null) root.SetParent(parent, false);
        else scene.AddRoot(root);
        foreach (var clone in components.Values) Remap(clone, objects, components);
        return root;
    }

    /// <summary>
    /// Removed components and dead children are left out and get no map entry, so a reference to
    /// one of them still points at the original.
    /// </summary>
    private static GameObject CopyTree(GameObject o, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> components)
    {
        var copy = new GameObject(o.Name) { Tag = o.Tag, Engine = o.Engine };
        if (!o.ActiveSelf) copy.SetActiveSilently(false);
        copy.LocalPosition = o.LocalPosition;
        copy.LocalRotation = o.LocalRotation;
        copy.LocalScale = o.LocalScale;
        objects[o] = copy;
        foreach (var c in o.ComponentList)
        {
            if (c.IsRemoved) continue;
            // The clone still holds the original's field values, lists included, until Remap
            // replaces them.
            var cc = c.CloneShallow();
            cc.GameObject = copy;
            copy.ComponentList.Add(cc);
            components[c] = cc;
        }
        foreach (var child in o.Children)
        {
            if (!child.IsAlive) continue;
            var cchild = CopyTree(child, objects, components);
            cchild.SetParent(copy, false);
        }
        return copy;
    }

    private static void Remap(Component clone, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> components)
    {
        // Reflection does not return a base class's private fields from a derived type, so each
        // level is read on its own. The walk ends before Component, whose GameObject CopyTree has
        // already set.
        for (var t = clone.GetType(); t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Fields | BindingFlags.DeclaredOnly))
            {
                // A readonly field is rewritten only when its type is generic, as List<T> is;
                // others keep the shallow clone's value.
                if (f.IsInitOnly && !f.FieldType.IsGenericType) continue;
                var value = f.GetValue(clone);
                if (value is null) continue;
                var mapped = MapValue(value, objects, components, out var changed);
                if (changed) f.SetValue(clone, mapped);
            }
        }
    }

    /// <summary>
    /// Arrays and lists report a change even if no item was mapped, so the clone gets its own
    /// collection: [A, X] with only A in the tree becomes [copy of A, X]. Items are mapped
    /// recursively, so nested lists are copied too.
    /// </summary>
    private static object? MapValue(object value, Dictionary<GameObject, GameObject> objects, Dictionary<Component, Component> components, out bool changed)
    {
        changed = false;
        switch (value)
        {
            case GameObject g when objects.TryGetValue(g, out var gc):
                changed = true;
                return gc;
            case Component c when components.TryGetValue(c, out var cc):
                changed = true;
                return cc;
            case UiBinding b when components.TryGetValue(b.Target, out var bt):
                changed = true;
                return new UiBinding((Behaviour)bt, b.Method, b.Argument);
            case Array array:
            {
                var copy = (Array)array.Clone();
                for (var i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is { } item) copy.SetValue(MapValue(item, objects, components, out _), i);
                changed = true;
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = Scenes.ComponentTypes.NewList(value.GetType())
                    ?? throw new InvalidOperationException($"cannot copy a {value.GetType()} that no component keeps in a field");
                foreach (var item in list) copy.Add(item is null ? null : MapValue(item, objects, components, out _));
                changed = true;
                return copy;
            }
            // Other values, dictionaries among them, are passed on as they are and not searched
            // for references.
            default:
                return value;
        }
    }
}
