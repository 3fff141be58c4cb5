/*
 * Reflection decides which step callbacks a type overrides, and the answer is cached per type
 * because the lookup is slow.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Grimwick.Engine.Scene;

/// <summary>Which per-step callbacks a component type overrides, so the world only calls those.</summary>
internal readonly record struct ComponentHooks(bool FixedUpdate, bool Update, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, static t => new ComponentHooks(
        Overrides(t, "FixedUpdate"),
        Overrides(t, "Update"),
        Overrides(t, "LateUpdate")));

    /// <summary>
    /// DeclaringType is the most derived class that defines the method, so an override inherited
    /// from an intermediate base class counts too.
    /// </summary>
    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
