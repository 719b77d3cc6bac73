using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Enemies;

/// <summary>How a sight check ended.</summary>
public enum Sight
{
    /// <summary>Nothing on the target layers within reach.</summary>
    NothingInReach,
    /// <summary>The target is not inside the viewing cone.</summary>
    OutsideCone,
    /// <summary>The player is dead: the last result stands.</summary>
    Frozen,
    Blocked,
    Seen,
}

/// <summary>
/// Whether an object sees the player: a target on the target layers within the radius, less than half
/// the opening angle off the object's forward axis, with no obstruction on the line between them. Both
/// ends of that line are raised by the eye height, so it runs above the floor, at the height of eyes.
/// </summary>
public static class SightCheck
{
    public static Sight Look(Transform looker, float radius, float angle, LayerMask targetMask, LayerMask obstructionMask,
        float eyeHeight, OyunLevel? hub, Collider[] found)
    {
        var physics = PhysicsWorld.For(looker.World);
        var eye = looker.position + new Vector3(0f, eyeHeight, 0f);
        if (physics.OverlapSphereNonAlloc(eye, radius, found, targetMask) == 0) return Sight.NothingInReach;
        var target = found[0].transform.position + new Vector3(0f, eyeHeight, 0f);
        found[0] = null!;
        var toTarget = target - eye;
        var distance = toTarget.Length();
        var direction = distance > 1e-5f ? toTarget / distance : looker.forward;
        if (Vectors.Angle(looker.forward, direction) >= angle * 0.5f) return Sight.OutsideCone;
        var blocked = physics.Raycast(eye, direction, distance, obstructionMask);
        if (hub is not null && hub.Hp.hpMiktar < 1) return Sight.Frozen;
        return blocked ? Sight.Blocked : Sight.Seen;
    }
}
