/*
 * Describes a controller parameter that can't change after construction; each Animator builds its
 * own values from these defaults when it is set up.
 */
namespace ThreeKeys.Platform.Animation;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

/// <summary>A named controller parameter and the value each animator starts with.</summary>
public sealed class AnimatorParameter
{
    /// <summary>
    /// Takes all three defaults whatever the type; the controller passes 0 or false for those that
    /// don't apply.
    /// </summary>
    internal AnimatorParameter(string name, AnimatorParameterType type, float defaultFloat, int defaultInt, bool defaultBool)
    {
        Name = name;
        Type = type;
        DefaultFloat = defaultFloat;
        DefaultInt = defaultInt;
        DefaultBool = defaultBool;
    }

    public string Name { get; }
    public AnimatorParameterType Type { get; }
    public float DefaultFloat { get; }
    public int DefaultInt { get; }
    public bool DefaultBool { get; }
}
