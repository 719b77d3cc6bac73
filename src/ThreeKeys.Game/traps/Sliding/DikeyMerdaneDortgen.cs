using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Sliding;

/// <summary>An upright spiked roller running round a square from the first physics step, one side after another.</summary>
public sealed class DikeyMerdaneDortgen : Component
{
    /// <summary>The square's corners lie at local x and z of plus and minus this.</summary>
    public const float Corner = 1.7f;

    /// <summary>Direction of travel: false takes +x, +z, −x, −z in turn; true the reverse.</summary>
    public bool duzTers;
    public float hiz;
    private int sayi;

    /// <summary>The side of the square it is on, 0 to 3.</summary>
    public int Side => sayi;

    protected override void FixedUpdate()
    {
        Shuttle.SpinDrum(transform);
        var d = Time.fixedDeltaTime;
        var sign = duzTers ? -1f : 1f;
        if (sayi == 0 && Leg(Vector3.UnitX, sign, d)) sayi = 1;
        if (sayi == 1 && Leg(Vector3.UnitZ, sign, d)) sayi = 2;
        if (sayi == 2 && Leg(Vector3.UnitX, -sign, d)) sayi = 3;
        if (sayi == 3 && Leg(Vector3.UnitZ, -sign, d)) sayi = 0;
    }

    /// <summary>Moves toward the corner on this side if still short of it; true once there.</summary>
    private bool Leg(Vector3 axis, float sign, float d)
    {
        if (Along(axis) * sign < Corner) transform.Translate(axis * (sign * hiz * d));
        return Along(axis) * sign >= Corner;
    }

    private float Along(Vector3 axis) => Vector3.Dot(transform.localPosition, axis);
}
