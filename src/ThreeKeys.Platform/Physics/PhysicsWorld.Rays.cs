using System.Runtime.Intrinsics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace ThreeKeys.Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Colliders added since the tree was last regrouped that call for regrouping it again.</summary>
    private const int RegroupAfter = 256;

    private readonly Func<double> _regroupRandom = new Random(17).NextDouble;
    private int[] _rayStack = new int[64];
    private float[] _rayEnter = new float[64];
    private int _addedSinceRegroup;

    /// <summary>
    /// A tree grown one collider at a time, as a level loads, groups them poorly; rebuilding it once
    /// afterwards makes every query cheaper.
    /// </summary>
    private void RegroupTreeAfterLoad()
    {
        var added = _addedSinceRegroup;
        if (added < RegroupAfter || added * 4 < Tree.Proxies.Count) return;
        _addedSinceRegroup = 0;
        Tree.Optimize(_regroupRandom, 1, 1f, incremental: false);
    }

    /// <summary>
    /// The nearest accepted shape a unit ray meets before <paramref name="limit"/>: a walk of the tree
    /// that skips boxes beyond the best hit so far and visits the nearer child first.
    /// </summary>
    private ColliderShape? CastRay(in JVector origin, in JVector direction, float limit, int layerMask, bool hitTriggers,
        out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = limit;
        var root = Tree.Root;
        if (root == DynamicTree.NullNode) return null;
        var nodes = Tree.Nodes;
        var inverse = Reciprocal(direction);
        var from = Vector128.Create(origin.X, origin.Y, origin.Z, 0f);
        ColliderShape? best = null;
        var stack = _rayStack;
        var enters = _rayEnter;
        var top = 0;
        stack[top] = root;
        enters[top++] = 0f;
        while (top > 0)
        {
            top--;
            // The best hit may have come nearer since this node was put on the stack.
            if (enters[top] >= lambda) continue;
            ref readonly var node = ref nodes[stack[top]];
            if (node.Proxy is { } proxy)
            {
                if (proxy is not ColliderShape shape || !Accepts(shape.Owner, layerMask, hitTriggers)) continue;
                if (!shape.WorldRayCast(origin, direction, out var n, out var l)) continue;
                // A ray that starts inside a shape comes back with a zero normal; it does not count as a hit.
                if (l >= lambda || n == JVector.Zero) continue;
                best = shape;
                normal = n;
                lambda = l;
                continue;
            }
            var leftHit = Enters(nodes[node.Left].ExpandedBox, from, inverse, lambda, out var leftEnter);
            var rightHit = Enters(nodes[node.Right].ExpandedBox, from, inverse, lambda, out var rightEnter);
            if (top + 2 > stack.Length)
            {
                Array.Resize(ref _rayStack, stack.Length * 2);
                Array.Resize(ref _rayEnter, stack.Length * 2);
                stack = _rayStack;
                enters = _rayEnter;
            }
            if (leftHit && rightHit)
            {
                // The nearer child goes on top, to be walked first.
                var nearLeft = leftEnter <= rightEnter;
                stack[top] = nearLeft ? node.Right : node.Left;
                enters[top++] = nearLeft ? rightEnter : leftEnter;
                stack[top] = nearLeft ? node.Left : node.Right;
                enters[top++] = nearLeft ? leftEnter : rightEnter;
            }
            else if (leftHit)
            {
                stack[top] = node.Left;
                enters[top++] = leftEnter;
            }
            else if (rightHit)
            {
                stack[top] = node.Right;
                enters[top++] = rightEnter;
            }
        }
        return best;
    }

    /// <summary>Slab test of a ray against a box, for entry distances below the limit.</summary>
    private static bool Enters(in TreeBox box, Vector128<float> origin, Vector128<float> inverse, float limit, out float enter)
    {
        // Min and Max each sit in four floats, the fourth unused; its lane is forced to the neutral 0 and limit.
        var t1 = (Vector128.LoadUnsafe(in box.Min.X) - origin) * inverse;
        var t2 = (Vector128.LoadUnsafe(in box.Max.X) - origin) * inverse;
        var near = Vector128.ConditionalSelect(Xyz, Vector128.MinNative(t1, t2), Vector128<float>.Zero);
        var far = Vector128.ConditionalSelect(Xyz, Vector128.MaxNative(t1, t2), Vector128.Create(limit));
        near = Vector128.MaxNative(near, Vector128.Shuffle(near, Vector128.Create(1, 0, 3, 2)));
        near = Vector128.MaxNative(near, Vector128.Shuffle(near, Vector128.Create(2, 3, 0, 1)));
        far = Vector128.MinNative(far, Vector128.Shuffle(far, Vector128.Create(1, 0, 3, 2)));
        far = Vector128.MinNative(far, Vector128.Shuffle(far, Vector128.Create(2, 3, 0, 1)));
        enter = near.ToScalar();
        return enter <= far.ToScalar();
    }

    private static readonly Vector128<float> Xyz = Vector128.Create(-1, -1, -1, 0).AsSingle();

    /// <summary>1 / d per axis, kept finite so that 0 * it never makes a NaN.</summary>
    private static Vector128<float> Reciprocal(in JVector d) => Vector128.Create(Safe(d.X), Safe(d.Y), Safe(d.Z), 0f);

    private static float Safe(float d) => MathF.Abs(d) < 1e-30f ? MathF.CopySign(1e30f, d) : 1f / d;
}
