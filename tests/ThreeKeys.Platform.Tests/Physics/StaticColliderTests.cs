/*
 * Checks that colliders without a rigidbody are met where their objects are after being moved,
 * switched off and on, hidden or destroyed. Wall builds a wall under two parents, Apply shifts it
 * in one of several ways, and NearFace gives the distance at which a ray from x = 0 must then meet
 * it. Those three share the same numbers and have to be changed together. Most tests step the host
 * between a change and the query; the last one leaves that step out on purpose.
 */
using System.Numerics;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Platform.Tests.Physics;

/// <summary>Colliders with no rigidbody: moved by game code, switched off and on, and what a ray or a character meets.</summary>
public class StaticColliderTests
{
    /// <summary>
    /// Each value except None takes the wall's middle from x = 5 to x = 8 by a different route
    /// through the hierarchy, so one expected distance serves nearly all of them.
    /// </summary>
    public enum Change { None, MoveObject, MoveParent, MoveGrandparent, TurnParent, ScaleParent, MoveParentTwiceWithAReadBetween }

    /// <summary>A 1-unit-thick wall at x = 5 under two parents; the change puts it (or leaves it) at x = 8.</summary>
    private static BoxCollider Wall(PhysicsFixture f, out Transform parent, out Transform grandparent)
    {
        // Both parents start at the origin without turn or scale, so the wall's local and world
        // positions agree at first. Apply counts on this: moving either parent to x = 3 gives 3 +
        // 5 = 8.
        grandparent = f.World.CreateObject("grandparent").transform;
        parent = f.World.CreateObject("parent", grandparent).transform;
        return f.Box("wall", new Vector3(5f, 0f, 0f), new Vector3(1f, 4f, 4f), parent);
    }

    private static void Apply(Change change, BoxCollider wall, Transform parent, Transform grandparent)
    {
        switch (change)
        {
            case Change.MoveObject: wall.transform.position = new Vector3(8f, 0f, 0f); break;
            case Change.MoveParent: parent.position = new Vector3(3f, 0f, 0f); break;
            case Change.MoveGrandparent: grandparent.position = new Vector3(3f, 0f, 0f); break;
            // A half turn about y takes x = 5 to x = -5; the wall then sits at 8 once moved by 13.
            case Change.TurnParent:
                parent.rotation = Rotations.Euler(0f, 180f, 0f);
                parent.position = new Vector3(13f, 0f, 0f);
                break;
            // Twice as large about x = 2: the wall's middle goes to 8 and it is 2 units thick.
            case Change.ScaleParent:
                parent.position = new Vector3(2f, 0f, 0f);
                // The local x has to go from 5 to 3 because the parent's scale doubles it: 2 + 2 *
                // 3 = 8, whereas 5 would have put the wall at 12.
                wall.transform.localPosition = new Vector3(3f, 0f, 0f);
                parent.localScale = new Vector3(2f, 1f, 1f);
                break;
            case Change.MoveParentTwiceWithAReadBetween:
                parent.position = new Vector3(1f, 0f, 0f);
                // The read asks for the world position while the wall is at x = 6. A pose
                // remembered at that moment must not hide the second move.
                _ = wall.transform.position;
                parent.position = new Vector3(3f, 0f, 0f);
                break;
        }
    }

    /// <summary>
    /// The near face is the middle less half the thickness: 5 - 0.5 = 4.5 unmoved, 8 - 0.5 = 7.5
    /// moved, and 8 - 1 = 7 when the wall is also twice as thick.
    /// </summary>
    private static float NearFace(Change change) => change switch
    {
        Change.None => 4.5f,
        Change.ScaleParent => 7f,
        _ => 7.5f,
    };

