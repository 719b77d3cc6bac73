/*
 * Checks which input device shows the touch controls, captures the cursor and names the key
 * prompts on the HUD. Use feeds one event of a device through the host or the pointer list, the
 * world then steps, and the tests read the HUD children and the cursor state. Face, KeyPrompts and
 * SkillBadge find HUD objects by child index or name, so a changed HUD layout must be matched
 * there. The device used last decides the outcome, so Use has to run after setup and again after a
 * pointer tap.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Player;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Player;

public sealed class CursorAndTouchControlsTests
{
    /// <summary>
    /// The slot's first child is what the device hides or shows; the slot itself is a separate
    /// switch and stays active.
    /// </summary>
    private static GameObject Face(PlayerFixture f, int slot) => f.Hud.transform.GetChild(slot).GetChild(0).gameObject;

    private static GameObject KeyPrompts(PlayerFixture f) => Pointer.Named(f.Hud.transform, "KeyPrompts");

    /// <summary>Puts a device in the player's hands as its backend would, for a frame.</summary>
    private static void Use(PlayerFixture f, InputDevice device)
    {
        switch (device)
        {
            case InputDevice.KeyboardMouse: f.Game.Host.Tap(KeyCode.Q); break;
            case InputDevice.Gamepad: f.Game.Host.Tap(KeyCode.JoystickButton3); break;
            default:
                // A touch needs a step with the finger down and then its release; the shared step
                // below lets the HUD follow the change.
                f.World.Input.pointers.Set(3, new System.Numerics.Vector2(5f, 5f), true);
                f.Step();
                f.World.Input.pointers.Set(3, new System.Numerics.Vector2(5f, 5f), false);
                break;
        }
        f.Step();
    }

    [Theory]
    [InlineData(InputDevice.Touch, false, true)]
    [InlineData(InputDevice.KeyboardMouse, false, false)]
    [InlineData(InputDevice.Gamepad, false, false)]
    [InlineData(InputDevice.KeyboardMouse, true, true)]
    [InlineData(InputDevice.Gamepad, true, true)]
    public void The_touch_controls_show_for_a_finger_or_when_the_setting_asks_and_the_cursor_is_captured_otherwise(
        InputDevice device, bool setting, bool touchControls)
    {
        using var f = new PlayerFixture(presetSettings: s => s.SetInt(Settings.OnScreenControlsKey, setting ? 1 : 0));
        // The torch button shows in the dark weathers.
        f.Hub.SecilenHavaDurumu.HavaDurumuButton(4);
        Use(f, device);
        Assert.Equal(device, f.World.Input.activeDevice);
        foreach (var slot in new[] { HudLayout.Joystick, HudLayout.JumpButton, HudLayout.TouchField, HudLayout.TorchButton })
        {
            Assert.True(f.Hud.transform.GetChild(slot).gameObject.activeSelf, "the slot itself stays the run's");
            Assert.Equal(touchControls, Face(f, slot).activeSelf);
        }
        Assert.True(Face(f, HudLayout.PauseButton).activeSelf);
        // Capture is the exact opposite of the touch controls, since those need a free pointer;
        // the setting therefore frees the cursor even for keyboard and pad.
        Assert.Equal(!touchControls, f.World.Input.cursorLocked);
        Assert.Equal(!touchControls, KeyPrompts(f).activeSelf);
    }

    [Fact]
    public void Hiding_the_joystick_lets_go_of_it()
    {
        using var f = new PlayerFixture();
        // The stick is set as if a finger held it forward; unless hiding clears it, that push
        // would go on with no finger to end it.
        f.Player.joystick!.input = new System.Numerics.Vector2(0f, 1f);
        Use(f, InputDevice.KeyboardMouse);
        Assert.Equal(System.Numerics.Vector2.Zero, f.Player.joystick.Direction);
    }

    [Fact]
    public void Pausing_a_panel_and_focus_loss_free_the_cursor_and_playing_on_captures_it_again()
    {
        using var f = new PlayerFixture();
        Use(f, InputDevice.KeyboardMouse);
        Assert.True(f.World.Input.cursorLocked);

        f.Game.Host.Tap(KeyCode.Escape);
        f.Step();
        Assert.False(f.World.Input.cursorLocked, "paused");
        f.Game.Host.Tap(KeyCode.Escape);
        f.Step();
        Assert.True(f.World.Input.cursorLocked, "resumed");

        // The pause is over here, so the panel alone must free the cursor, and closing it must
        // capture it again.
        f.Game.Panel(MenuLayout.InGameNoEnergy).SetActive(true);
        f.Step();
        Assert.False(f.World.Input.cursorLocked, "a panel");
        f.Game.Panel(MenuLayout.InGameNoEnergy).SetActive(false);
        f.Step();
        Assert.True(f.World.Input.cursorLocked);

        f.World.SetApplicationPaused(true);
        f.Step();
        Assert.False(f.World.Input.cursorLocked, "focus lost");
        // Regaining focus does not resume the run; the cursor stays free until Resume is tapped.
        f.World.SetApplicationPaused(false);
        f.Step();
        Assert.False(f.World.Input.cursorLocked, "the run stays paused until the player resumes");
        Pointer.Tap(f.Game.Host, Pointer.Named(f.Hud.transform.GetChild(HudLayout.PausePage), "Resume"));
        Use(f, InputDevice.KeyboardMouse);
        Assert.True(f.World.Input.cursorLocked);
    }

    [Fact]
    public void The_menus_and_the_end_of_a_run_never_hold_the_cursor()
    {
        using (var menu = new PlayerFixture(level: 0))
        {
            Use(menu, InputDevice.KeyboardMouse);
            Assert.False(menu.World.Input.cursorLocked);
        }
        using var f = new PlayerFixture();
        Use(f, InputDevice.KeyboardMouse);
        f.Hub.GameOver.FinishActive();
        f.Step(2);
        Assert.False(f.World.Input.cursorLocked);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void Invert_look_turns_moving_up_into_looking_down(bool invert, float sign)
    {
        using var f = new PlayerFixture(presetSettings: s => s.SetInt(Settings.InvertYKey, invert ? 1 : 0));
        f.Camera.Xaxis = 10f;
        f.Game.Host.SetAxis(Platform.Input.MouseY, 20f);
        f.Step();
        f.Game.Host.SetAxis(Platform.Input.MouseY, 0f);
        // The expected pitch starts at 10 and moves by axis times sensitivity: at a sensitivity of
        // 0.1, moving up 20 gives 8, or 12 when inverted.
        Assert.Equal(10f - sign * 20f * f.Camera.RotationSensitivity, f.Camera.Xaxis, 0.01f);
    }

    private static GameObject SkillBadge(PlayerFixture f, int skill) =>
        Pointer.Named(f.Hud.transform.GetChild(Skill.SkillLayout.SkillBar).GetChild(Skill.SkillLayout.Buttons).GetChild(skill), "KeyBadge");

    /// <summary>The key line and the skill buttons' badges name the device's keys, follow a rebinding, and go for touch.</summary>
    [Theory]
    [InlineData(InputDevice.KeyboardMouse, "WASD walk", "1", "8")]
    [InlineData(InputDevice.Gamepad, "Start pause", "Left", "Y")]
    [InlineData(InputDevice.Touch, null, null, null)]
    public void Prompts_name_the_keys_of_the_device_in_use(InputDevice device, string? line, string? badge, string? rebound)
    {
        using var f = new PlayerFixture();
        // The counts, the two skill calls and a second's run come before the device is used,
        // because the badge is later checked as active in its whole hierarchy.
        Array.Fill(f.Hub.so.skillAdet, 2);
        f.Hub.Skills.skillerAktif();
        f.Hub.Skills.skillAcKapat();
        f.RunFor(1f);
        Use(f, device);
        var strip = KeyPrompts(f).GetComponentInChildren<Text>(includeInactive: true)!;
        var first = SkillBadge(f, 0);
        // Only the touch row has no line; it checks that strip and badge are hidden and ends
        // there, as there is no key to name.
        if (line is null)
        {
            Assert.False(KeyPrompts(f).activeSelf);
            Assert.False(first.activeSelf);
            return;
        }
        Assert.Contains(line, strip.text);
        Assert.True(first.activeInHierarchy);
        Assert.Equal(badge, first.GetComponentInChildren<Text>()!.text);

        f.Hub.KeyBindings.Bind(Game.Player.Controls.GameAction.Skill1, device == InputDevice.Gamepad ? KeyCode.JoystickButton3 : KeyCode.Alpha8);
        f.Step();
        Assert.Equal(rebound, first.GetComponentInChildren<Text>()!.text);
        // With Skill1 moved to 8 the range 1-6 no longer holds, so the strip must drop it; the
        // pad's text likewise.
        Assert.DoesNotContain(device == InputDevice.Gamepad ? "D-pad, LB, RB" : "1-6", strip.text);
    }
}
