using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace ThreeKeys.Platform.Physics;

public sealed partial class PhysicsWorld
{
    private DynamicTree.SweepCastFilterPre? _spherePre;
    private int _sphereMask;
    private bool _sphereTriggers;

    /// <summary>
    /// Sweeps a sphere from <paramref name="origin"/> along a direction and reports the first collider it
    /// touches within <paramref name="maxDistance"/>; <see cref="RaycastHit.distance"/> is how far the
    /// sphere's centre got. A sphere that starts touching a collider hits it at distance 0.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        var length = direction.Length();
        if (length < 1e-12f || !(maxDistance > 0f) || float.IsInfinity(maxDistance)) return false;
        var motion = direction / length * maxDistance;
        _spherePre ??= proxy => proxy is ColliderShape shape && Accepts(shape.Owner, _sphereMask, _sphereTriggers);
        _sphereMask = layerMask;
        _sphereTriggers = HitsTriggers(queryTriggerInteraction);
        JVector from = origin, along = motion;
        var found = Tree.SweepCastSphere(MathF.Max(radius, 1e-4f), from, along, 1f, _spherePre, null,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        if (!found || proxy is not ColliderShape hit) return false;
        hitInfo = new RaycastHit
        {
            point = pointB,
            normal = -(Vector3)normal,
            distance = MathF.Max(0f, lambda) * maxDistance,
            collider = hit.Owner,
        };
        return true;
    }
}