    [Theory]
    [InlineData(Change.None)]
    [InlineData(Change.MoveObject)]
    [InlineData(Change.MoveParent)]
    [InlineData(Change.MoveGrandparent)]
    [InlineData(Change.TurnParent)]
    [InlineData(Change.ScaleParent)]
    [InlineData(Change.MoveParentTwiceWithAReadBetween)]
    public void A_moved_collider_is_found_where_its_object_now_is_after_the_next_step(Change change)
    {
        var f = new PhysicsFixture();
        var wall = Wall(f, out var parent, out var grandparent);
        // This step lets physics take in the wall at its first place, so that the change
        // afterwards is a move of a known collider and not part of its creation.
        f.Host.Step();
        Apply(change, wall, parent, grandparent);
        f.Host.Step();

        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100f));
        Assert.Same(wall, hit.collider);
        Assert.Equal(NearFace(change), hit.distance, 3);

        // Moved again after the step, it is found there after the next.
        grandparent.position += new Vector3(0f, 0f, 10f);
        f.Host.Step();
        // The wall is 4 deep in z and now spans 8 to 12, so the ray at z = 0 must miss it. The ray
        // at z = 10 must meet it at the same distance as before, since x has not changed.
        Assert.False(f.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f));
        Assert.True(f.Physics.Raycast(new Vector3(0f, 0f, 10f), Vector3.UnitX, out hit, 100f));
        Assert.Equal(NearFace(change), hit.distance, 3);
    }

    [Theory]
    [InlineData(Change.None)]
    [InlineData(Change.MoveObject)]
    [InlineData(Change.TurnParent)]
    [InlineData(Change.ScaleParent)]
    public void A_switched_off_collider_is_met_by_nothing_and_comes_back_where_its_object_is(Change whileOff)
    {
        var f = new PhysicsFixture();
        f.Floor();
        var wall = Wall(f, out var parent, out var grandparent);
        f.Host.Step();

        // The wall moves only in the first round, while it is off. The later rounds switch it off
        // and on in place, to show that repeating this neither loses the wall nor brings back an
        // old position.
        for (var round = 0; round < 3; round++)
        {
            wall.enabled = false;
            f.Host.Step();
            Assert.False(f.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitX, 100f));
            var cc = f.Character(new Vector3(0f, 0f, 0f));
            f.Walk(cc, new Vector3(20f, 0f, 0f), 0.3f);
            // 5.5 is the far face of the wall at its first place.
            Assert.True(cc.transform.position.X > 5.5f, "a character walks through where the switched-off wall stood");
            // The character now stands beyond x = 5.5 and could block the ray to a wall at x = 8;
            // each round also makes a new one.
            f.World.DestroyImmediate(cc.gameObject);

            if (round == 0) Apply(whileOff, wall, parent, grandparent);
            wall.enabled = true;
            f.Host.Step();
            Assert.True(f.Physics.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitX, out var hit, 100f));
            Assert.Same(wall, hit.collider);
            Assert.Equal(NearFace(whileOff), hit.distance, 3);
        }
    }

    [Fact]
    public void A_collider_switched_off_then_destroyed_or_hidden_with_its_object_leaves_nothing_behind()
    {
        var f = new PhysicsFixture();
        var walls = new List<BoxCollider>();
        // The walls stand in a row at x = 5, 8 and 11, so a single ray along x would meet any that
        // was left behind.
        for (var i = 0; i < 3; i++) walls.Add(f.Box($"wall{i}", new Vector3(5f + i * 3f, 0f, 0f), new Vector3(1f, 4f, 4f)));
        f.Host.Step();
        foreach (var wall in walls) wall.enabled = false;
        // Three ways to go while already off: the whole object at once, the collider alone through
        // Destroy, and the object hidden.
        f.World.DestroyImmediate(walls[0].gameObject);
        f.World.Destroy(walls[1]);
        walls[2].gameObject.SetActive(false);
        f.Host.Step();
        Assert.False(f.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f));

        // Its object shown again, the collider is still off until switched on.
        walls[2].gameObject.SetActive(true);
        f.Host.Step();
        Assert.False(f.Physics.Raycast(Vector3.Zero, Vector3.UnitX, 100f));
        walls[2].enabled = true;
        f.Host.Step();
        // Meeting the third wall, the farthest at x = 11, also proves that the two nearer ones are
        // still gone.
        Assert.True(f.Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit, 100f));
        Assert.Same(walls[2], hit.collider);
    }

    [Fact]
    public void A_wall_moved_into_a_character_between_steps_blocks_its_next_move()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var cc = f.Character(Vector3.Zero);
        var wall = f.Box("wall", new Vector3(0f, 2f, 30f), new Vector3(1f, 4f, 4f));
        f.Host.Step();
        // No step follows this move, so the character's own Move has to notice the wall's new
        // place. The near face is at x = 2.5 and the character's width keeps its middle short of
        // that; unblocked, it would reach 4.
        wall.transform.position = new Vector3(3f, 2f, 0f);
        cc.Move(new Vector3(4f, 0f, 0f));
        Assert.InRange(cc.transform.position.X, 1f, 1.6f);
    }
}
