using System.Numerics;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Platform.Tests.Physics;

/// <summary>A hinge holds its body at the anchor and lets it turn about its one axis, within its limits, under its motor.</summary>
public class HingeJointTests
{
    /// <summary>A bar 8 long along x, hinged to the world at its middle about its own z, with no gravity.</summary>
    private static (Rigidbody Body, HingeJoint Hinge) Seesaw(PhysicsFixture f, Vector3 at, float mass = 10f)
    {
        var bar = f.Box("bar", at, new Vector3(8f, 0.5f, 1f));
        var body = bar.gameObject.AddComponent<Rigidbody>();
        body.mass = mass;
        body.useGravity = false;
        var hinge = bar.gameObject.AddComponent<HingeJoint>();
        hinge.axis = Vector3.UnitZ;
        return (body, hinge);
    }

    [Fact]
    public void A_hinged_body_turns_about_its_axis_only_and_keeps_to_its_anchor()
    {
        var f = new PhysicsFixture();
        var at = new Vector3(0f, 5f, 0f);
        var (body, hinge) = Seesaw(f, at);

        for (var i = 0; i < 60; i++)
        {
            // Pushed along and about every axis: only the turn about z gets through.
            body.AddForce(new Vector3(50f, 80f, -30f));
            body.AddTorque(new Vector3(40f, -40f, 80f));
            f.Host.Step();
        }

        Assert.True(Vector3.Distance(at, body.transform.position) < 0.02f, $"moved to {body.transform.position}");
        var z = body.transform.TransformDirection(Vector3.UnitZ);
        Assert.True(Vector3.Dot(z, Vector3.UnitZ) > 0.999f, $"its axis tipped to {z}");
        Assert.True(hinge.angle > 20f, $"turned {hinge.angle}°");
        // The angle reads the way Rotate turns about the axis, and the speed goes with it.
        var expected = new TurnOf(body.transform.rotation).AngleAbout(Vector3.UnitZ);
        Assert.Equal(expected, hinge.angle, 1);
        Assert.True(hinge.velocity > 0f);
    }

