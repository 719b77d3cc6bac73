using ThreeKeys.Platform;

namespace ThreeKeys.Game.Scenery;

/// <summary>
/// Keeps its object upright while its parent tilts, turned only the way the parent faces: rain and snow
/// that ride with a camera still fall straight down in front of it.
/// </summary>
public sealed class KeepLevel : Component
{
    protected override void LateUpdate()
    {
        if (transform.parent is not { } parent) return;
        var ahead = parent.forward;
        var yaw = MathF.Atan2(ahead.X, ahead.Z) * Mathf.Rad2Deg;
        transform.rotation = Rotations.Euler(0f, yaw, 0f);
    }
}
