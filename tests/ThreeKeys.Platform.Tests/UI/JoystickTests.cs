/*
 * Checks how a Joystick turns the pointer's position into a direction and moves its knob. Scene
 * places a stick at the centre of the window, so an offset in pixels divided by the radius gives
 * the expected input. The tests press, drag or release through the UiScene, then read the
 * direction and the handle's anchored position. They cover the clamp at full deflection, the dead
 * zone, the handle range, resetting and a scaled canvas.
 */
using System.Numerics;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Platform.Tests.UI;

public class JoystickTests
{
    // A stick of diameter 200 centred on the window of 1920×1080: radius 100 pixels.
    private static readonly Vector2 Centre = new(960f, 540f);

    private static (UiScene Scene, Joystick Stick) Scene(float deadZone = 0f)
    {
        var scene = new UiScene();
        var stick = UiBuild.Joystick(scene.Root, "stick", 200f, default, Anchors.Centre);
        stick.deadZone = deadZone;
        return (scene, stick);
    }

    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, -100f, 0f, -1f)]
    [InlineData(-60f, 80f, -0.6f, 0.8f)]
    [InlineData(90f, 90f, 0.7071f, 0.7071f)]
    public void The_input_points_from_the_centre_to_the_pointer_one_radius_being_full(float dx, float dy, float x, float y)
    {
        var (scene, stick) = Scene();

        // Pressing off-centre shows that the input is measured from the stick's centre and not
        // from where the finger landed.
        scene.Press(Centre + new Vector2(10f, 10f));
        // An offset of (-60, 80) is exactly 100 long and gives (-0.6, 0.8). An offset of (90, 90)
        // is about 127 long, so it is cut to length 1, or 0.7071 on each axis.
        scene.Pointer(Centre + new Vector2(dx, dy), held: true);

        Assert.Equal(x, stick.Horizontal, 3);
        Assert.Equal(y, stick.Vertical, 3);
    }

    [Fact]
    public void Dragging_past_the_base_keeps_full_deflection_and_the_stick()
    {
        var (scene, stick) = Scene();

        scene.Press(Centre);
        // Six radii out and well off the base, the pressed stick still gets the drag and its input
        // is cut to 1.
        scene.Pointer(Centre + new Vector2(600f, 0f), held: true);

        Assert.Equal(new Vector2(1f, 0f), stick.Direction);
    }

    [Theory]
    [InlineData(15f, 0f)]
    [InlineData(25f, 0.25f)]
    public void Deflections_under_the_dead_zone_read_as_zero(float dx, float expected)
    {
        var (scene, stick) = Scene(deadZone: 0.2f);

        scene.Press(Centre + new Vector2(dx, 0f));

        // 15 pixels is 0.15, under the dead zone of 0.2, and reads as 0. 25 pixels reads as 0.25:
        // values past the zone are not rescaled to start from zero.
        Assert.Equal(expected, stick.Horizontal, 3);
    }

    [Fact]
    public void Releasing_centres_the_knob_and_zeroes_the_input()
    {
        var (scene, stick) = Scene();
        scene.Press(Centre + new Vector2(50f, 0f));
        Assert.Equal(new Vector2(50f, 0f), stick.handle!.anchoredPosition);

        scene.Release(Centre + new Vector2(50f, 0f));

        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.handle.anchoredPosition);
    }

    [Fact]
    public void The_handle_range_shortens_the_knobs_travel_but_not_the_input()
    {
        var (scene, stick) = Scene();
        stick.handleRange = 0.2f;

        scene.Press(Centre + new Vector2(100f, 0f));

        Assert.Equal(1f, stick.Horizontal, 3);
        // The knob travels the radius times the range, 100 × 0.2 = 20, while the input still
        // reaches 1.
        Assert.Equal(20f, stick.handle!.anchoredPosition.X, 3);
    }

    [Fact]
    public void Resetting_from_a_script_centres_it_while_the_finger_is_still_down()
    {
        var (scene, stick) = Scene();
        scene.Press(Centre + new Vector2(50f, 0f));

        stick.ResetToCentre();

        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, stick.handle!.anchoredPosition);
    }

    [Fact]
    public void At_a_smaller_window_the_radius_is_measured_in_window_pixels_of_the_base()
    {
        var scene = new UiScene(1280, 720);
        var stick = UiBuild.Joystick(scene.Root, "stick", 200f, default, Anchors.Centre);

        // The canvas scale is 1280 / 1920 = 2/3, so the radius is about 66.7 window pixels, and
        // half of that must read as 0.5.
        scene.Press(new Vector2(640f, 360f) + new Vector2(100f * 2f / 3f * 0.5f, 0f));

        Assert.Equal(0.5f, stick.Horizontal, 3);
    }
}
