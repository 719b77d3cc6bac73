/*
 * Drives a character through a real level by writing joystick tilt, held keys or axis values, then
 * stepping frames and reading back speed, position and flags. The tests create their own fixture,
 * so a world changed by one of them does not reach the next. Input has to be set before the step
 * that should see it, and several tests count frames exactly: one step to react, a second to show
 * that the state holds. Speeds are compared with tolerances, because they come out of a simulated
 * run.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Player;

public sealed class MovementTests
{
    /// <summary>A thin slab of ice over the floor, starting some way ahead of the character (or under it).</summary>
    private static void IceUnderfoot(PlayerFixture f, float ahead = -30f)
    {
        // The slab is 60 units long and is centred ahead + 30 units in front, so its near edge
        // lies at ahead: 3 puts the edge 3 units away, while the default -30 centres the slab on
        // the character. It is not rotated, so this holds for a character facing along a world
        // axis.
        var ice = f.World.CreateObject("Ice");
        ice.tag = "buzzemin";
        ice.layer = MazesRoot.MazeLayer;
        ice.transform.position = f.Position + f.Player.transform.forward * (ahead + 30f);
        var box = ice.AddComponent<BoxCollider>();
        // A height of 0.2 centred at -0.05 spans -0.15 to 0.05 around the character's height, so
        // the ice top sits 0.05 above the floor and is what a downward ground check meets first.
        box.center = new Vector3(0f, -0.05f, 0f);
        box.size = new Vector3(60f, 0.2f, 60f);
        f.Step(10);
    }

    [Fact]
    public void On_normal_ground_letting_go_stops_at_once()
    {
        using var f = new PlayerFixture();
        f.Player.joystick!.input = new Vector2(0f, 1f);
        f.RunFor(0.6f);
        Assert.Equal(12.5f, f.Player.currentSpeed, 0.3f);
        f.Player.joystick.input = Vector2.Zero;
        f.Step();
        // Sampled one frame after release, so "at once" means within that single frame; the ten
        // further frames may add less than 0.05 units.
        var stopped = f.Position;
        f.Step(10);
        Assert.True(Vector3.Distance(stopped, f.Position) < 0.05f);
        Assert.Equal(0f, f.Player.currentSpeed, 0.05f);
    }

    [Fact]
    public void On_ice_the_character_starts_at_4_and_coasts_after_letting_go()
    {
        using var f = new PlayerFixture();
        IceUnderfoot(f, ahead: 3f);
        f.Player.joystick!.input = new Vector2(0f, 1f);
        // The walk starts on ordinary floor 3 units short of the slab, so the wait ends on the
        // frame that first notices ice. The speed must be exactly 4 on that frame, and may have
        // climbed to at most 6 one frame later.
        Assert.True(f.Game.Host.RunUntil(() => f.Player.buzKaymaAktifZiplama, 120));
        Assert.Equal(0.3f, f.Player.kaymaHizi);
        Assert.Equal(4f, f.Player.currentSpeed);
        f.Step();
        Assert.InRange(f.Player.currentSpeed, 4f, 6f);
        f.RunFor(0.5f);
        f.Player.joystick.input = Vector2.Zero;
        f.Step();
        var released = f.Position;
        f.Step(6);
        // The opposite of the normal ground test: six frames after release the character must have
        // slid more than 0.5 units, yet two seconds later it must be at rest.
        Assert.True(Vector3.Distance(released, f.Position) > 0.5f, "no coasting on ice");
        f.RunFor(2f);
        Assert.Equal(0f, f.Player.currentSpeed, 0.2f);
    }

    [Fact]
    public void Leaving_the_ice_restores_normal_acceleration_on_the_first_frame_over_other_ground()
    {
        using var f = new PlayerFixture();
        IceUnderfoot(f);
        f.Player.joystick!.input = new Vector2(0f, 1f);
        f.Step();
        Assert.False(f.Player.karakterHizlanmaAktif);
        // Hiding the slab leaves the ordinary floor beneath the character without moving it, so
        // the flag has to flip in a single frame because of the ground alone.
        f.World.FindWithTag("buzzemin")!.SetActive(false);
        f.Step();
        Assert.True(f.Player.karakterHizlanmaAktif);
    }

    [Fact]
    public void Holding_a_key_takes_the_keyboard_and_letting_it_go_gives_the_joystick_back()
    {
        // The on-screen controls stay up whatever is pressed, so the joystick keeps its tilt.
        using var f = new PlayerFixture(presetSettings: s => s.SetInt(Settings.OnScreenControlsKey, 1));
        var joystick = f.Player.joystick!;
        joystick.input = new Vector2(1f, 0f);
        f.Game.Host.Hold(KeyCode.W);
        f.Game.Host.SetAxis(Platform.Input.Vertical, 1f);
        // One frame hands control to the keyboard. The second frame below guards against the
        // joystick, still tilted to (1, 0), taking control back or mixing into the input.
        f.Step();
        Assert.False(f.Player.enableMobileInputs);
        Assert.Equal(new Vector2(0f, 1f), f.Player.input);
        f.Step();
        Assert.Equal(new Vector2(0f, 1f), f.Player.input);

        f.Game.Host.Release(KeyCode.W);
        f.Game.Host.SetAxis(Platform.Input.Vertical, 0f);
        // Handing back takes two frames: the first switches the mobile flag on, and the second
        // reads the tilt that was kept all along.
        f.Step();
        Assert.True(f.Player.enableMobileInputs);
        f.Step();
        Assert.Equal(new Vector2(1f, 0f), f.Player.input);
    }

    /// <summary>The desktop feeds the arrow keys and the left stick into the axes alone, with no W/A/S/D held.</summary>
    [Theory]
    [InlineData(KeyCode.UpArrow, 0f, 1f)]
    [InlineData(KeyCode.LeftArrow, -1f, 0f)]
    [InlineData(KeyCode.None, 0.6f, 0.6f)]
    public void Arrow_keys_and_the_stick_walk_as_the_letter_keys_do_and_letting_go_stops(KeyCode key, float x, float y)
    {
        using var f = new PlayerFixture();
        var start = f.Position;
        // KeyCode.None stands for the stick case, where the axes are the sole input. A stick at
        // (0.6, 0.6) has a length of about 0.85, yet must reach the same 12.5 speed as a key.
        if (key != KeyCode.None) f.Game.Host.Hold(key);
        f.Game.Host.SetAxis(Platform.Input.Horizontal, x);
        f.Game.Host.SetAxis(Platform.Input.Vertical, y);
        f.RunFor(0.5f);
        Assert.False(f.Player.enableMobileInputs);
        Assert.True(Vector3.Distance(start, f.Position) > 3f, "walked");
        Assert.Equal(12.5f, f.Player.currentSpeed, 0.5f);

        if (key != KeyCode.None) f.Game.Host.Release(key);
        f.Game.Host.SetAxis(Platform.Input.Horizontal, 0f);
        f.Game.Host.SetAxis(Platform.Input.Vertical, 0f);
        // Two frames pass before the resting position is taken, one more than in the joystick
        // release test.
        f.Step(2);
        var stopped = f.Position;
        f.Step(10);
        Assert.True(Vector3.Distance(stopped, f.Position) < 0.05f, "stopped");
        Assert.True(f.Player.enableMobileInputs, "the joystick is read again");
    }

    [Fact]
    public void Steering_is_relative_to_the_camera()
    {
        using var f = new PlayerFixture();
        f.Camera.Yaxis = 90f;
        // The camera gets half a second to reach its new angle before any input, so that the
        // single frame below turns the character against a settled view.
        f.RunFor(0.5f);
        f.Player.joystick!.input = new Vector2(0f, 1f);
        f.Step();
        Assert.Equal(90f, f.Player.transform.eulerAngles.Y, 2f);
    }

    [Fact]
    public void Moving_disables_the_pause_and_torch_buttons_and_standing_enables_them_each_once()
    {
        using var f = new PlayerFixture();
        // The torch button shows in the dark weathers.
        f.Hub.SecilenHavaDurumu.HavaDurumuButton(4);
        var pause = Button(f, 6);
        var torch = Button(f, 7);
        f.Player.joystick!.input = new Vector2(0f, 1f);
        f.Step();
        Assert.False(pause.interactable);
        Assert.False(torch.interactable);
        // Setting the button back by hand while the character still moves exposes a repeated
        // write: if movement disabled it on each frame, the three steps would turn it off again.
        // The torch button is checked the same way for standing still.
        pause.interactable = true;
        f.Step(3);
        Assert.True(pause.interactable);

        f.Player.joystick.input = Vector2.Zero;
        f.Step();
        Assert.True(torch.interactable);
        torch.interactable = false;
        f.Step(3);
        Assert.False(torch.interactable);
    }

    [Fact]
    public void The_torch_lights_in_the_view_in_use_and_goes_out_in_both()
    {
        using var f = new PlayerFixture();
        // The direct call and the E key work the same toggle, so the tap below turns off what this
        // call turned on.
        f.Player.FlasLight();
        Assert.Equal(1, f.Player.flasLight);
        Assert.True(f.Player.mesale!.activeSelf);
        Assert.False(f.Player.fpsMesale!.activeSelf);
        Assert.True(f.Player.mesale.GetComponentInChildren<Platform.Rendering.Light>() is { type: Platform.Rendering.LightType.Point });
        f.Game.Host.Tap(KeyCode.E);
        Assert.Equal(0, f.Player.flasLight);
        Assert.False(f.Player.mesaleAcikKapali);
        Assert.False(f.Player.mesale.activeSelf);
    }

    [Theory]
    [InlineData(0, 0.3f, 0.8f)]
    [InlineData(6, 0.3f, 0.8f)]
    [InlineData(3, 1f, 2f)]
    [InlineData(4, 2f, 3.5f)]
    [InlineData(5, 2f, 3.5f)]
    public void The_torch_is_faint_by_day_and_bright_at_night(int weather, float least, float most)
    {
        using var f = new PlayerFixture();
        f.Hub.SecilenHavaDurumu.HavaDurumuButton(weather);
        f.Game.Host.Tap(KeyCode.E);
        Assert.True(f.Player.mesale!.activeSelf);
        // One of the two torches is inactive in the current view, so its light is found by
        // including inactive children. Both must lie within the range, or the brightness would
        // jump when the view changes.
        foreach (var torch in new[] { f.Player.mesale, f.Player.fpsMesale! })
            Assert.InRange(torch.GetComponentInChildren<Platform.Rendering.Light>(includeInactive: true)!.intensity, least, most);
    }

    [Fact]
    public void Falling_out_of_the_world_puts_the_character_back_at_height_19()
    {
        using var f = new PlayerFixture();
        // With the controller off, the character cannot walk during the step, which allows an
        // exact comparison: X and Z stay at 30 and 40 while Y goes from -200 to 19.
        f.Player.controller.enabled = false;
        f.Player.transform.position = new Vector3(30f, -200f, 40f);
        f.Step();
        Assert.Equal(new Vector3(30f, 19f, 40f), f.Position);
        Assert.Equal(0f, f.Player.gravity);
    }


    /// <summary>
    /// The index is a position among the HUD's children, so reordering the HUD changes which button
    /// the tests get. The button may sit on that child or below it.
    /// </summary>
    private static Button Button(PlayerFixture f, int child) => f.Hud.transform.GetChild(child).GetComponentInChildren<Button>()!;
}
