using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Mazes;

/// <summary>
/// Turns a pickup slowly about the vertical and bobs it up and down round where it was placed; the phase
/// comes from its place, so neighbouring pickups do not move in step.
/// </summary>
internal sealed class PickupMotion : Component
{
    public float DegreesPerSecond = 60f;
    public float BobHeight;
    public float BobSeconds = 2.2f;
    /// <summary>The lean the pickup keeps while it turns.</summary>
    public Quaternion Tilt = Quaternion.Identity;

    private Vector3 _rest;
    private float _phase;

    protected override void Start()
    {
        _rest = transform.localPosition;
        _phase = (_rest.X * 0.37f + _rest.Z * 0.61f) % 1f;
    }

    protected override void Update()
    {
        var t = Time.time + _phase * BobSeconds;
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * DegreesPerSecond * Mathf.Deg2Rad) * Tilt;
        if (BobHeight > 0f) transform.localPosition = _rest with { Y = _rest.Y + BobHeight * MathF.Sin(t * MathF.Tau / BobSeconds) };
    }
}
