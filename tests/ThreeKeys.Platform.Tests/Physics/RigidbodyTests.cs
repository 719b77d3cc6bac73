/*
 * Checks how a Rigidbody moves, responds to forces and carries colliders, by running a simulated
 * world and then reading back transforms, velocities and ray hits. Each test builds its own
 * PhysicsFixture, so no state passes between tests. The usual path is to place a box, set up its
 * body, move or push it, advance time through the fixture's Host, and assert. Rays aimed 0.01 to
 * either side of a face show that the collider is where the transform says, which reading the
 * transform alone would not prove.
 */
using System.Numerics;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Platform.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// The box's collider is already there when the Rigidbody is added to the same object, so the
    /// body has to take up an existing collider. The cube is 1 unit wide, which gives the
    /// half-width of 0.5 that the resting height and the ray offsets rely on.
    /// </summary>
    private static Rigidbody Crate(PhysicsFixture f, Vector3 at)
    {
        var box = f.Box("crate", at, Vector3.One);
        return box.gameObject.AddComponent<Rigidbody>();
    }

    [Fact]
    public void A_dynamic_box_falls_and_comes_to_rest_on_the_floor()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var crate = Crate(f, new Vector3(0f, 5f, 0f));
        f.Host.RunFor(3f);
        // A unit cube rests with its middle 0.5 above the floor's surface. The range allows it to
        // sink by 0.05 or hover by 0.02, and the speed check rules out a crate merely passing
        // through that height.
        Assert.InRange(crate.transform.position.Y, 0.45f, 0.52f);
        Assert.True(crate.velocity.Length() < 0.1f);
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionX)]
    [InlineData(RigidbodyConstraints.FreezePositionY)]
    [InlineData(RigidbodyConstraints.FreezeRotationY)]
    [InlineData(RigidbodyConstraints.FreezeAll)]
    public void A_frozen_axis_stays_frozen_under_force_and_torque(RigidbodyConstraints frozen)
    {
        var f = new PhysicsFixture();
        var crate = Crate(f, new Vector3(0f, 5f, 0f));
        // With gravity off, the pushes below are what can move the crate, so a change in Y is not
        // mixed up with falling.
        crate.useGravity = false;
        crate.constraints = frozen;
        var start = crate.transform.position;
        // The push and twist are given again before each step, so a constraint has to hold for all
        // 30 steps and not just the first.
        for (var i = 0; i < 30; i++)
        {
            crate.AddForce(new Vector3(30f, 20f, 10f));
            crate.AddTorque(new Vector3(5f, 7f, 3f));
            f.Host.Step();
        }
        var p = crate.transform.position;
        var euler = crate.transform.rotation;
        // The else branch keeps the test honest: when X is free the crate must have moved by more
        // than 0.5, so a body that ignored forces altogether would fail. FreezeAll contains the
        // single-axis flags and so goes through the checks for those as well as its own.
        if ((frozen & RigidbodyConstraints.FreezePositionX) != 0) Assert.Equal(start.X, p.X, 4);
        else Assert.True(p.X > start.X + 0.5f);
        if ((frozen & RigidbodyConstraints.FreezePositionY) != 0) Assert.Equal(start.Y, p.Y, 4);
        // Spin about Y is judged by angular velocity, since the other two axes are still free to
        // turn and change the rotation.
        if ((frozen & RigidbodyConstraints.FreezeRotationY) != 0) Assert.True(MathF.Abs(crate.angularVelocity.Y) < 1e-4f);
        if (frozen == RigidbodyConstraints.FreezeAll) Assert.Equal(Quaternion.Identity, euler);
    }

    /// <summary>
    /// An impulse is divided by the mass, 10 / 2 = 5, while a velocity change ignores it and gives
    /// 10. No step is run before the assertion, so AddForce itself must update the velocity in
    /// these modes.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 5f)]
    [InlineData(ForceMode.VelocityChange, 2f, 10f)]
    public void Instant_force_modes_change_velocity_at_once(ForceMode mode, float mass, float expected)
    {
        var f = new PhysicsFixture();
        var crate = Crate(f, Vector3.Zero);
        crate.mass = mass;
        crate.useGravity = false;
        crate.AddForce(new Vector3(10f, 0f, 0f), mode);
        Assert.Equal(expected, crate.velocity.X, 3);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_carries_its_colliders()
    {
        var f = new PhysicsFixture();
        var crate = Crate(f, Vector3.Zero);
        crate.isKinematic = true;
        crate.transform.position = new Vector3(0f, 0f, 20f);
        f.Host.Step(2);
        // The ray runs along x at z = 20, where only the moved crate can be met; a collider left
        // at the origin would be missed. The last assertion makes sure the simulation did not push
        // the transform away from where it was set.
        Assert.True(f.Physics.Raycast(new Vector3(-5f, 0f, 20f), Vector3.UnitX, out var hit));
        Assert.Same(crate, hit.rigidbody);
        Assert.Equal(new Vector3(0f, 0f, 20f), crate.transform.position);
    }

    /// <summary>
    /// Rays just inside and just outside the faces of a kinematic crate find it where each step put it: small moves stay
    /// in the room the broadphase gave the moving body, and a long jump leaves it.
    /// </summary>
    [Fact]
    public void Queries_after_each_step_meet_a_moving_kinematic_body_exactly_where_it_is()
    {
        var f = new PhysicsFixture();
        // Frame and physics step are equally long, so each Step call stands for one physics step
        // and each move is queried right after it.
        f.World.Time.fixedDeltaTime = 0.02f;
        f.Host.FrameTime = 0.02f;
        var crate = Crate(f, Vector3.Zero);
        crate.isKinematic = true;
        var x = 0f;
        for (var frame = 0; frame < 40; frame++)
        {
            // Thirty small moves bring the crate to x = 1.5, the jump at frame 30 takes it to
            // 26.5, and nine more small moves end at 26.95, so tracking is also checked after the
            // jump.
            x += frame == 30 ? 25f : 0.05f;
            crate.transform.position = new Vector3(x, 0f, 0f);
            f.Host.Step();
            // The faces are 0.5 from the middle, so 0.49 must hit and 0.51 must miss on both
            // sides. The rays drop from y = 5 to y = -5 and cross the crate's full height.
            foreach (var (offset, hits) in new[] { (0.49f, true), (0.51f, false), (-0.49f, true), (-0.51f, false) })
                Assert.True(hits == f.Physics.Raycast(new Vector3(x + offset, 5f, 0f), -Vector3.UnitY, 10f), $"frame {frame}, {offset}");
        }
    }

    /// <summary>
    /// Names the one edit made halfway through the run; None is the control in which only the cart
    /// moves.
    /// </summary>
    public enum PartChange { None, MovePart, MoveMiddle, ScaleBody, ReparentPart }

    /// <summary>
    /// A box on a grandchild of a moving kinematic cart is found where its transform is after every step, also once game
    /// code moves it or the object between it and the cart, scales the cart, or hangs it under another child.
    /// </summary>
    [Theory]
    [InlineData(PartChange.None)]
    [InlineData(PartChange.MovePart)]
    [InlineData(PartChange.MoveMiddle)]
    [InlineData(PartChange.ScaleBody)]
    [InlineData(PartChange.ReparentPart)]
    public void A_part_of_a_moving_body_is_met_where_its_transform_puts_it(PartChange change)
    {
        var f = new PhysicsFixture();
        f.World.Time.fixedDeltaTime = 0.02f;
        f.Host.FrameTime = 0.02f;
        var cart = f.World.CreateObject("cart");
        // Only the cart has a body. The part's collider sits two levels below it, so its pose
        // depends on the cart, on the middle object and on its own local transform.
        cart.AddComponent<Rigidbody>().isKinematic = true;
        var middle = f.World.CreateObject("middle", cart.transform);
        var side = f.World.CreateObject("side", cart.transform);
        side.transform.localPosition = new Vector3(0f, 0f, -5f);
        var part = f.Box("part", Vector3.Zero, Vector3.One, middle.transform);
        part.transform.localPosition = new Vector3(0f, 0f, 5f);
        for (var step = 0; step < 12; step++)
        {
            cart.transform.position += new Vector3(0.1f, 0f, 0f);
            // Six steps pass before the edit, so any pose kept relative to the cart is already in
            // use and has to be renewed. The cart moves in the same step, so both changes must be
            // picked up together.
            if (step == 6)
            {
                switch (change)
                {
                    case PartChange.MovePart: part.transform.localPosition = new Vector3(2f, 0f, 5f); break;
                    case PartChange.MoveMiddle: middle.transform.localPosition = new Vector3(0f, 0f, 3f); break;
                    case PartChange.ScaleBody: cart.transform.localScale = new Vector3(2f, 1f, 1f); break;
                    // The local position is kept, so the part jumps from z = 5 to -5 + 5 = 0 under
                    // the side object.
                    case PartChange.ReparentPart: part.transform.SetParent(side.transform, worldPositionStays: false); break;
                }
            }
            f.Host.Step();
            var at = part.transform.position;
            // The half-width follows the scale: 0.5 normally, and 1 once the cart is twice as
            // wide, which moves the rays to 0.99 and 1.01.
            var half = 0.5f * part.transform.lossyScale.X;
            foreach (var (offset, hits) in new[] { (half - 0.01f, true), (half + 0.01f, false), (0.01f - half, true), (-0.01f - half, false) })
                Assert.True(hits == f.Physics.Raycast(new Vector3(at.X + offset, 5f, at.Z), -Vector3.UnitY, 10f), $"step {step}, {offset}");
        }
    }

    [Fact]
    public void Gravity_is_the_worlds_and_can_be_changed()
    {
        var f = new PhysicsFixture();
        // Gravity is cleared before the crate exists, and a second of simulation must then leave
        // it hanging at y = 5.
        f.Physics.gravity = new Vector3(0f, 0f, 0f);
        var crate = Crate(f, new Vector3(0f, 5f, 0f));
        f.Host.RunFor(1f);
        Assert.Equal(5f, crate.transform.position.Y, 3);
    }
}
