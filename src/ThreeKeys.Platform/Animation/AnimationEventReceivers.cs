/*
 * Turns the method name in an animation event into a compiled call and runs it on the components
 * of a GameObject. Send does this as an event fires, while Prepare fills the same cache earlier,
 * so the reflection and compiling need not happen during play. Both go through Build, where Find
 * picks the method and ArgumentFor picks which value of the event is passed. The cache is static,
 * so all animators and worlds share its entries.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace ThreeKeys.Platform.Animation;

/// <summary>Finds, once per component type and name, the method an animation event calls.</summary>
internal static class AnimationEventReceivers
{
    /// <summary>
    /// A null value is an entry too: it records that the type has no matching method, so the search
    /// is not repeated for every event. The component is an argument of the delegate, so one entry
    /// serves all instances of a type.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), Action<Component, AnimationEvent>?> Cache = new();

    /// <summary>Calls the event's method on every component of the object; false when none has it.</summary>
    public static bool Send(GameObject target, AnimationEvent animationEvent)
    {
        var received = false;
        var components = target.Components;
        var count = components.Count;
        // The count taken beforehand keeps components added by a receiver from getting this same
        // event; reading components.Count again keeps the index in range if a receiver makes the
        // list shorter.
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsDestroyed) continue;
            var call = Cache.GetOrAdd((component.GetType(), animationEvent.FunctionName), static key => Build(key.Item1, key.Item2));
            if (call is null) continue;
            received = true;
            var probe = target.World.Probe;
            var start = probe is null ? default : FrameProbe.Begin();
            call(component, animationEvent);
            probe?.End(start, component.GetType(), animationEvent.FunctionName);
        }
        return received;
    }

    /// <summary>Finds the receivers of a clip's events on the object's components now, not at the first event in play.</summary>
    public static void Prepare(GameObject target, AnimationClip clip)
    {
        var events = clip.Events;
        var components = target.Components;
        for (var e = 0; e < events.Count; e++)
            for (var i = 0; i < components.Count; i++)
                Cache.GetOrAdd((components[i].GetType(), events[e].FunctionName), static key => Build(key.Item1, key.Item2));
    }

    /// <summary>
    /// For a method M(int) declared on type T, the result is the equivalent of
    /// ((T)component).M(animationEvent.IntParameter), compiled once so that later calls need no
    /// reflection.
    /// </summary>
    private static Action<Component, AnimationEvent>? Build(Type type, string name)
    {
        var method = Find(type, name);
        if (method is null) return null;

        var component = Expression.Parameter(typeof(Component), "component");
        var animationEvent = Expression.Parameter(typeof(AnimationEvent), "animationEvent");
        var parameters = method.GetParameters();
        Expression[] arguments = parameters.Length == 0
            ? []
            : [ArgumentFor(parameters[0].ParameterType, animationEvent)];
        // The cast goes to the declaring type, which may be a base class of the component's own
        // type.
        var call = Expression.Call(Expression.Convert(component, method.DeclaringType!), method, arguments);
        return Expression.Lambda<Action<Component, AnimationEvent>>(call, component, animationEvent).Compile();
    }

    private static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // GetMethods on a derived type leaves out the private methods of its base classes, so each
        // level is searched by itself. The most derived match wins, and the walk stops before
        // Component, whose own methods can't be receivers.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(flags))
                if (method.Name == name && method.ReturnType == typeof(void) && Accepts(method.GetParameters())) return method;
        }
        return null;
    }

    /// <summary>
    /// Types must match exactly, so a double, an enum or a ref int parameter rules the method out.
    /// </summary>
    private static bool Accepts(ParameterInfo[] parameters) =>
        parameters.Length == 0 ||
        parameters.Length == 1 && parameters[0].ParameterType is var p &&
        (p == typeof(int) || p == typeof(float) || p == typeof(string) || p == typeof(AnimationEvent));

    private static Expression ArgumentFor(Type parameterType, ParameterExpression animationEvent)
    {
        if (parameterType == typeof(int)) return Expression.Property(animationEvent, nameof(AnimationEvent.IntParameter));
        if (parameterType == typeof(float)) return Expression.Property(animationEvent, nameof(AnimationEvent.FloatParameter));
        if (parameterType == typeof(string)) return Expression.Property(animationEvent, nameof(AnimationEvent.StringParameter));
        // Accepts lets through only four parameter types, so what remains here is AnimationEvent
        // itself.
        return animationEvent;
    }
}
