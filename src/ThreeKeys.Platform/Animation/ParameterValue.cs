namespace ThreeKeys.Platform.Animation;

/// <summary>An animator's value of one controller parameter; the field used follows the parameter type.</summary>
internal struct ParameterValue
{
    public float Float;
    public int Int;
    /// <summary>A bool, or whether a trigger is set.</summary>
    public bool Bool;

    public static ParameterValue DefaultOf(AnimatorParameter p) => new() { Float = p.DefaultFloat, Int = p.DefaultInt, Bool = p.DefaultBool };
}
