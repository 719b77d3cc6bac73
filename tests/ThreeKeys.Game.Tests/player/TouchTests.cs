/*
 * Covers the touch controls: where a dragged control is placed, how a finger on the joystick locks
 * the HUD buttons, and the joystick's starting values. The placement test needs just a bare world
 * with one canvas, while the others use a level opened by PlayerFixture.
 */
using System.Numerics;
using ThreeKeys.Game.Player;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Player;

public sealed class TouchTests
{
    [Theory]
    [InlineData(2001, 400f)]
    [InlineData(2000, 240f)]
    public void The_finger_placement_offset_depends_on_the_screen_width(int width, float offset)
    {
        var world = new World(ServiceSets.ForTests(Path.GetTempPath()));
        world.Screen.SetSize(width, 1000);
        var canvas = UiBuild.Canvas(world);
        var control = UiBuild.Element(canvas.transform, "Stick", Anchors.Centre, Anchors.Centre);
        var mover = control.gameObject.AddComponent<DragFingerMove>();
        mover.parentCanvas = canvas;
        world.Input.mousePosition = new Vector2(300f, 200f);
        world.Step(0.02f);
        Assert.True(mover.Placed);
        var placed = RectTransformUtility.LocalPointToScreenPoint(control.transform, Vector2.Zero);
        Assert.Equal(300f + offset, placed.X, 0.5f);
        Assert.Equal(200f, placed.Y, 0.5f);

        // Once placed, the control ignores the pointer until IptalEt is called; the next step then
        // places it anew, at 450 on the wider screen and 290 on the other.
        world.Input.mousePosition = new Vector2(50f, 50f);
        world.Step(0.02f);
        Assert.Equal(300f + offset, RectTransformUtility.LocalPointToScreenPoint(control.transform, Vector2.Zero).X, 0.5f);
        mover.IptalEt();
        world.Step(0.02f);
        Assert.Equal(50f + offset, RectTransformUtility.LocalPointToScreenPoint(control.transform, Vector2.Zero).X, 0.5f);
    }

    [Fact]
    public void A_finger_on_the_joystick_keeps_the_pause_and_torch_buttons_off_until_it_is_lifted()
    {
        using var f = new PlayerFixture();
        // The torch button shows in the dark weathers.
        f.Hub.SecilenHavaDurumu.HavaDurumuButton(4);
        var trigger = f.Player.joystick!.GetComponent<EventTrigger>()!;
        var pause = f.Hud.transform.GetChild(HudLayout.PauseButton).GetComponentInChildren<Button>()!;
        var torch = f.Hud.transform.GetChild(HudLayout.TorchButton).GetComponentInChildren<Button>()!;
        // The handlers are called directly with null event data, so they must work without reading
        // it. The drag in between must not release the buttons early.
        trigger.OnPointerDown(null!);
        Assert.False(pause.interactable);
        Assert.False(torch.interactable);
        trigger.OnDrag(null!);
        Assert.False(pause.interactable);
        trigger.OnPointerUp(null!);
        Assert.True(pause.interactable);
        Assert.True(torch.interactable);
    }

    [Fact]
    public void The_joystick_is_made_with_a_handle_range_of_0_2_and_rests_at_zero()
    {
        using var f = new PlayerFixture();
        Assert.Equal(0.2f, f.Player.joystick!.handleRange);
        Assert.Equal(Vector2.Zero, f.Player.joystick.Direction);
    }
}
