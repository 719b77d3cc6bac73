/*
 * Compares Raycast with a brute-force search over the same colliders. Field fills a world with
 * boxes and balls and records the shape of each as a Solid; the test then shoots 600 rays, and
 * Nearest computes the expected collider and distance from those records alone. Both random
 * generators have fixed seeds, so a failure repeats, but adding or reordering random calls changes
 * the whole scene.
 */
using System.Numerics;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Platform.Tests.Physics;

/// <summary>Rays through a field of hundreds of boxes and balls agree with checking every collider by hand.</summary>
public class RayFieldTests
{
    /// <summary>
    /// A Radius above 0 marks a ball and leaves Half unused; a Radius of 0 marks a box.
    /// </summary>
    private readonly record struct Solid(Collider Collider, Vector3 Center, Vector3 Half, float Radius);

    private static List<Solid> Field(PhysicsFixture f)
    {
        var solids = new List<Solid>();
        var random = new Random(3);
        for (var i = 0; i < 400; i++)
        {
            var center = new Vector3(random.Next(0, 40) * 2.5f, random.Next(0, 3) * 2f, random.Next(0, 40) * 2.5f);
            if (i % 5 == 0)
            {
                var ball = f.World.CreateObject("ball" + i);
                ball.transform.position = center;
                var sphere = ball.AddComponent<SphereCollider>();
                sphere.radius = 0.4f + random.NextSingle();
                solids.Add(new Solid(sphere, center, Vector3.Zero, sphere.radius));
                continue;
            }
            var size = new Vector3(0.5f + random.NextSingle() * 2f, 0.5f + random.NextSingle() * 2f, 0.5f + random.NextSingle() * 2f);
            solids.Add(new Solid(f.Box("box" + i, center, size), center, size * 0.5f, 0f));
        }
        f.Host.Step(2);
        return solids;
    }

    [Fact]
    public void Every_ray_meets_the_nearest_collider_that_checking_each_one_finds()
    {
        var f = new PhysicsFixture();
        var solids = Field(f);
        var random = new Random(11);
        var hits = 0;
        for (var i = 0; i < 600; i++)
        {
            var origin = new Vector3(random.NextSingle() * 100f, random.NextSingle() * 5f - 0.5f, random.NextSingle() * 100f);
            // Every third ray runs straight along an axis, where slab tests divide by zero.
            var direction = i % 3 == 0
                ? (i % 2 == 0 ? Vector3.UnitX : -Vector3.UnitZ)
                : Vector3.Normalize(new Vector3(random.NextSingle() - 0.5f, (random.NextSingle() - 0.5f) * 0.3f, random.NextSingle() - 0.5f));
            var expected = Nearest(solids, origin, direction, 30f, out var distance);
            var found = f.Physics.Raycast(origin, direction, out var hit, 30f);
            Assert.Equal(expected is not null, found);
            // Reached only when both sides agree, so a miss here is an expected one.
            if (!found) continue;
            hits++;
            Assert.Equal(distance, hit.distance, 3);
            if (MathF.Abs(hit.distance - distance) > 1e-3f) continue;
            Assert.Equal(origin + direction * distance, hit.point, new Vector3Near(1e-3f));
        }
        // Guards against a lopsided scene: at least 100 rays must hit and at least 10 must miss.
        Assert.InRange(hits, 100, 590);
    }

    private static Collider? Nearest(List<Solid> solids, Vector3 origin, Vector3 direction, float limit, out float distance)
    {
        Collider? best = null;
        // Starting at the limit rejects anything at or beyond it. The check for t > 0 drops the -1
        // of a miss as well as boxes behind or around the origin, whose entry is negative.
        distance = limit;
        foreach (var s in solids)
        {
            var t = s.Radius > 0f ? SphereEntry(s, origin, direction) : BoxEntry(s, origin, direction);
            if (t > 0f && t < distance) { distance = t; best = s.Collider; }
        }
        return best;
    }

    /// <summary>
    /// Keeps the latest entry and earliest exit over the three pairs of faces; the ray meets the
    /// box only if entry does not come after exit. With the centre 5 ahead and a half size of 0.5,
    /// one axis gives 4.5 and 5.5.
    /// </summary>
    private static float BoxEntry(Solid s, Vector3 origin, Vector3 direction)
    {
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis] - s.Center[axis];
            var d = direction[axis];
            var h = s.Half[axis];
            if (d == 0f)
            {
                // A ray parallel to these faces misses if it starts outside them; otherwise this
                // axis sets no bound.
                if (MathF.Abs(o) > h) return -1f;
                continue;
            }
            var a = (-h - o) / d;
            var b = (h - o) / d;
            enter = MathF.Max(enter, MathF.Min(a, b));
            exit = MathF.Min(exit, MathF.Max(a, b));
        }
        return enter <= exit ? enter : -1f;
    }

    /// <summary>
    /// Solves for the nearer crossing and needs a direction of length 1. From 5 in front of a ball
    /// of radius 1, b = -5 and c = 24, so the discriminant is 1 and the entry is 4. An origin
    /// inside the ball (c &lt;= 0) or a ray heading away (b &gt; 0) counts as a miss.
    /// </summary>
    private static float SphereEntry(Solid s, Vector3 origin, Vector3 direction)
    {
        var o = origin - s.Center;
        var b = Vector3.Dot(o, direction);
        var c = o.LengthSquared() - s.Radius * s.Radius;
        var discriminant = b * b - c;
        if (c <= 0f || discriminant < 0f || b > 0f) return -1f;
        return -b - MathF.Sqrt(discriminant);
    }

    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
