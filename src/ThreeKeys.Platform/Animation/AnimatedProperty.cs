namespace ThreeKeys.Platform.Animation;

/// <summary>The transform and activation values a clip curve can drive.</summary>
public enum AnimatedProperty
{
    PositionX, PositionY, PositionZ,
    EulerX, EulerY, EulerZ,
    ScaleX, ScaleY, ScaleZ,
    /// <summary>The object is active while the curve is at 0.5 or above.</summary>
    Active,
}