    // limits, torque about the axis, where it comes to rest
    [Theory]
    [InlineData(-10f, 40f, 300f, 40f)]
    [InlineData(-10f, 40f, -300f, -10f)]
    [InlineData(-25f, 25f, -300f, -25f)]
    public void Limits_stop_the_turn_at_either_end(float min, float max, float torque, float rest)
    {
        var f = new PhysicsFixture();
        var (body, hinge) = Seesaw(f, new Vector3(0f, 5f, 0f));
        hinge.useLimits = true;
        hinge.limits = new JointLimits(min, max);

        for (var i = 0; i < 150; i++)
        {
            body.AddTorque(new Vector3(0f, 0f, torque));
            f.Host.Step();
        }

        Assert.InRange(hinge.angle, rest - 2f, rest + 2f);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-45f)]
    public void A_motor_turns_it_at_its_speed(float degreesPerSecond)
    {
        var f = new PhysicsFixture();
        var (_, hinge) = Seesaw(f, new Vector3(0f, 5f, 0f));
        hinge.motor = new JointMotor(degreesPerSecond, 1000f);
        hinge.useMotor = true;

        f.Host.RunFor(0.5f);
        var from = hinge.angle;
        f.Host.RunFor(1f);

        Assert.Equal(degreesPerSecond, hinge.velocity, 0);
        Assert.InRange((hinge.angle - from) / degreesPerSecond, 0.95f, 1.05f);
    }

    [Fact]
    public void A_pendulum_swings_both_ways_under_gravity_about_its_anchor()
    {
        var f = new PhysicsFixture();
        f.Physics.gravity = new Vector3(0f, -80f, 0f);
        // A rod 6 long hanging from a hinge at its top end, started to one side; a body's origin is its centre of mass.
        var rod = f.Box("rod", new Vector3(0f, 4f, 0f), new Vector3(0.3f, 6f, 0.3f));
        rod.transform.RotateAround(new Vector3(0f, 7f, 0f), Vector3.UnitZ, 50f);
        var body = rod.gameObject.AddComponent<Rigidbody>();
        var hinge = rod.gameObject.AddComponent<HingeJoint>();
        hinge.anchor = new Vector3(0f, 3f, 0f);
        hinge.axis = Vector3.UnitZ;
        var top = rod.transform.TransformPoint(hinge.anchor);

        float lowest = 0f, highest = 0f;
        for (var i = 0; i < 120; i++)
        {
            f.Host.Step();
            lowest = MathF.Min(lowest, hinge.angle);
            highest = MathF.Max(highest, hinge.angle);
        }

        Assert.True(lowest < -80f && highest > -10f, $"swung from 0 to {lowest}° and back to {highest}°");
        Assert.True(Vector3.Distance(top, body.transform.TransformPoint(hinge.anchor)) < 0.05f);
    }

    [Fact]
    public void A_crate_landing_on_one_end_tips_that_end_down_to_the_limit_and_the_hinge_holds()
    {
        var f = new PhysicsFixture();
        f.Physics.gravity = new Vector3(0f, -80f, 0f);
        var at = new Vector3(0f, 3f, 0f);
        var (body, hinge) = Seesaw(f, at, mass: 2f);
        hinge.useLimits = true;
        hinge.limits = new JointLimits(-25f, 25f);
        var crate = f.Box("crate", new Vector3(3.5f, 6f, 0f), Vector3.One).gameObject.AddComponent<Rigidbody>();
        crate.mass = 5f;

        // The +x end goes down: a turn about +z that takes +x toward −y is negative.
        var lowest = 0f;
        for (var i = 0; i < 60; i++)
        {
            f.Host.Step();
            lowest = MathF.Min(lowest, hinge.angle);
        }

        Assert.InRange(lowest, -27f, -23f);
        Assert.True(Vector3.Distance(at, body.transform.position) < 0.05f);
    }

    [Fact]
    public void Switched_off_and_on_again_it_keeps_its_zero_and_limits()
    {
        var f = new PhysicsFixture();
        var (body, hinge) = Seesaw(f, new Vector3(0f, 5f, 0f));
        hinge.useLimits = true;
        hinge.limits = new JointLimits(-30f, 30f);
        for (var i = 0; i < 100; i++)
        {
            body.AddTorque(new Vector3(0f, 0f, 300f));
            f.Host.Step();
        }
        Assert.InRange(hinge.angle, 28f, 32f);

        body.gameObject.SetActive(false);
        f.Host.Step();
        body.gameObject.SetActive(true);
        for (var i = 0; i < 100; i++)
        {
            body.AddTorque(new Vector3(0f, 0f, 300f));
            f.Host.Step();
        }

        Assert.InRange(hinge.angle, 28f, 32f);
    }

    [Fact]
    public void A_body_hinged_to_another_is_carried_by_it_and_turns_against_it()
    {
        var f = new PhysicsFixture();
        var carrier = f.Box("carrier", new Vector3(0f, 5f, 0f), Vector3.One).gameObject.AddComponent<Rigidbody>();
        carrier.isKinematic = true;
        var (body, hinge) = Seesaw(f, new Vector3(0f, 7f, 0f));
        hinge.connectedBody = carrier;

        for (var i = 0; i < 60; i++)
        {
            carrier.MovePosition(new Vector3(i * 0.1f, 5f, 0f));
            body.AddTorque(new Vector3(0f, 0f, 100f));
            f.Host.Step();
        }

        Assert.True(Vector3.Distance(new Vector3(5.9f, 7f, 0f), body.transform.position) < 0.2f, $"left behind at {body.transform.position}");
        Assert.True(hinge.angle > 10f, $"turned {hinge.angle}°");
    }

    /// <summary>Reads a rotation's signed angle about an axis, as Rotate would have made it from none.</summary>
    private readonly record struct TurnOf(Quaternion Rotation)
    {
        public float AngleAbout(Vector3 axis) =>
            2f * MathF.Atan2(Vector3.Dot(new Vector3(Rotation.X, Rotation.Y, Rotation.Z), axis), Rotation.W) * 180f / MathF.PI;
    }
}
