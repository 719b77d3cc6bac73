/*
 * Checks rotation conventions and the transform hierarchy. The first tests fix the left-handed
 * direction of Euler angles, their order and the way back from a rotation. The others build small
 * parent and child trees and compare world and local placement after moving, reparenting, aiming
 * and reordering. Vectors are compared through Near, since rotations leave small rounding errors.
 */
using System.Numerics;

namespace ThreeKeys.Platform.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Accepts a distance below 1e-4 and shows both vectors on failure.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// In each row the first three numbers are the angles in degrees, the next three the vector to
    /// turn and the last three the expected result.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]   // yaw turns +Z toward +X
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]  // pitch turns +Z toward -Y
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]   // roll turns +X toward +Y
    public void Euler_angles_turn_axes_the_left_handed_way(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez) =>
        Near(new Vector3(ex, ey, ez), Rotations.Euler(x, y, z).Rotate(new Vector3(vx, vy, vz)));

    [Fact]
    public void Euler_applies_z_then_x_then_y()
    {
        var combined = Rotations.Euler(30f, 60f, 45f);
        // In a product the rightmost rotation is applied first, so this turns about Z, then X,
        // then Y.
        var stepwise = Rotations.AngleAxis(60f, Vector3.UnitY) * Rotations.AngleAxis(30f, Vector3.UnitX) * Rotations.AngleAxis(45f, Vector3.UnitZ);
        Near(stepwise.Rotate(Vector3.UnitZ), combined.Rotate(Vector3.UnitZ));
        Near(stepwise.Rotate(Vector3.UnitX), combined.Rotate(Vector3.UnitX));
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-45f, 170f, -10f)]
    [InlineData(80f, 300f, 200f)]
    [InlineData(0f, 0f, 0f)]
    public void Euler_round_trips_through_a_rotation(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.Euler(Rotations.ToEuler(q));
        // Rotations are compared, not angles, because different angles can mean the same rotation:
        // -45 and 315 degrees, for example.
        Assert.True(Rotations.Angle(q, back) < 0.01f);
    }

    [Fact]
    public void Children_follow_their_parent_and_reparenting_keeps_or_resets_world_placement()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("p").transform;
        parent.position = new Vector3(10f, 0f, 0f);
        parent.rotation = Rotations.Euler(0f, 90f, 0f);
        var child = world.CreateObject("c", parent).transform;
        // The parent's yaw of 90 turns local +Z into world +X, so two units ahead of (10, 0, 0) is
        // (12, 0, 0).
        child.localPosition = new Vector3(0f, 0f, 2f);
        Near(new Vector3(12f, 0f, 0f), child.position);
        Near(Vector3.UnitX, child.forward);

        var other = world.CreateObject("o").transform;
        other.position = new Vector3(0f, 5f, 0f);
        // The world placement is kept, so the local position becomes (12, 0, 0) - (0, 5, 0) = (12,
        // -5, 0). The next SetParent relies on this value.
        child.SetParent(other, worldPositionStays: true);
        Near(new Vector3(12f, 0f, 0f), child.position);
        Near(Vector3.UnitX, child.forward);

        // Now the local position is kept as it is, and the child jumps in the world, to (10, -5,
        // -12) under the turned parent.
        child.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(12f, -5f, 0f), child.localPosition);
        Near(parent.TransformPoint(new Vector3(12f, -5f, 0f)), child.position);
        // Each move must also take the child out of the former parent's list.
        Assert.Equal(1, parent.childCount);
        Assert.Equal(0, other.childCount);
    }

    [Fact]
    public void Setting_world_position_under_a_scaled_rotated_parent_lands_there()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("p").transform;
        parent.localScale = new Vector3(2f, 2f, 2f);
        parent.rotation = Rotations.Euler(0f, 45f, 0f);
        parent.position = new Vector3(1f, 2f, 3f);
        var child = world.CreateObject("c", parent).transform;
        // The setter has to undo the parent's position, rotation and scale to find the local
        // position. Reading it back, and sending the local position through the parent, must both
        // give the same point.
        child.position = new Vector3(-4f, 7f, 9f);
        Near(new Vector3(-4f, 7f, 9f), child.position);
        Near(new Vector3(-4f, 7f, 9f), parent.TransformPoint(child.localPosition));
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        var world = TestWorld.Create();
        var t = world.CreateObject("t").transform;
        t.position = new Vector3(1f, 1f, 1f);
        // The target differs from the position in Z alone, 10 units towards -Z, so forward must be
        // -Z while up stays +Y.
        t.LookAt(new Vector3(1f, 1f, -9f));
        Near(-Vector3.UnitZ, t.forward);
        Near(Vector3.UnitY, t.up);
    }

    [Fact]
    public void Children_keep_their_order_and_sibling_index_moves_them()
    {
        var world = TestWorld.Create();
        var p = world.CreateObject("p").transform;
        var a = world.CreateObject("a", p).transform;
        var b = world.CreateObject("b", p).transform;
        var c = world.CreateObject("c", p).transform;
        // Moving the last child to the front shifts the others back: a b c becomes c a b, which
        // puts b at index 2.
        c.SetSiblingIndex(0);
        Assert.Same(c, p.GetChild(0));
        Assert.Same(a, p.GetChild(1));
        Assert.Same(b, p.Find("b"));
        Assert.Equal(2, b.GetSiblingIndex());
    }
}
