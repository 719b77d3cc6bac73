/*
 * Checks rays, lines and sphere overlaps against two boxes in a row along x. Row places near from
 * x = 4.5 to 5.5 and far from 9.5 to 10.5, and the expected distances follow from those faces.
 * Several tests query straight after Row without stepping the host, so new colliders have to be
 * found at once.
 */
using System.Numerics;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Platform.Tests.Physics;

public class QueryTests
{
    private static PhysicsFixture Row(out BoxCollider near, out BoxCollider far)
    {
        var f = new PhysicsFixture();
        near = f.Box("near", new Vector3(5f, 0f, 0f), new Vector3(1f, 4f, 4f));
        far = f.Box("far", new Vector3(10f, 0f, 0f), new Vector3(1f, 4f, 4f));
        return f;
    }

    [Fact]
    public void A_ray_reports_the_nearest_hit_with_point_normal_and_distance()
    {
        var f = Row(out var near, out _);
        // The direction has length 3 on purpose: the distance must still be 4.5 world units, not
        // 1.5 lengths of the direction.
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitX * 3f, out var hit, 100f));
        Assert.Same(near, hit.collider);
        Assert.Equal(4.5f, hit.distance, 3);
        Assert.Equal(new Vector3(4.5f, 0f, 0f), hit.point);
        Assert.Equal(-1f, hit.normal.X, 3);
        Assert.Same(near.transform, hit.transform);
    }

    /// <summary>
    /// Layer 2 is outside the default mask, so the ray goes on to far. A layer of -1 stands for
    /// making near a trigger that the query ignores. A null name means the mask holds layer 8 alone
    /// and near itself must be hit.
    /// </summary>
    [Theory]
    [InlineData(2, "far")]
    [InlineData(-1, "far")]
    [InlineData(8, null)]
    public void Layer_masks_choose_what_a_ray_can_hit(int nearLayer, string? expected)
    {
        var f = Row(out var near, out var far);
        if (nearLayer >= 0) near.gameObject.layer = nearLayer;
        else near.isTrigger = true;
        var mask = expected is null ? 1 << 8 : PhysicsWorld.DefaultRaycastLayers;
        // In the null case far sits on layer 0, outside the mask 1 << 8, so only near can answer.
        far.gameObject.layer = expected is null ? 0 : far.gameObject.layer;
        var interaction = nearLayer < 0 ? QueryTriggerInteraction.Ignore : QueryTriggerInteraction.UseGlobal;
        var found = f.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100f, mask, interaction);
        if (expected is null) Assert.True(found && hit.collider == near);
        else Assert.Equal(expected, hit.collider?.name);
    }

    [Fact]
    public void Triggers_are_hit_by_default_and_rays_from_inside_a_collider_pass_it()
    {
        var f = Row(out var near, out var far);
        near.isTrigger = true;
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Same(near, hit.collider);
        // This ray starts at the centre of near, so the first surface it may report is the face of
        // far at x = 9.5.
        Assert.True(f.Physics.Raycast(new Vector3(5f, 0f, 0f), Vector3.UnitX, out hit));
        Assert.Same(far, hit.collider);
    }

    [Fact]
    public void Linecasts_stop_at_their_end_and_short_rays_miss()
    {
        var f = Row(out _, out _);
        // The face of near is at 4.5: a line ending at 4 falls short, one ending at 4.6 reaches
        // it, and a ray of 4.4 misses.
        Assert.False(f.Physics.Linecast(Vector3.Zero, new Vector3(4f, 0f, 0f)));
        Assert.True(f.Physics.Linecast(Vector3.Zero, new Vector3(4.6f, 0f, 0f), out var hit));
        Assert.Equal("near", hit.collider.name);
        Assert.False(f.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 4.4f));
    }

    [Fact]
    public void Sphere_overlaps_list_colliders_in_creation_order_and_honour_masks()
    {
        var f = Row(out var near, out var far);
        // From x = 7.5 both boxes are 2 away, at 5.5 and 9.5, so radius 3 takes in both, while the
        // radii 1 and 2.1 below fall on either side of that gap.
        var all = f.Physics.OverlapSphere(new Vector3(7.5f, 0f, 0f), 3f);
        Assert.Equal([near, far], all);
        far.gameObject.layer = 3;
        var buffer = new Collider[4];
        // Mask 1 admits layer 0 only, which leaves out far on layer 3.
        Assert.Equal(1, f.Physics.OverlapSphereNonAlloc(new Vector3(7.5f, 0f, 0f), 3f, buffer, 1));
        Assert.Same(near, buffer[0]);
        Assert.False(f.Physics.CheckSphere(new Vector3(7.5f, 0f, 0f), 1f));
        Assert.True(f.Physics.CheckSphere(new Vector3(7.5f, 0f, 0f), 2.1f));
    }

    [Fact]
    public void Queries_follow_moved_scaled_and_deactivated_colliders_by_the_next_step()
    {
        var f = Row(out var near, out var far);
        near.transform.position = new Vector3(5f, 0f, 50f);
        far.transform.localScale = new Vector3(1f, 1f, 10f);
        f.Host.Step(2);
        Assert.True(f.Physics.Raycast(new Vector3(0f, 0f, 50f), Vector3.UnitX, out var hit));
        Assert.Same(near, hit.collider);
        // Scaling by 10 stretches far from a half depth of 2 to 20, so z = 15 now meets it.
        Assert.True(f.Physics.Raycast(new Vector3(0f, 0f, 15f), Vector3.UnitX, out hit));
        Assert.Same(far, hit.collider);
        far.gameObject.SetActive(false);
        // No step comes between the deactivation and this query, so it has to take effect
        // immediately.
        Assert.False(f.Physics.Raycast(new Vector3(0f, 0f, 15f), Vector3.UnitX));
    }
}
