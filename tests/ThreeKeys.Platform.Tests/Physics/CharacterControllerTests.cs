/*
 * Checks how a character controller moves against boxes: standing, sliding, climbing, riding
 * platforms and reporting what it touched. Each test builds its own PhysicsFixture, places boxes
 * and a character, drives it through Walk or Move, then reads its position, flags or messages. The
 * wall tests rest on the fixture's radius of 1: a box centred at 5.5 and 1 thick has its face at x
 * = 5, so the character's centre stops just short of 4.
 */
using System.Numerics;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Platform.Tests.Physics;

public class CharacterControllerTests
{
    [Fact]
    public void Stands_grounded_on_a_floor_just_above_it()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var cc = f.Character(new Vector3(0f, 3f, 0f));
        f.Walk(cc, Vector3.Zero, 1f);
        Assert.True(cc.isGrounded);
        Assert.InRange(cc.transform.position.Y, 0f, 0.1f);
    }

    [Fact]
    public void Slides_along_a_wall_it_walks_into_at_an_angle()
    {
        var f = new PhysicsFixture();
        f.Floor();
        f.Box("wall", new Vector3(5.5f, 5f, 0f), new Vector3(1f, 10f, 100f));
        var cc = f.Character(Vector3.Zero);
        f.Walk(cc, new Vector3(8f, 0f, 8f), 1.5f);
        var p = cc.transform.position;
        Assert.InRange(p.X, 3.8f, 4.0f);
        // Unhindered, 8 units a second for 1.5 seconds would reach z = 12, so passing 10 shows
        // that the wall takes little from the motion along it.
        Assert.True(p.Z > 10f, $"slid only to z = {p.Z}");
        Assert.True((cc.collisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void Stays_out_of_both_walls_when_pushed_into_a_corner()
    {
        var f = new PhysicsFixture();
        f.Floor();
        f.Box("east", new Vector3(5.5f, 5f, 0f), new Vector3(1f, 10f, 20f));
        f.Box("north", new Vector3(0f, 5f, 5.5f), new Vector3(20f, 10f, 1f));
        var cc = f.Character(Vector3.Zero);
        // Either axis alone would cover 25 units in these 2 seconds, so most of the walk is spent
        // pressed into both walls.
        f.Walk(cc, new Vector3(12.5f, 0f, 12.5f), 2f);
        var p = cc.transform.position;
        Assert.InRange(p.X, 3.5f, 4.0f);
        Assert.InRange(p.Z, 3.5f, 4.0f);
    }

    /// <summary>
    /// The heights lie on both sides of the fixture's step offset of 0.75: 0.3 and 0.7 are climbed,
    /// 1.2 and 2.5 stop the character like a wall.
    /// </summary>
    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.7f, true)]
    [InlineData(1.2f, false)]
    [InlineData(2.5f, false)]
    public void Climbs_a_step_no_higher_than_its_step_offset(float stepHeight, bool climbs)
    {
        var f = new PhysicsFixture();
        f.Floor();
        // Centre 25 and length 40 put the front edge at x = 5; half the height as centre rests the
        // step on the floor.
        f.Box("step", new Vector3(25f, stepHeight / 2f, 0f), new Vector3(40f, stepHeight, 10f));
        var cc = f.Character(Vector3.Zero);
        f.Walk(cc, new Vector3(12.5f, 0f, 0f), 1.5f);
        var p = cc.transform.position;
        if (climbs)
        {
            Assert.True(p.X > 6f, $"stopped at x = {p.X}");
            Assert.InRange(p.Y, stepHeight - 0.01f, stepHeight + 0.15f);
            Assert.True(cc.isGrounded);
        }
        else
        {
            Assert.InRange(p.X, 3.8f, 4.0f);
            Assert.InRange(p.Y, 0f, 0.15f);
        }
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 15f)]
    [InlineData(1f / 3f)]
    [InlineData(2f)]
    public void Never_passes_a_thin_wall_even_at_high_speed(float frameTime)
    {
        var f = new PhysicsFixture();
        f.Floor();
        f.Box("wall", new Vector3(5.5f, 5f, 0f), new Vector3(1f, 10f, 1000f));
        var cc = f.Character(Vector3.Zero);
        for (var i = 0; i < 20; i++)
        {
            // frameTime scales only this displacement, while the host keeps its own frame. At 2
            // seconds a single move asks for 200 units through a wall 1 thick.
            cc.Move(new Vector3(100f, -3f, 2f) * frameTime);
            Assert.True(cc.transform.position.X < 4.01f, $"at x = {cc.transform.position.X}");
            f.Host.Step();
        }
    }

    [Fact]
    public void Rides_a_moving_parent_platform_and_stays_grounded_on_it()
    {
        var f = new PhysicsFixture();
        var platform = f.Box("platform", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var cc = f.Character(new Vector3(0f, 0.05f, 0f));
        f.Walk(cc, Vector3.Zero, 0.2f);
        cc.transform.SetParent(platform.transform);
        for (var i = 0; i < 60; i++)
        {
            platform.transform.position += new Vector3(0.1f, 0.05f, 0f);
            // Walk restarts its fall speed on every call, so this one frame sinks about 0.02 while
            // the platform climbs 0.05.
            f.Walk(cc, Vector3.Zero, PhysicsFixture.FrameTime);
        }
        var p = cc.transform.position;
        // Sixty frames carry the platform 60 × 0.1 = 6 along x and lift its top from 0 to 60 ×
        // 0.05 = 3.
        Assert.InRange(p.X, 5.9f, 6.1f);
        Assert.InRange(p.Y, 3f - 0.01f, 3.12f);
        Assert.True(cc.isGrounded);
    }

    [Fact]
    public void Is_lifted_by_a_kinematic_platform_rising_under_it()
    {
        var f = new PhysicsFixture();
        var platform = f.Box("lift", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        platform.gameObject.AddComponent<Rigidbody>().isKinematic = true;
        var cc = f.Character(new Vector3(0f, 0.05f, 0f));
        for (var i = 0; i < 60; i++)
        {
            platform.transform.position += new Vector3(0f, 0.05f, 0f);
            f.Walk(cc, Vector3.Zero, PhysicsFixture.FrameTime);
        }
        // The character is no child of this platform, so contact alone has to raise it. The top
        // ends at 3, and the lower bound allows a lag of about one 0.05 rise.
        Assert.InRange(cc.transform.position.Y, 3f - 0.06f, 3.15f);
        Assert.True(cc.isGrounded);
    }

    [Fact]
    public void Switched_off_it_neither_moves_nor_blocks()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var cc = f.Character(new Vector3(0f, 1f, 0f));
        cc.enabled = false;
        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(3f, 0f, 0f)));
        Assert.Equal(new Vector3(0f, 1f, 0f), cc.transform.position);
        f.Host.Step();
        // The ray at height 3 would cross the capsule, which spans y from 1 to 6, if the disabled
        // controller still blocked.
        Assert.False(f.Physics.Raycast(new Vector3(-5f, 3f, 0f), Vector3.UnitX, 10f));
    }

    private sealed class HitLog : Component
    {
        public readonly List<(string Name, Vector3 Normal)> Hits = new();
        protected internal override void OnControllerColliderHit(ControllerColliderHit hit) => Hits.Add((hit.gameObject.name, hit.normal));
    }

    [Fact]
    public void Tells_its_object_once_per_move_about_each_collider_it_touched()
    {
        var f = new PhysicsFixture();
        f.Floor();
        f.Box("wall", new Vector3(5.5f, 5f, 0f), new Vector3(1f, 10f, 100f));
        var cc = f.Character(new Vector3(3.9f, 0.05f, 0f));
        var log = cc.gameObject.AddComponent<HitLog>();
        // Starting 0.1 from the wall and 0.05 above the floor, this one displacement runs into
        // both. No host step follows, so the hits have to arrive during Move itself.
        cc.Move(new Vector3(2f, -0.5f, 0f));
        Assert.Equal(2, log.Hits.Count);
        Assert.Contains(log.Hits, h => h.Name == "floor" && h.Normal.Y > 0.99f);
        Assert.Contains(log.Hits, h => h.Name == "wall" && h.Normal.X < -0.99f);
    }
}
