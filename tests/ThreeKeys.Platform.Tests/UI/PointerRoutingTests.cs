/*
 * Checks which object hears the events of a pointer from press to release. Scene puts two logged
 * boxes 200 units left and right of the centre, and the tests compare the full, ordered event
 * lists. Hover events follow what is under the pointer, while drags and the release stay with the
 * object that was pressed, separately for each pointer.
 */
using System.Numerics;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Platform.Tests.UI;

public class PointerRoutingTests
{
    private static readonly Vector2 Left = new(760f, 540f);
    private static readonly Vector2 Right = new(1160f, 540f);

    private static (UiScene Scene, PointerLog Pressed, PointerLog Other) Scene()
    {
        var scene = new UiScene();
        var pressed = scene.Box("left", new(-200f, 0f), new(100f, 100f)).gameObject.AddComponent<PointerLog>();
        var other = scene.Box("right", new(200f, 0f), new(100f, 100f)).gameObject.AddComponent<PointerLog>();
        return (scene, pressed, other);
    }

    [Fact]
    public void Drags_and_the_release_go_to_the_pressed_element_even_outside_it()
    {
        var (scene, pressed, other) = Scene();

        scene.Press(Left);
        scene.Pointer(Right, held: true);
        scene.Pointer(Right + new Vector2(0f, 30f), held: true);
        scene.Release(Right + new Vector2(0f, 30f));

        // Leaving the box sends "exit" before the first "drag". The release lies outside it, so
        // "up" comes without "click".
        Assert.Equal(new[] { "enter", "down", "exit", "drag", "drag", "up" }, pressed.Events);
        Assert.Equal(new[] { "enter" }, other.Events);
        // The delta runs from the previous position, not from the press: the last move was 30 up,
        // after one of 400 to the right.
        Assert.Equal(new Vector2(0f, 30f), pressed.LastDelta);
    }

    [Fact]
    public void A_held_pointer_that_does_not_move_sends_no_drag()
    {
        var (scene, pressed, _) = Scene();

        scene.Press(Left);
        scene.Pointer(Left, held: true);
        scene.Release(Left);

        Assert.Equal(new[] { "enter", "down", "up", "click" }, pressed.Events);
    }

    [Fact]
    public void Two_pointers_are_routed_each_to_what_it_pressed()
    {
        var (scene, pressed, other) = Scene();

        // Both pointers are set before one step, so they go down in the same frame; in the next,
        // one moves while the other lifts.
        scene.World.Input.pointers.Set(1, Left, true);
        scene.World.Input.pointers.Set(2, Right, true);
        scene.World.Step(1f / 60f);
        scene.World.Input.pointers.Set(1, Left + new Vector2(5f, 0f), true);
        scene.World.Input.pointers.Set(2, Right, false);
        scene.World.Step(1f / 60f);

        Assert.Equal(new[] { "enter", "down", "drag" }, pressed.Events);
        // Lifting pointer 2 also ends its hover, hence "exit" after "click". The first pointer's
        // drag does not show up here.
        Assert.Equal(new[] { "enter", "down", "up", "click", "exit" }, other.Events);
    }

    [Fact]
    public void Every_handler_on_the_pressed_object_hears_the_press()
    {
        var scene = new UiScene();
        var stick = UiBuild.Joystick(scene.Root, "stick", 200f, default, Anchors.Centre);
        // The log shares its object with the joystick, so neither handler may swallow the event
        // before the other gets it.
        var trigger = stick.gameObject.AddComponent<PointerLog>();

        scene.Press(new Vector2(1000f, 540f));
        scene.Release(new Vector2(1000f, 540f));

        Assert.Equal(new[] { "enter", "down", "up", "click" }, trigger.Events);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }
}
