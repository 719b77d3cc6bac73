using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Core;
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
        f.Game.Host.SetAxis(Platform.Input.MouseY, mouseY);
        f.Step();
        f.Game.Host.SetAxis(Platform.Input.MouseY, 0f);
        Assert.Equal(pitch, f.Camera.Xaxis);
    }

    [Fact]
    public void A_sensitivity_stored_as_0_freezes_the_turning()
    {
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

    [Theory]
    [InlineData(0, 7f)]
    [InlineData(MazesRoot.MazeLayer, 4f)]
    public void A_wall_behind_pulls_the_camera_in_only_when_it_is_on_the_wall_layer(int layer, float distance)
    {
        using var f = new PlayerFixture(level: 0);
        var rig = f.Camera.transform;
        rig.eulerAngles = Vector3.Zero;
        var wall = f.World.CreateObject("Wall");
        wall.layer = layer;
        wall.transform.position = rig.position - rig.forward * 4.5f;
        wall.AddComponent<BoxCollider>().size = new Vector3(20f, 20f, 1f);
        f.Camera.CheckCameraOcclusionAndCollision(f.Camera.cam);
        Assert.Equal(distance, f.Camera.CurrentDistance, 0.05f);
        Assert.Equal(distance, f.Camera.cam.localPosition.Length(), 0.05f);
    }
}
