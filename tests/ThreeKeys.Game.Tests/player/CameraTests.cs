/*
 * Checks the player camera's pitch limits, sensitivity, first-person place and wall avoidance in a
 * simulated scene. Each test builds its own PlayerFixture, sets axes or camera angles, steps the
 * world and reads the camera back. The wall tests call Look first to settle the view, then
 * WallBehind to add an obstacle, and the lens is measured with InFrontOfWall and OutsideBody.
 * WallBehind and InFrontOfWall must get the same yaw and face distance, because both rebuild the
 * same backward direction from them.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Player;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Tests.Player;

public sealed class CameraTests
{
    [Theory]
    [InlineData(10000f, -30f)]
    [InlineData(-10000f, 90f)]
    public void Pitch_stays_within_minus_30_and_90(float mouseY, float pitch)
    {
        using var f = new PlayerFixture();
        // The input is far beyond the range, so a single step lands on the limit; a positive axis
        // value lowers the pitch, which is why 10000 ends at -30.
        f.Game.Host.SetAxis(Platform.Input.MouseY, mouseY);
        f.Step();
        f.Game.Host.SetAxis(Platform.Input.MouseY, 0f);
        Assert.Equal(pitch, f.Camera.Xaxis);
    }

    [Fact]
    public void A_sensitivity_stored_as_0_freezes_the_turning()
    {
        // Zero has to survive loading as a real value; if it were taken for unset, the 300 on the
        // axis would turn the camera.
        using var f = new PlayerFixture(presetSettings: s => s.SetFloat(PrefKeys.SliderSensivity, 0f));
        var yaw = f.Camera.Yaxis;
        f.Game.Host.SetAxis(Platform.Input.MouseX, 300f);
        f.Step(5);
        Assert.Equal(yaw, f.Camera.Yaxis);
    }

    [Fact]
    public void In_first_person_the_camera_sits_at_the_rig_centre_at_eye_height()
    {
        using var f = new PlayerFixture();
        f.Hub.Settings.Fps();
        f.Step(3);
        Assert.Equal(Vector3.Zero, f.Camera.cam.localPosition);
        Assert.Equal(4.6f, f.Camera.transform.localPosition.Y, 0.01f);
    }

    /// <summary>A wall across the way behind the character, its near face this far from the character's middle.</summary>
    private static GameObject WallBehind(PlayerFixture f, float yaw, float faceDistance, int layer = MazesRoot.MazeLayer)
    {
        // Yaw 0 looks along +Z, so back is (0, 0, -1); yaw 90 gives (-1, 0, 0).
        var back = -new Vector3(MathF.Sin(yaw * Mathf.Deg2Rad), 0f, MathF.Cos(yaw * Mathf.Deg2Rad));
        var wall = f.World.CreateObject("Wall");
        wall.layer = layer;
        // The box is 1 thick, so its centre lies half a unit beyond the near face: a face distance
        // of 2 puts it at 2.5.
        wall.transform.position = f.Position + back * (faceDistance + 0.5f) + new Vector3(0f, 5f, 0f);
        wall.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        wall.AddComponent<BoxCollider>().size = new Vector3(30f, 30f, 1f);
        return wall;
    }

    private static void Look(PlayerFixture f, float yaw, float pitch)
    {
        f.Camera.Face(yaw);
        f.Camera.Xaxis = pitch;
        // One second lets the camera settle, so a distance read afterwards is the resting one.
        f.RunFor(1f);
    }

    /// <summary>How far the lens is in front of the wall's near face (negative: in or behind it).</summary>
    private static float InFrontOfWall(PlayerFixture f, float yaw, float faceDistance)
    {
        var back = -new Vector3(MathF.Sin(yaw * Mathf.Deg2Rad), 0f, MathF.Cos(yaw * Mathf.Deg2Rad));
        // The dot product is how far back the lens is: 1.5 back with the face at 2 leaves 0.5.
        return faceDistance - Vector3.Dot(f.Camera.cam.position - f.Position, back);
    }

    /// <summary>How far the lens is outside the character's capsule.</summary>
    private static float OutsideBody(PlayerFixture f)
    {
        var feet = f.Position;
        var lens = f.Camera.cam.position;
        var radius = PlayerScene.Radius;
        var low = feet.Y + radius;
        var high = feet.Y + PlayerScene.Height - radius;
        // Clamping the height between the two cap centres gives the closest point on the capsule's
        // axis; the distance to it less the radius is the gap, negative inside the body.
        var nearest = new Vector3(feet.X, Math.Clamp(lens.Y, low, high), feet.Z);
        return Vector3.Distance(lens, nearest) - radius;
    }

    /// <summary>Pulled in by a wall behind at any heading and pitch, the lens stays clear of the wall and out of the body.</summary>
    [Theory]
    [InlineData(0f, 0f, 1.3f)]
    [InlineData(0f, 0f, 3f)]
    [InlineData(45f, -30f, 1.3f)]
    [InlineData(45f, -30f, 4f)]
    [InlineData(135f, 10f, 2f)]
    [InlineData(200f, 30f, 1.3f)]
    [InlineData(270f, 60f, 2.5f)]
    [InlineData(300f, 90f, 1.3f)]
    [InlineData(90f, -15f, 5f)]
    public void A_wall_behind_keeps_the_camera_in_front_of_it_and_out_of_the_body(float yaw, float pitch, float wall)
    {
        using var f = new PlayerFixture(level: 0);
        Look(f, yaw, pitch);
        var free = f.Camera.CurrentDistance;
        WallBehind(f, yaw, wall);
        // The lens must already be clear after one step; the same checks repeat a second later to
        // catch drift.
        f.Step();
        Assert.True(InFrontOfWall(f, yaw, wall) >= MyCamera.LensRadius - 0.05f, $"lens {InFrontOfWall(f, yaw, wall):0.00} from the wall");
        Assert.True(OutsideBody(f) >= MyCamera.LensRadius - 0.05f, $"lens {OutsideBody(f):0.00} outside the body");
        f.RunFor(1f);
        Assert.True(InFrontOfWall(f, yaw, wall) >= MyCamera.LensRadius - 0.05f, $"lens {InFrontOfWall(f, yaw, wall):0.00} from the wall later");
        Assert.True(OutsideBody(f) >= MyCamera.LensRadius - 0.05f, $"lens {OutsideBody(f):0.00} outside the body later");
        Assert.True(f.Camera.CurrentDistance <= free + 0.01f);
    }

    [Theory]
    [InlineData(-30f)]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(90f)]
    public void With_nothing_behind_the_lens_is_at_its_ideal_place_and_out_of_the_body(float pitch)
    {
        using var f = new PlayerFixture(level: 0);
        Look(f, 0f, pitch);
        var ideal = f.Camera.transform.TransformPoint(Vector3.Normalize(CameraRig.CameraOffset) * 7f);
        Assert.True(Vector3.Distance(ideal, f.Camera.cam.position) < 0.05f, $"{Vector3.Distance(ideal, f.Camera.cam.position):0.00} from the ideal place");
        Assert.True(OutsideBody(f) >= MyCamera.LensRadius);
    }

    [Fact]
    public void A_wall_pulls_the_camera_in_at_once_and_when_it_goes_the_camera_eases_back_out()
    {
        using var f = new PlayerFixture(level: 0);
        Look(f, 0f, 0f);
        var free = f.Camera.CurrentDistance;
        var wall = WallBehind(f, 0f, 2f);
        f.Step();
        var pulled = f.Camera.CurrentDistance;
        Assert.True(pulled < free - 2f);

        wall.SetActive(false);
        f.Step();
        // After one step the camera must lie between the two: more than 1 short of the free
        // distance, yet beyond the pulled one.
        Assert.True(f.Camera.CurrentDistance < free - 1f, "jumped straight back out");
        Assert.True(f.Camera.CurrentDistance > pulled, "did not start back out");
        f.RunFor(1.5f);
        Assert.Equal(free, f.Camera.CurrentDistance, 0.05f);
    }

    [Fact]
    public void A_wall_off_the_wall_layer_does_not_pull_the_camera_in()
    {
        using var f = new PlayerFixture(level: 0);
        Look(f, 0f, 0f);
        var free = f.Camera.CurrentDistance;
        // The same wall as in the test above but on layer 0, so only the layer can explain the
        // unchanged distance.
        WallBehind(f, 0f, 2f, layer: 0);
        f.Step(3);
        Assert.Equal(free, f.Camera.CurrentDistance, 0.01f);
    }
}
