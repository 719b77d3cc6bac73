using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Platform.Tests.Physics;

public class SolidOverlapTests
{
    private enum Turn { None, Yaw, Any }

    /// <summary>
    /// Boxes, spheres and capsules at random poses, on a turned body and a turned child, against the general
    /// support-map test: every direct answer is the general test's, and pairs a hair from touching get none.
    /// </summary>
    [Fact]
    public void Direct_answers_match_the_general_test()
    {
        var f = new PhysicsFixture();
        var random = new Random(7);
        var decided = new Dictionary<(ShapeKind, ShapeKind), int>();
        var overlapping = 0;
        for (var i = 0; i < 3000; i++)
        {
            var a = RandomShape(f, random, $"a{i}");
            var b = RandomShape(f, random, $"b{i}");
            var direct = SolidOverlap.Test(Solid.Of(a), Solid.Of(b));
            if (direct is not { } answer) continue;
            var general = General(a, b);
            Assert.True(answer == general, $"pair {i}: {a.Kind} and {b.Kind}, direct {answer}, general {general}");
            Assert.True(Margin(a, b) > SolidOverlap.Margin * 0.5f, $"pair {i}: {a.Kind} and {b.Kind} answered a hair from touching");
            var key = a.Kind <= b.Kind ? (a.Kind, b.Kind) : (b.Kind, a.Kind);
            decided[key] = decided.GetValueOrDefault(key) + 1;
            if (general) overlapping++;
            a.Owner.gameObject.SetActive(false);
            b.Owner.gameObject.SetActive(false);
        }
        // Every pairing is worked out directly often enough to have been tried both ways.
        foreach (var first in Enum.GetValues<ShapeKind>())
            foreach (var second in Enum.GetValues<ShapeKind>())
                if (first <= second) Assert.True(decided.GetValueOrDefault((first, second)) > 100, $"{first} and {second}");
        Assert.InRange(overlapping, 600, 2400);
    }

    /// <summary>An enemy's capsule standing on the floor far from the origin touches it exactly: the general test says so.</summary>
    [Fact]
    public void A_capsule_resting_on_a_floor_is_left_to_the_general_test()
    {
        var f = new PhysicsFixture();
        var floor = f.Box("floor", new Vector3(135f, 18.242f, 415f), new Vector3(50f, 1f, 10f));
        var enemy = f.World.CreateObject("enemy");
        enemy.transform.position = new Vector3(115.0025f, 21.242f, 415.0025f);
        var capsule = enemy.AddComponent<CapsuleCollider>();
        capsule.radius = 1.1f;
        capsule.height = 5f;
        Assert.Null(SolidOverlap.Test(Solid.Of(capsule.Shape!), Solid.Of(floor.Shape!)));
        Assert.True(General(capsule.Shape!, floor.Shape!));
    }

    [Theory]
    [InlineData(-1f, 0f, 0f, 1f, 0f, 0f, 0f, -1f, 1f, 0f, 1f, 1f, 1f)]   // crossing at right angles
    [InlineData(0f, 0f, 0f, 2f, 0f, 0f, 1f, 1f, 0f, 3f, 1f, 0f, 1f)]     // parallel, side by side
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 3f, 0f, 0f, 5f, 0f, 0f, 4f)]     // on one line, end to end
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 2f, 0f, 0f, 5f, 0f, 4f)]     // a point and a segment
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 2f, 1f, 0f, 2f, 1f, 3f, 2f)]     // skew, nearest at both ends
    public void Segment_distances(float ax, float ay, float az, float bx, float by, float bz,
        float cx, float cy, float cz, float dx, float dy, float dz, float expectedSquared)
    {
        var d = SolidOverlap.SegmentDistanceSquared(new Vector3(ax, ay, az), new Vector3(bx, by, bz), new Vector3(cx, cy, cz), new Vector3(dx, dy, dz));
        Assert.Equal(expectedSquared, d, 4);
    }

    private static ColliderShape RandomShape(PhysicsFixture f, Random random, string name)
    {
        // A kinematic body at a random pose holding the collider on a child that may be turned and set off too.
        var holder = f.World.CreateObject(name);
        holder.transform.position = RandomVector(random, 1.2f);
        holder.transform.rotation = RandomTurn(random);
        holder.AddComponent<Rigidbody>().isKinematic = true;
        var part = f.World.CreateObject(name + " part", holder.transform);
        part.transform.localPosition = random.Next(2) == 0 ? Vector3.Zero : RandomVector(random, 0.5f);
        part.transform.localRotation = RandomTurn(random);
        var size = 0.2f + (float)random.NextDouble() * 2f;
        Collider collider = random.Next(3) switch
        {
            0 => Set(part.AddComponent<BoxCollider>(), c => c.size = new Vector3(size, 0.2f + (float)random.NextDouble() * 2f, 0.3f + size * 0.5f)),
            1 => Set(part.AddComponent<SphereCollider>(), c => c.radius = size * 0.5f),
            _ => Set(part.AddComponent<CapsuleCollider>(), c => { c.radius = size * 0.4f; c.height = size * 0.8f + (float)random.NextDouble() * 2f; }),
        };
        return collider.Shape!;
    }

    private static T Set<T>(T collider, Action<T> set) where T : Collider
    {
        set(collider);
        return collider;
    }

    private static Vector3 RandomVector(Random random, float range) =>
        new(((float)random.NextDouble() * 2f - 1f) * range, ((float)random.NextDouble() * 2f - 1f) * range, ((float)random.NextDouble() * 2f - 1f) * range);

    private static Quaternion RandomTurn(Random random) => (Turn)random.Next(3) switch
    {
        Turn.None => Quaternion.Identity,
        Turn.Yaw => Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)random.NextDouble() * 7f),
        _ => Quaternion.Normalize(new Quaternion(RandomVector(random, 1f), (float)random.NextDouble() * 2f - 1f)),
    };

    private static bool General(ColliderShape a, ColliderShape b)
    {
        JQuaternion qa = a.RigidBody!.Orientation, qb = b.RigidBody!.Orientation;
        JVector pa = a.RigidBody.Position, pb = b.RigidBody.Position;
        return NarrowPhase.Overlap(a, b, qa, qb, pa, pb);
    }

    /// <summary>How far the pair is from just touching: its gap apart, or how deep it overlaps.</summary>
    private static float Margin(ColliderShape a, ColliderShape b)
    {
        JQuaternion qa = a.RigidBody!.Orientation, qb = b.RigidBody!.Orientation;
        JVector pa = a.RigidBody.Position, pb = b.RigidBody.Position;
        if (NarrowPhase.Distance(a, b, qa, qb, pa, pb, out _, out _, out _, out var gap)) return gap;
        NarrowPhase.MprEpa(a, b, qa, qb, pa, pb, out _, out _, out _, out var depth);
        return depth;
    }
}
