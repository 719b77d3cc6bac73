/*
 * Checks a touch field that reports how far its pointer moved in the latest frame. Each UiScene
 * pointer call runs one frame, so dragDistance is read between calls and compared with the step
 * just made. A drag begins only with a press inside the field and ends when the pointer lifts, a
 * script calls Release or the field is hidden.
 */
using System.Numerics;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Platform.Tests.UI;

public class TouchFieldTests
{
    private static (UiScene Scene, TouchField Field) Scene()
    {
        var scene = new UiScene();
        // The anchors stretch the field over the right half of the canvas, x 960 to 1920 on the
        // default window. Presses at 1500 hit it and one at 300 misses.
        var field = UiBuild.TouchField(scene.Root, "touch", new Vector2(0.5f, 0f), Anchors.TopRight);
        return (scene, field);
    }

    [Fact]
    public void While_pressed_the_drag_distance_is_the_movement_since_the_last_frame()
    {
        var (scene, field) = Scene();

        scene.Press(new Vector2(1500f, 500f));
        Assert.True(field.pressed);
        Assert.Equal(Vector2.Zero, field.dragDistance);

        scene.Pointer(new Vector2(1520f, 490f), held: true);
        Assert.Equal(new Vector2(20f, -10f), field.dragDistance);

        // Holding still for a frame must bring the distance back to zero, or the last movement
        // would repeat.
        scene.Pointer(new Vector2(1520f, 490f), held: true);
        Assert.Equal(Vector2.Zero, field.dragDistance);

        // Dragging off the field keeps turning.
        scene.Pointer(new Vector2(100f, 490f), held: true);
        Assert.Equal(new Vector2(-1420f, 0f), field.dragDistance);
    }

    [Fact]
    public void Releasing_the_pointer_ends_the_drag()
    {
        var (scene, field) = Scene();
        scene.Press(new Vector2(1500f, 500f));

        scene.Release(new Vector2(1600f, 500f));
        // A second frame with the pointer up shows that no movement lingers after the release.
        scene.Release(new Vector2(1700f, 500f));

        Assert.False(field.pressed);
        Assert.Equal(Vector2.Zero, field.dragDistance);
    }

    [Fact]
    public void A_press_outside_the_field_does_not_drag_it()
    {
        var (scene, field) = Scene();

        scene.Press(new Vector2(300f, 500f));
        // Moving a held pointer onto the field does not count as a press.
        scene.Pointer(new Vector2(1500f, 500f), held: true);

        Assert.False(field.pressed);
        Assert.Equal(Vector2.Zero, field.dragDistance);
    }

    [Fact]
    public void Released_by_a_script_it_stays_still_until_the_next_press()
    {
        var (scene, field) = Scene();
        scene.Press(new Vector2(1500f, 500f));

        field.Release();
        // The pointer is still down and moves 50 pixels, yet only a new press may start another
        // drag.
        scene.Pointer(new Vector2(1550f, 500f), held: true);

        Assert.False(field.pressed);
        Assert.Equal(Vector2.Zero, field.dragDistance);
    }

    [Fact]
    public void Hiding_the_field_while_pressed_releases_it()
    {
        var (scene, field) = Scene();
        scene.Press(new Vector2(1500f, 500f));

        field.gameObject.SetActive(false);
        // The pointer lifts while the field is inactive, so the pressed state must not survive
        // until it is shown again.
        scene.Release(new Vector2(1500f, 500f));
        field.gameObject.SetActive(true);
        scene.Release(new Vector2(1600f, 500f));

        Assert.False(field.pressed);
        Assert.Equal(Vector2.Zero, field.dragDistance);
    }
}
