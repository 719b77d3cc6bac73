/*
 * Checks the camera's conversions between world, screen and viewport points, its rays, the choice
 * of main camera and frustum culling. Each test makes its own world with a 1600 by 900 screen,
 * places cameras by position and angles in degrees, and compares results with values worked out by
 * hand. The numbers follow from that screen size: its centre is (800, 450) and its aspect is 16:9.
 */
using System.Numerics;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.Tests.Core;

namespace ThreeKeys.Platform.Tests.Rendering;

public class CameraTests
{
    private static Camera MakeCamera(World world, Vector3 position, Vector3 euler, string name = "Camera")
    {
        var go = world.CreateObject(name);
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        return go.AddComponent<Camera>();
    }

    private static World ScreenWorld()
    {
        var world = TestWorld.Create();
        world.Screen.SetSize(1600, 900);
        return world;
    }

    /// <summary>
    /// Compares by distance, because turned cameras give results with small rounding errors that
    /// exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// At depth 10 the half-height of 3 units fills 450 pixels, so a unit is 150 pixels. That puts
    /// x = 5 at 800 + 750 = 1550 and y = -3 at 450 - 450 = 0, with screen y counted up from the
    /// bottom. The third result is the depth in world units.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 800f, 450f)]      // straight ahead: the centre
    [InlineData(5f, 0f, 10f, 1550f, 450f)]     // +X is to the right
    [InlineData(0f, -3f, 10f, 800f, 0f)]       // below: towards the bottom edge
    public void World_points_land_where_a_left_handed_view_puts_them(float x, float y, float z, float screenX, float screenY)
    {
        var world = ScreenWorld();
        var camera = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        camera.fieldOfView = 2f * MathF.Atan(0.3f) * Mathf.Rad2Deg; // tan(half) = 0.3: 3 units up at 10 reach the edge
        var p = camera.WorldToScreenPoint(new Vector3(x, y, z));
        Assert.Equal(screenX, p.X, 2);
        Assert.Equal(screenY, p.Y, 2);
        Assert.Equal(z, p.Z, 4);
    }

    [Fact]
    public void A_yawed_camera_looks_along_plus_x()
    {
        var world = ScreenWorld();
        var camera = MakeCamera(world, new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 0f));
        // The yaw of 90 degrees turns the view from +Z to +X. The point is then 11 - 1 = 10 units
        // straight ahead, which is the middle of the viewport at depth 10.
        var p = camera.WorldToViewportPoint(new Vector3(11f, 2f, 3f));
        Near(new Vector3(0.5f, 0.5f, 10f), p);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 12f, 3f, 40f)]
    [InlineData(30f, 45f, 10f, -5f, 7f, 20f)]
    [InlineData(-20f, 200f, 0f, 3f, -4f, -6f)]
    public void Screen_and_world_points_round_trip(float pitch, float yaw, float roll, float x, float y, float z)
    {
        var world = ScreenWorld();
        var camera = MakeCamera(world, new Vector3(3f, 4f, 5f), new Vector3(pitch, yaw, roll));
        var point = new Vector3(x, y, z);
        var screen = camera.WorldToScreenPoint(point);
        if (screen.Z <= 0f) return; // behind the camera: no screen point to return from
        // The screen point carries its depth in Z, and this is what lets the way back find one
        // point and not a whole line. In the first row that depth is 40 - 5 = 35.
        Near(point, camera.ScreenToWorldPoint(screen));
    }

    [Fact]
    public void Viewport_corners_at_a_distance_span_the_field_of_view()
    {
        var world = ScreenWorld();
        var camera = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        // The field of view is vertical: tan(45°) = 1 gives a half-height of 10 at distance 10,
        // and the aspect widens the half-width to 10 * 16 / 9, about 17.8.
        camera.fieldOfView = 90f;
        Near(new Vector3(16f / 9f * 10f, 10f, 10f), camera.ViewportToWorldPoint(new Vector3(1f, 1f, 10f)));
        Near(new Vector3(0f, 0f, 10f), camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10f)));
    }

    [Fact]
    public void A_ray_through_the_centre_runs_along_the_view()
    {
        var world = ScreenWorld();
        var camera = MakeCamera(world, Vector3.Zero, new Vector3(0f, -90f, 0f));
        var (origin, direction) = camera.ScreenPointToRay(new Vector3(800f, 450f, 0f));
        // The ray starts on the near plane and not at the camera, so its origin lies nearClipPlane
        // units along the view, here towards -X.
        Near(new Vector3(-camera.nearClipPlane, 0f, 0f), origin);
        Near(-Vector3.UnitX, direction);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_with_the_highest_depth()
    {
        var world = ScreenWorld();
        Assert.Null(Camera.Main(world));
        var low = MakeCamera(world, Vector3.Zero, Vector3.Zero, "low");
        var high = MakeCamera(world, Vector3.Zero, Vector3.Zero, "high");
        // The other camera keeps its default depth, which must be below 5 for this to decide the
        // choice. Disabling a camera and deactivating its object must each take it out of the
        // running, until none is left and the result is null.
        high.depth = 5f;
        Assert.Same(high, Camera.Main(world));
        high.enabled = false;
        Assert.Same(low, Camera.Main(world));
        low.gameObject.SetActive(false);
        Assert.Null(Camera.Main(world));
    }

    [Theory]
    [InlineData(0f, 0f, 50f, true)]      // ahead
    [InlineData(0f, 0f, -50f, false)]    // behind
    [InlineData(0f, 0f, 2000f, false)]   // beyond the far plane
    [InlineData(200f, 0f, 50f, false)]   // far off to the side
    [InlineData(38f, 0f, 50f, true)]     // straddles the right edge
    public void The_frustum_keeps_boxes_in_view_and_drops_the_rest(float x, float y, float z, bool visible)
    {
        var world = ScreenWorld();
        // The field of view and clip planes are left at their defaults, so the expected results
        // depend on those: a far plane beyond 2000 would turn the third row visible.
        var camera = MakeCamera(world, Vector3.Zero, Vector3.Zero);
        var box = new Bounds(new Vector3(x, y, z), new Vector3(4f));
        Assert.Equal(visible, camera.frustum.Intersects(box));
    }
}
