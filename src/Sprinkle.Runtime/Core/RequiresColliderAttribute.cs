using System.Collections.Concurrent;
using System.Reflection;

namespace Sprinkle.Runtime.Core;

/// <summary>Attaching the behaviour to an object without this collider kind adds one sized to its sprite.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = true)]
public sealed class RequiresColliderAttribute(Type colliderType) : Attribute
{
    public Type ColliderType { get; } = colliderType;

    private static readonly ConcurrentDictionary<Type, Type[]> s_cache = new();

    internal static Type[] RequiredFor(Type t) =>
        s_cache.GetOrAdd(t, static type => type.GetCustomAttributes<RequiresColliderAttribute>(true).Select(a => a.ColliderType).ToArray());
}
