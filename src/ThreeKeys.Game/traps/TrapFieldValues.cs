using System.Reflection;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps;

/// <summary>
/// Puts a trap's scene values into the public fields of its components, by field name. A name "Part.field" is
/// the field of the component of type Part anywhere in the trap's model.
/// </summary>
public static class TrapFieldValues
{
    /// <summary>Sets every value; returns what could not be set, or null when all were.</summary>
    public static string? Apply(GameObject model, Component trap, IReadOnlyDictionary<string, TrapValue> values)
    {
        foreach (var (name, value) in values)
        {
            // The trap a follower names is another built trap: the builder points it there once all are built.
            if (name == TrapCatalog.FollowedTrap) continue;
            object target = trap;
            var fieldName = name;
            var dot = name.IndexOf('.');
            if (dot > 0)
            {
                var partName = name[..dot];
                if (FindPart(model, partName) is not { } part) return $"'{trap.GetType().Name}' has no part '{partName}' for '{name}'";
                target = part;
                fieldName = name[(dot + 1)..];
            }
            var field = target.GetType().GetField(fieldName, BindingFlags.Public | BindingFlags.Instance);
            if (field is null) return $"'{target.GetType().Name}' has no field '{fieldName}'";
            if (Convert(value, field.FieldType) is not { } converted)
                return $"'{name}' is a {field.FieldType.Name} field, the value is {value.Type}";
            field.SetValue(target, converted);
        }
        return null;
    }

    /// <summary>Points a follower's field naming the trap it follows at that trap's moving object; false if it has no such field.</summary>
    public static bool Follow(Component follower, GameObject followed)
    {
        var field = follower.GetType().GetField(TrapCatalog.FollowedTrap, BindingFlags.Public | BindingFlags.Instance);
        if (field is null || field.FieldType != typeof(GameObject)) return false;
        field.SetValue(follower, followed);
        return true;
    }

    private static Component? FindPart(GameObject model, string typeName)
    {
        foreach (var component in model.GetComponentsInChildren<Component>(includeInactive: true))
            if (component.GetType().Name == typeName) return component;
        return null;
    }

    private static object? Convert(TrapValue value, Type fieldType) => value.Type switch
    {
        ParameterType.Float when fieldType == typeof(float) => value.Float,
        ParameterType.Int when fieldType == typeof(int) => value.Int,
        ParameterType.Bool when fieldType == typeof(bool) => value.Bool,
        ParameterType.FloatList when fieldType == typeof(float[]) => value.Floats.ToArray(),
        ParameterType.BoolList when fieldType == typeof(bool[]) => value.Bools.ToArray(),
        _ => null,
    };
}
