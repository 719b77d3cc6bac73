/*
 * Uses reflection to find which contact callbacks a component class overrides, so that senders can
 * pass over components that would not react. For is the way in: it looks the type up in a static
 * cache and, on a miss, asks Overrides about each callback in turn. A finished entry does not
 * change and serves every component of that type.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace ThreeKeys.Platform.Physics;

/// <summary>Which contact messages a component type overrides; worked out once per type.</summary>
internal sealed class ContactHooks
{
    private static readonly ConcurrentDictionary<Type, ContactHooks> Cache = new();

    public bool TriggerEnter { get; private init; }
    public bool TriggerStay { get; private init; }
    public bool TriggerExit { get; private init; }
    public bool CollisionEnter { get; private init; }
    public bool CollisionStay { get; private init; }
    public bool CollisionExit { get; private init; }
    public bool ControllerHit { get; private init; }
    public bool Any => TriggerEnter || TriggerStay || TriggerExit || CollisionEnter || CollisionStay || CollisionExit || ControllerHit;

    public static ContactHooks For(Type type) => Cache.GetOrAdd(type, static t => new ContactHooks
    {
        TriggerEnter = Overrides(t, nameof(Component.OnTriggerEnter), typeof(Collider)),
        TriggerStay = Overrides(t, nameof(Component.OnTriggerStay), typeof(Collider)),
        TriggerExit = Overrides(t, nameof(Component.OnTriggerExit), typeof(Collider)),
        CollisionEnter = Overrides(t, nameof(Component.OnCollisionEnter), typeof(Collision)),
        CollisionStay = Overrides(t, nameof(Component.OnCollisionStay), typeof(Collision)),
        CollisionExit = Overrides(t, nameof(Component.OnCollisionExit), typeof(Collision)),
        ControllerHit = Overrides(t, nameof(Component.OnControllerColliderHit), typeof(ControllerColliderHit)),
    });

    private static bool Overrides(Type type, string hook, Type argument)
    {
        // The lookup returns the most derived match. Its base definition must belong to Component,
        // which rules out a method that merely hides the callback with new, and its own declaring
        // type must not be Component, which rules out a callback left as inherited. An override in
        // an intermediate base class still counts.
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [argument]);
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
