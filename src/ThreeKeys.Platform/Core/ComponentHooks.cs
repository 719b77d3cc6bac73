/*
 * Finds which per-frame hooks a component type really overrides, by reflection, and caches the
 * answer per type. For asks Overrides about each hook on the first request for a type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace ThreeKeys.Platform;

/// <summary>Which per-frame hooks a component type overrides; worked out once per type.</summary>
internal sealed class ComponentHooks
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public bool FixedUpdate { get; private init; }
    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    public bool Any => FixedUpdate || Update || LateUpdate;

    public static ComponentHooks For(Type type) => Cache.GetOrAdd(type, t => new ComponentHooks
    {
        FixedUpdate = Overrides(t, nameof(Component.FixedUpdate)),
        Update = Overrides(t, nameof(Component.Update)),
        LateUpdate = Overrides(t, nameof(Component.LateUpdate)),
    });

    private static bool Overrides(Type type, string hook)
    {
        // Only the parameterless form matches. The base definition must be Component's own, so a
        // method that merely hides the hook with "new" doesn't count, nor does an inherited,
        // unoverridden one.
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
