using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Rotating;

/// <summary>Turns about its own z axis by a fixed angle every physics step.</summary>
public sealed class EtrafindaDon : Component
{
    public float hiz = 3f;
    public Transform? trs;

    protected override void FixedUpdate() => transform.Rotate(Vector3.UnitZ, hiz);
}
