namespace ThreeKeys.Platform.Physics;

/// <summary>How far a hinge may turn either way from where it was made, in degrees.</summary>
public readonly record struct JointLimits(float min, float max);

/// <summary>A hinge's motor: the turning speed it drives toward (degrees per second) with at most this torque.</summary>
public readonly record struct JointMotor(float targetVelocity, float force);
