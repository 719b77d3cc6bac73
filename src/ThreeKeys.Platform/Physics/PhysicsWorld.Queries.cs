/*
 * Answers ray, segment and sphere queries against the world's colliders. Ray and segment calls all
 * end in CastRay, which walks the tree for the nearest hit. Sphere calls go through CollectSphere,
 * which takes box candidates from QueryBox, filters them by layer and trigger, then tests the
 * exact shapes. The lists and the stack used here belong to the world and are overwritten by the
 * next query, so a result must be copied out first and two queries must not overlap.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace ThreeKeys.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Scratch result of CollectSphere, cleared at its start; callers read or copy it before
    /// another sphere query runs.
    /// </summary>
    private readonly List<Collider> _found = new();
    /// <summary>What the last <see cref="QueryBox"/> found.</summary>
    private readonly List<ColliderShape> _candidates = new();
    /// <summary>
    /// Node indices still to visit in QueryBox. It keeps its grown size, so later queries rarely
    /// allocate.
    /// </summary>
    private int[] _queryStack = new int[64];

    /// <summary>The nearest collider a ray meets within <paramref name="maxDistance"/>; a ray starting inside a collider does not meet it.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        var length = direction.Length();
        // The negated comparison turns away NaN as well as zero and negative distances, and a
        // direction this short cannot be normalised reliably.
        if (length < 1e-12f || !(maxDistance > 0f)) return false;
        var unit = direction / length;
        var limit = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
        JVector from = origin, along = unit;
        var shape = CastRay(from, along, limit, layerMask, HitsTriggers(queryTriggerInteraction), out var normal, out var lambda);
        if (shape is null) return false;
        // Because the ray is unit length, lambda is a distance: direction (0, 0, 5) becomes (0, 0,
        // 1), and a lambda of 3 puts the point 3 units along z.
        hitInfo = new RaycastHit { point = origin + unit * lambda, normal = normal, distance = lambda, collider = shape.Owner };
        return true;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Whether anything lies on the segment from start to end.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(start, end - start, out hitInfo, (end - start).Length(), layerMask, queryTriggerInteraction);

    /// <summary>
    /// Equal endpoints give a zero direction and so false. CastRay takes only distances strictly
    /// below the segment's length.
    /// </summary>
    public bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>The colliders touching a sphere, in the order they entered the world.</summary>
    public Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        CollectSphere(position, radius, layerMask, queryTriggerInteraction, stopAtFirst: false);
        return _found.Count == 0 ? [] : _found.ToArray();
    }

    /// <summary>As <see cref="OverlapSphere"/>, into a caller's array; returns how many were written.</summary>
    public int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        CollectSphere(position, radius, layerMask, queryTriggerInteraction, stopAtFirst: false);
        // Colliders beyond the array's length are dropped, latest Order first: six found with room
        // for four writes four and returns 4. Slots past the count keep their old contents.
        var count = Math.Min(results.Length, _found.Count);
        for (var i = 0; i < count; i++) results[i] = _found[i];
        return count;
    }

    public bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        CollectSphere(position, radius, layerMask, queryTriggerInteraction, stopAtFirst: true);
        return _found.Count > 0;
    }

    private void CollectSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction triggers, bool stopAtFirst)
    {
        _found.Clear();
        // A negative or NaN radius finds nothing; the list is already cleared, so no earlier
        // result shows through.
        if (!(radius >= 0f)) return;
        var hitTriggers = HitsTriggers(triggers);
        // A zero radius still gets a tiny volume to test with.
        var r = MathF.Max(radius, 1e-5f);
        JVector center = position;
        var extent = new JVector(r, r, r);
        var box = new JBoundingBox(center - extent, center + extent);
        QueryBox(box);
        var sphere = SupportPrimitives.CreateSphere(r);
        var query = Solid.Sphere(position, r);
        for (var i = 0; i < _candidates.Count; i++)
        {
            var shape = _candidates[i];
            var c = shape.Owner;
            if (!Accepts(c, layerMask, hitTriggers)) continue;
            // The box is only a coarse filter: for radius 1 its corner lies about 1.73 from the
            // centre. A null from SolidOverlap means it gave no answer, and the general narrow
            // phase decides instead.
            if (!(SolidOverlap.Test(query, Solid.Of(shape)) ?? SphereOverlaps(sphere, center, shape))) continue;
            _found.Add(c);
            if (stopAtFirst) return;
        }
        // The walk's order depends on how the tree is laid out, so sorting makes the result
        // independent of it. The early return above skips this, as one hit needs no order.
        SortByOrder(_found);
    }

    private static bool SphereOverlaps(in SupportPrimitives.Sphere sphere, in JVector center, ColliderShape shape)
    {
        var body = shape.RigidBody!;
        JQuaternion q = body.Orientation;
        JVector p = body.Position;
        return NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, q, center, p);
    }

    /// <summary>
    /// The shapes whose boxes touch a box, into <see cref="_candidates"/>, in the order the tree's own query finds them:
    /// the same walk, on a stack of the world's own.
    /// </summary>
    private void QueryBox(in JBoundingBox box)
    {
        // Cleared before the empty-tree return, so stale candidates never reach the caller.
        _candidates.Clear();
        var root = Tree.Root;
        if (root == DynamicTree.NullNode) return;
        var nodes = Tree.Nodes;
        var query = new TreeBox(box);
        var stack = _queryStack;
        var top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            ref readonly var node = ref nodes[stack[--top]];
            if (node.Proxy is { } proxy)
            {
                // The walk compares expanded boxes and pushes the root untested, so the shape's
                // own box is checked here.
                if (proxy is ColliderShape shape && !JBoundingBox.Disjoint(shape.WorldBoundingBox, box)) _candidates.Add(shape);
                continue;
            }
            // Reserves room for both children: at top 63 of 64, the stack doubles to 128. The
            // local must be reread, since Resize replaces the array.
            if (top + 2 > stack.Length)
            {
                Array.Resize(ref _queryStack, stack.Length * 2);
                stack = _queryStack;
            }
            if (!TreeBox.Disjoint(nodes[node.Left].ExpandedBox, query)) stack[top++] = node.Left;
            if (!TreeBox.Disjoint(nodes[node.Right].ExpandedBox, query)) stack[top++] = node.Right;
        }
    }

    private static void SortByOrder(List<Collider> list)
    {
        // Insertion sort in place; equal orders keep their sequence. Orders 3, 1, 2 become 1, 3, 2
        // and then 1, 2, 3.
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].Order > item.Order) { list[j + 1] = list[j]; j--; }
            list[j + 1] = item;
        }
    }

    private bool HitsTriggers(QueryTriggerInteraction interaction) => interaction switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => queriesHitTriggers,
    };

    /// <summary>
    /// The mask holds one bit per layer: layer 3 tests bit value 8, so a mask of 8 accepts only
    /// that layer.
    /// </summary>
    private static bool Accepts(Collider c, int layerMask, bool hitTriggers) =>
        (layerMask & (1 << c.gameObject.layer)) != 0 && (hitTriggers || !c.isTrigger);
}
