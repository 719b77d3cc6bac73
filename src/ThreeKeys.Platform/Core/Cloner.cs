/*
 * Copies a template's subtree in two passes, because a field may refer to an object that the walk
 * reaches only later. CopyTree first builds unregistered copies, filling a CloneMap and a list of
 * component pairs. Clone then carries the fields over through the map, lets each component copy
 * its own state, and only after that registers, places and activates the tree. References within
 * the subtree thus lead to the copies, while those to objects outside it stay as they are.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace ThreeKeys.Platform;

/// <summary>Marks a non-public field that copies of a template carry over, like a public one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute { }

/// <summary>Marks a public field that copies of a template do not carry over.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonClonedAttribute : Attribute { }

/// <summary>Originals to copies, for the objects and components of one cloned subtree.</summary>
public sealed class CloneMap
{
    private readonly Dictionary<EngineObject, EngineObject> _map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => _map[original] = copy;

    /// <summary>The copy of an object inside the subtree, or the object itself when it lies outside.</summary>
    public T Remap<T>(T original) where T : EngineObject =>
        _map.TryGetValue(original, out var copy) ? (T)copy : original;

    /// <summary>
    /// Arrays and lists are rebuilt so the copy does not share them: a list of a template's child
    /// and an outside object becomes a new list of the child's copy and that same outside object.
    /// </summary>
    internal object? RemapValue(object? value)
    {
        switch (value)
        {
            case null: return null;
            case EngineObject o: return _map.TryGetValue(o, out var copy) ? copy : o;
            case Array array when !array.GetType().GetElementType()!.IsValueType || array.GetType().GetElementType()!.IsPrimitive:
                var copyArray = (Array)array.Clone();
                if (!array.GetType().GetElementType()!.IsValueType)
                    for (var i = 0; i < copyArray.Length; i++) copyArray.SetValue(RemapValue(array.GetValue(i)), i);
                return copyArray;
            // Struct elements are copied as they are, without looking inside, so a reference held
            // in one still leads to the original.
            case Array structs: return structs.Clone();
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var copyList = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (var item in list) copyList.Add(RemapValue(item));
                return copyList;
            // Strings, plain values and other classes pass through; a dictionary, for one, is then
            // shared by template and copy.
            default: return value;
        }
    }
}

/// <summary>Copies a template's subtree: objects, local placements, components and their carried fields.</summary>
internal static class Cloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static GameObject Clone(World world, GameObject template, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var map = new CloneMap();
        var pairs = new List<(Component Original, Component Copy)>();
        var root = CopyTree(world, template, map, pairs);
        root.name = template.name + "(Clone)";

        foreach (var (original, copy) in pairs)
        {
            foreach (var field in FieldsOf(original.GetType()))
                field.SetValue(copy, map.RemapValue(field.GetValue(original)));
            // The enabled setter would notify the lifecycle, as the copy is already attached but
            // not yet registered.
            copy.SetEnabledSilently(original.enabled);
        }
        // A loop of its own, so that all copies have their fields before the first CloneStateFrom
        // runs.
        foreach (var (original, copy) in pairs) copy.CloneStateFrom(original, map);

        world.RegisterTree(root, parent);
        // Placed before activation, so hooks that run on waking find the object where the caller
        // asked for it.
        if (position.HasValue) root.transform.position = position.Value;
        if (rotation.HasValue) root.transform.rotation = rotation.Value;
        world.Lifecycle.RefreshActivation(root);
        return root;
    }

    private static GameObject CopyTree(World world, GameObject source, CloneMap map, List<(Component, Component)> pairs)
    {
        var copy = new GameObject(world, source.name, unregistered: true);
        copy.tag = source.tag;
        copy.layer = source.layer;
        copy.SetActiveSelfSilently(source.activeSelf);
        copy.transform.CopyLocal(source.transform);
        map.Add(source, copy);
        map.Add(source.transform, copy.transform);

        foreach (var component in source.Components)
        {
            // The new object already has its transform, copied and mapped above.
            if (component is Transform || component.IsDestroyed) continue;
            var clone = (Component)Activator.CreateInstance(component.GetType())!;
            copy.AddComponentUnregistered(clone);
            map.Add(component, clone);
            pairs.Add((component, clone));
        }
        foreach (var child in source.transform.Children)
        {
            var childCopy = CopyTree(world, child.gameObject, map, pairs);
            childCopy.transform.AttachClone(copy.transform);
        }
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        // Walks up the base types because reflection does not return a base class's private fields
        // for a derived type. Backing fields of auto-properties are private, so AudioSource.loop,
        // for example, is carried by CloneStateFrom instead.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var f in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonClonedAttribute))) continue;
                if (f.IsPublic || f.IsDefined(typeof(SerializeFieldAttribute))) fields.Add(f);
            }
        }
        return fields.ToArray();
    });
}
