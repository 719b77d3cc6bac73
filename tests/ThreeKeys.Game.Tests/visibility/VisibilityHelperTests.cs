/*
 * Tests each visibility helper alone, on a few objects placed by hand in an otherwise empty world.
 * xUnit makes a new instance for each test case, so each has its own world, which Dispose
 * releases. Tests wire a helper's fields, move the viewer, player or camera, advance the world
 * with Frames and read which objects or renderers are on. Several expectations depend on the exact
 * number of frames, so a change to Frame shifts them. The last three tests share Standing, which
 * sets up a player on a floor for RaycastParent.
 */
using System.Numerics;
using ThreeKeys.Game.Player;
using ThreeKeys.Game.Traps;
using ThreeKeys.Game.Visibility;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Visibility;

/// <summary>The helpers that show and hide objects by distance, rectangle, ray and camera view, in a bare world.</summary>
public sealed class VisibilityHelperTests : IDisposable
{
    /// <summary>
    /// Seconds per step. The counts in the tests build on it: 24 frames are 0.48 s, just under half
    /// a second, and 26 are 0.52 s.
    /// </summary>
    private const float Frame = 0.02f;
    private readonly World _world = new(ServiceSets.ForTests(Path.GetTempPath()));

    public void Dispose() => _world.Dispose();

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _world.Step(Frame);
    }

    /// <summary>
    /// Makes a visible cube at a world position, also under a parent, since the position is set
    /// after parenting.
    /// </summary>
    private GameObject Drawn(string name, Vector3 at, Transform? parent = null)
    {
        var go = _world.CreateObject(name, parent);
        go.transform.position = at;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Cube(2f);
        renderer.sharedMaterial = new Material(name);
        return go;
    }

    /// <summary>
    /// Soft culling switches the renderers and leaves the objects active; otherwise the objects
    /// themselves are switched. Both modes must agree on the same distances.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Occlusion_switches_each_child_by_its_distance_and_one_exactly_at_the_range_is_off(bool soft)
    {
        var viewer = _world.CreateObject("Viewer");
        var group = _world.CreateObject("Group");
        // The group stays inactive until the helper has its viewer and mode, so it does not start
        // with unset fields.
        group.SetActive(false);
        var distances = new[] { 20f, 99.9f, 100f, 160f };
        var children = distances.Select((d, i) => Drawn($"Piece{i}", new Vector3(d, 0f, 0f), group.transform)).ToArray();
        var helper = group.AddComponent<OcclusionAyirma>();
        helper.gb = viewer;
        helper.softCulling = soft;
        group.SetActive(true);
        bool On(GameObject child) => soft ? child.GetComponent<MeshRenderer>()!.enabled : child.activeSelf;

        // The first short step leaves all pieces off, even those in range; the look in the next
        // frame brings back the near ones.
        _world.Step(0.01f);
        Assert.All(children, child => Assert.False(On(child)));
        Frames(1);
        Assert.Equal(new[] { true, true, false, false }, children.Select(On));
        if (soft) Assert.All(children, child => Assert.True(child.activeSelf, "soft culling leaves the object on"));

        // From 130 the pieces are 110, 30.1, 30 and 30 units away, so only the first goes off. The
        // 30 in curRange is the distance of the last piece.
        viewer.transform.position = new Vector3(130f, 0f, 0f);
        Frames(1);
        Assert.Equal(new[] { false, true, true, true }, children.Select(On));
        Assert.Equal(30f, helper.curRange, 3);

        // Switched off and on again, it watches anew.
        group.SetActive(false);
        viewer.transform.position = Vector3.Zero;
        group.SetActive(true);
        Frames(3);
        Assert.Equal(new[] { true, true, false, false }, children.Select(On));
    }

    // the player's x and z distance from the object, children shown after the next look
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(29f, -19f, true)]
    [InlineData(30f, 0f, false)]
    [InlineData(0f, -20f, false)]
    [InlineData(50f, 50f, false)]
    public void Rectangle_shows_the_children_only_while_the_player_is_inside_it(float x, float z, bool shown)
    {
        var player = _world.CreateObject("Player");
        var holder = _world.CreateObject("Holder");
        holder.transform.position = new Vector3(100f, 0f, 100f);
        var child = _world.CreateObject("Child", holder.transform);
        var helper = holder.AddComponent<NesneAcikKapali>();
        helper.Player = player;
        helper.maxMesafeX = 30f;
        helper.maxMesafeZ = 20f;
        // Far away first: the first look, half a second in, hides them.
        player.transform.position = new Vector3(500f, 40f, 500f);
        Frames(24);
        Assert.True(child.activeSelf, "shown until the first look");
        Frames(2);
        Assert.False(child.activeSelf);

        player.transform.position = new Vector3(100f + x, 40f, 100f + z);
        // This makes 50 frames, 1.00 s in all, and the second look has not come yet; it falls
        // within the next two frames.
        Frames(24);
        Assert.False(child.activeSelf, "looks only twice a second");
        Frames(2);
        Assert.Equal(shown, child.activeSelf);
        Assert.Equal(shown, helper.aktif);
    }

    [Fact]
    public void A_ray_toward_the_traps_root_point_shows_the_marker_while_it_meets_something()
    {
        var maze = _world.CreateObject("Maze");
        // The maze's offset separates the two readings of the root's position: locally it is (0,
        // 0, 40), in the world (500, 0, 40). A ray toward the world position would miss the wall,
        // which is only 10 wide around x = 0.
        maze.transform.position = new Vector3(500f, 0f, 0f);
        var traps = _world.CreateObject(TrapsBuilder.RootName, maze.transform);
        traps.tag = TrapsBuilder.RootTag;
        traps.transform.localPosition = new Vector3(0f, 0f, 40f);
        var eye = _world.CreateObject("Eye");
        var marker = _world.CreateObject("Marker", eye.transform);
        eye.AddComponent<NesneyiGor>();
        var wall = _world.CreateObject("Wall");
        wall.transform.position = new Vector3(0f, 0f, 80f);
        wall.AddComponent<BoxCollider>().size = new Vector3(10f, 10f, 1f);

        // The point is the root's local position, not where the root stands; the ray goes on past it.
        Frames(2);
        Assert.True(marker.activeSelf);

        wall.SetActive(false);
        Frames(2);
        Assert.False(marker.activeSelf);
    }

    [Fact]
    public void Camera_view_switches_a_renderer_off_out_of_view_and_back_on_when_the_camera_turns_to_it()
    {
        var camera = _world.CreateObject("Camera").AddComponent<Camera>();
        // The camera stands unrotated at the origin looking along +Z, so one cube is in view and
        // the other directly behind it.
        var ahead = Drawn("Ahead", new Vector3(0f, 0f, 30f));
        var behind = Drawn("Behind", new Vector3(0f, 0f, -30f));
        ahead.AddComponent<KameraGoruyor>();
        behind.AddComponent<KameraGoruyor>();
        var front = ahead.GetComponent<MeshRenderer>()!;
        var back = behind.GetComponent<MeshRenderer>()!;

        Frames(6);
        Assert.True(front.enabled);
        Assert.False(back.enabled);

        // A half turn swaps the two cubes. The helper must therefore keep checking while its
        // renderer is off, or the second cube would never return.
        camera.transform.rotation = Rotations.Euler(0f, 180f, 0f);
        Frames(5);
        Assert.False(front.enabled);
        Assert.True(back.enabled, "a renderer switched off comes back in view");

        camera.enabled = false;
        Frames(5);
        Assert.False(back.enabled, "no camera on, nothing seen");
    }

    private sealed class Ground
    {
        public required GameObject Player;
        public required MyPlayer Body;
        public required GameObject Floor;
    }

    /// <summary>
    /// The floor is 1 thick around the origin, so its top is at 0.5, where the player is placed.
    /// MyPlayer is disabled and isGrounded set by hand, so the tests decide when the player counts
    /// as standing. The helper sits on the feet, 1 unit above the floor.
    /// </summary>
    private Ground Standing()
    {
        var floor = _world.CreateObject("Floor");
        floor.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        var player = _world.CreateObject("Player");
        player.transform.position = new Vector3(0f, 0.5f, 0f);
        var body = player.AddComponent<MyPlayer>();
        body.enabled = false;
        var feet = _world.CreateObject("Feet", player.transform);
        feet.transform.localPosition = new Vector3(0f, 1f, 0f);
        var helper = feet.AddComponent<RaycastParent>();
        helper.player = player;
        helper.MyPlayer = body;
        body.isGrounded = true;
        return new Ground { Player = player, Body = body, Floor = floor };
    }

    [Fact]
    public void The_player_belongs_to_the_ground_under_it_while_standing_and_to_nothing_in_the_air()
    {
        var g = Standing();
        Frames(1);
        Assert.Same(g.Floor.transform, g.Player.transform.parent);
        Assert.True(g.Body.ziplamakurtarAktif);

        // Taken off the ground by something else, it is attached again at the next step.
        g.Body.ziplamakurtarAktif = false;
        g.Player.transform.SetParent(null);
        Frames(1);
        Assert.Same(g.Floor.transform, g.Player.transform.parent);
        Assert.True(g.Body.ziplamakurtarAktif);

        // Once isGrounded is false the parent is cleared even though the floor is still directly
        // below; the world position must not change with it.
        g.Body.isGrounded = false;
        Frames(1);
        Assert.Null(g.Player.transform.parent);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), g.Player.transform.position);
    }

    [Fact]
    public void A_moving_platform_carries_the_player_and_nothing_under_it_changes_nothing()
    {
        var g = Standing();
        // A kinematic body still counts as ground to belong to. The player's move is checked
        // without a step in between, so it comes from the parent link alone.
        g.Floor.AddComponent<Rigidbody>().isKinematic = true;
        Frames(1);
        g.Floor.transform.position += new Vector3(3f, 0f, 0f);
        Assert.Equal(new Vector3(3f, 0.5f, 0f), g.Player.transform.position);

        // Off the edge but still standing, as on a step: nothing below, so it stays where it was.
        g.Player.transform.position = new Vector3(60f, 0.5f, 0f);
        Frames(1);
        Assert.Same(g.Floor.transform, g.Player.transform.parent);
    }

    [Fact]
    public void Trigger_volumes_are_not_ground_and_a_loose_body_is_never_the_players_parent()
    {
        var g = Standing();
        var harm = _world.CreateObject("Spikes");
        // The volume fills heights 0.65 to 1.15, between the feet at 1.5 and the floor at 0.5, so
        // a ray that counted triggers would meet it first.
        harm.transform.position = new Vector3(0f, 0.9f, 0f);
        var volume = harm.AddComponent<BoxCollider>();
        volume.size = new Vector3(4f, 0.5f, 4f);
        volume.isTrigger = true;
        Frames(1);
        Assert.Same(g.Floor.transform, g.Player.transform.parent);

        // This body is not kinematic, so physics may move it and the player must not hang from it.
        // Gravity is off so that the floor stays in place during the step.
        g.Floor.AddComponent<Rigidbody>().useGravity = false;
        Frames(1);
        Assert.Null(g.Player.transform.parent);
        Assert.True(g.Body.ziplamakurtarAktif, "it still stood on something");
    }
}
