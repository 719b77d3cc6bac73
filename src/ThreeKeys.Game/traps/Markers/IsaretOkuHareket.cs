using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Markers;

/// <summary>Bobs a marker arrow: up for the first second of every two, down for the second, 5 units a second.</summary>
public sealed class IsaretOkuHareket : Component
{
    private float time;

    protected override void FixedUpdate()
    {
        var d = Time.fixedDeltaTime;
        time += d;
        var fraction = MathF.Min(1f, d * 5f);
        var at = transform.position;
        if (time < 1f) transform.position = Vector3.Lerp(at, at + Vector3.UnitY, fraction);
        else if (time <= 2f) transform.position = Vector3.Lerp(at, at - Vector3.UnitY, fraction);
        else time = 0f;
    }
}
