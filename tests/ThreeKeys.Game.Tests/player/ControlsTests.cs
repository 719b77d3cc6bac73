/*
 * Drives the character and the settings pages through simulated keys, pad buttons, axes and
 * pointer taps, and checks what the key bindings, skills and stored settings make of them. Tests
 * that need a world build a PlayerFixture, act through its Host, step it and read the Hub; the
 * swap and bad-value tests build KeyBindings straight on a memory store. WithSkills prepares a
 * fixture whose skills can be used. Bindings live in the settings store as names, which is how the
 * restart test carries them from one fixture to the next.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Player;
using ThreeKeys.Game.Player.Controls;
using ThreeKeys.Game.Skill;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Player;

public sealed class ControlsTests
{
    /// <summary>
    /// The remainder keeps the sign, so a full turn is added and taken off again: -90 becomes 270,
    /// and 270 stays 270.
    /// </summary>
    private static float Heading(PlayerFixture f) => (f.Player.transform.eulerAngles.Y % 360f + 360f) % 360f;

    /// <summary>Keys and the stick both walk at full speed, each toward its side of the camera's heading.</summary>
    [Theory]
    [InlineData(KeyCode.W, 0f, 0f, 0f)]
    [InlineData(KeyCode.S, 0f, 0f, 180f)]
    [InlineData(KeyCode.A, 0f, 0f, 270f)]
    [InlineData(KeyCode.D, 0f, 0f, 90f)]
    [InlineData(KeyCode.UpArrow, 0f, 0f, 0f)]
    [InlineData(KeyCode.DownArrow, 0f, 0f, 180f)]
    [InlineData(KeyCode.LeftArrow, 0f, 0f, 270f)]
    [InlineData(KeyCode.RightArrow, 0f, 0f, 90f)]
    [InlineData(KeyCode.None, 0.7f, 0.7f, 45f)]
    [InlineData(KeyCode.None, -1f, 0f, 270f)]
    public void Keys_arrows_and_the_stick_walk_and_steer_relative_to_the_camera(KeyCode key, float stickX, float stickY, float side)
    {
        using var f = new PlayerFixture();
        // A heading of 30 tells camera-relative steering from world-relative: A must give 30 + 270
        // = 300, not 270.
        f.Camera.Face(30f);
        f.Step(3);
        var start = f.Position;
        if (key != KeyCode.None) f.Game.Host.Hold(key);
        f.Game.Host.SetAxis(Platform.Input.Horizontal, stickX);
        f.Game.Host.SetAxis(Platform.Input.Vertical, stickY);
        f.Step();
        var expected = (30f + side) % 360f;
        // The tolerance does not wrap around 360, so a row with a result near 0 could fail
        // wrongly; the lowest expected heading here is 30.
        Assert.Equal(expected, Heading(f), 3f);
        f.RunFor(0.4f);
        Assert.True(Vector3.Distance(start, f.Position) > 2.5f, "walked");
        Assert.Equal(MyPlayer.WalkingSpeed, f.Player.currentSpeed, 0.5f);
    }

    [Fact]
    public void A_rebound_key_walks_and_the_old_one_no_longer_does()
    {
        using var f = new PlayerFixture();
        Assert.True(f.Hub.KeyBindings.Bind(GameAction.MoveForward, KeyCode.I));
        var start = f.Position;
        f.Game.Host.Hold(KeyCode.W);
        f.RunFor(0.3f);
        Assert.True(Vector3.Distance(start, f.Position) < 0.05f, "W still walks");
        f.Game.Host.Release(KeyCode.W);
        f.Game.Host.Hold(KeyCode.I);
        f.RunFor(0.3f);
        Assert.True(Vector3.Distance(start, f.Position) > 2f, "I does not walk");
    }

    /// <summary>
    /// Gives each skill 5 uses and a value of 3. The arrays are filled before skillerAktif is
    /// called, the same order a test below uses when it changes a count. The caller owns the
    /// fixture and must dispose it.
    /// </summary>
    private static PlayerFixture WithSkills()
    {
        var play = new PlayerFixture();
        Array.Fill(play.Hub.so.skillAdet, 5);
        Array.Fill(play.Hub.so.skillDegerler, 3f);
        play.Hub.Skills.skillerAktif();
        return play;
    }

    /// <summary>Keys 1 to 6 and the pad's buttons press the skill buttons.</summary>
    [Theory]
    [InlineData(KeyCode.Alpha1, SkillLayout.Hint)]
    [InlineData(KeyCode.Alpha3, SkillLayout.SlowTime)]
    [InlineData(KeyCode.Alpha4, SkillLayout.FastRun)]
    [InlineData(KeyCode.Alpha5, SkillLayout.Shield)]
    [InlineData(KeyCode.Alpha6, SkillLayout.ExtraJump)]
    [InlineData(KeyCode.DpadDown, SkillLayout.FastRun)]
    [InlineData(KeyCode.JoystickButton5, SkillLayout.ExtraJump)]
    public void A_skill_key_uses_its_skill(KeyCode key, int skill)
    {
        using var play = WithSkills();
        play.Game.Host.Tap(key);
        Assert.True(play.Hub.Skills.skillAktif);
        Assert.Equal(skill, play.Hub.Skills.skills);
        Assert.Equal(4, play.Hub.so.skillAdet[skill]);
    }

    [Fact]
    public void Skill_keys_do_nothing_while_the_buttons_are_locked_paused_or_the_skill_is_not_owned()
    {
        using var play = WithSkills();
        var hub = play.Hub;
        // The second tap falls while the first skill runs, so it must neither replace that skill
        // nor spend a shield.
        play.Game.Host.Tap(KeyCode.Alpha4);
        play.Game.Host.Tap(KeyCode.Alpha5);
        Assert.Equal(SkillLayout.FastRun, hub.Skills.skills);
        Assert.Equal(5, hub.so.skillAdet[SkillLayout.Shield]);
        // Longer than the value of 3 set in WithSkills, so the first skill has run out and cannot
        // be what blocks the next tap.
        play.RunFor(3.5f);

        play.Game.Host.Tap(KeyCode.Escape);
        Assert.Equal(0f, play.World.Time.timeScale);
        play.Game.Host.Tap(KeyCode.Alpha5);
        Assert.False(hub.Skills.skillAktif);
        // Resumes play, so the last tap is refused for the empty count and not for the pause.
        play.Game.Host.Tap(KeyCode.Escape);

        hub.so.skillAdet[SkillLayout.Hint] = 0;
        hub.Skills.skillerAktif();
        play.Game.Host.Tap(KeyCode.Alpha1);
        Assert.False(hub.Skills.skillAktif);
    }

    [Fact]
    public void Jump_and_torch_follow_their_keys_and_pad_buttons()
    {
        using var f = new PlayerFixture();
        f.Game.Host.Tap(KeyCode.E);
        Assert.Equal(1, f.Player.flasLight);
        f.Game.Host.Tap(KeyCode.JoystickButton2);
        Assert.Equal(0, f.Player.flasLight);
        var ground = f.Position.Y;
        f.Game.Host.Tap(KeyCode.JoystickButton0);
        f.Step(8);
        Assert.True(f.Position.Y > ground + 0.5f, "the pad's A did not jump");
    }

    [Fact]
    public void A_rebound_key_is_stored_and_applies_after_a_restart_and_the_reset_brings_the_defaults_back()
    {
        var stored = new Dictionary<string, string>();
        // The first game is disposed before the second starts, so only the copied strings can
        // carry a binding over.
        using (var first = new PlayerFixture())
        {
            first.Hub.KeyBindings.Bind(GameAction.Jump, KeyCode.J);
            first.Hub.KeyBindings.Bind(GameAction.Skill1, KeyCode.JoystickButton3);
            // Each action has a keyboard name and a pad name; names without a stored value are
            // skipped, so the second game uses its own default for them.
            foreach (var entry in ActionList.All)
            foreach (var name in new[] { KeyBindings.KeyName(entry.Action), KeyBindings.PadName(entry.Action) })
                if (first.Game.Settings.HasKey(name)) stored[name] = first.Game.Settings.GetString(name);
        }
        Assert.Equal("J", stored[KeyBindings.KeyName(GameAction.Jump)]);

        using var again = new PlayerFixture(presetSettings: s =>
        {
            foreach (var (name, value) in stored) s.SetString(name, value);
        });
        var keys = again.Hub.KeyBindings;
        Assert.Equal(KeyCode.J, keys.Key(GameAction.Jump));
        Assert.Equal(KeyCode.JoystickButton3, keys.Pad(GameAction.Skill1));
        var ground = again.Position.Y;
        // The old key is tried first, from the ground, because after a jump with J the height
        // would no longer tell the two apart.
        again.Game.Host.Tap(KeyCode.Space);
        again.Step(8);
        Assert.Equal(ground, again.Position.Y, 0.2f);
        again.Game.Host.Tap(KeyCode.J);
        again.Step(8);
        Assert.True(again.Position.Y > ground + 0.5f, "J did not jump");

        keys.Reset();
        Assert.Equal(KeyCode.Space, keys.Key(GameAction.Jump));
        // Reset leaves the default written in the store, so a later load reads Space and not J.
        Assert.Equal("Space", again.Game.Settings.GetString(KeyBindings.KeyName(GameAction.Jump)));
    }

    [Theory]
    [InlineData(GameAction.Jump, KeyCode.E, GameAction.Torch, KeyCode.Space)]
    [InlineData(GameAction.Skill1, KeyCode.JoystickButton5, GameAction.Skill6, KeyCode.DpadLeft)]
    public void Binding_a_key_in_use_swaps_it_with_the_other_action(GameAction action, KeyCode key, GameAction other, KeyCode othersNow)
    {
        // Swapping keeps a key from serving two actions: Jump takes E from Torch and Torch gets
        // Jump's Space; on the pad, Skill1 takes button 5 from Skill6, which gets DpadLeft.
        var keys = new KeyBindings(new Platform.Services.MemorySettingsStore());
        Assert.True(keys.Bind(action, key));
        var pad = Platform.Input.IsGamepadButton(key);
        Assert.Equal(key, pad ? keys.Pad(action) : keys.Key(action));
        Assert.Equal(othersNow, pad ? keys.Pad(other) : keys.Key(other));
    }

    [Theory]
    [InlineData("JoystickButton0")]
    [InlineData("Escape")]
    [InlineData("Mouse0")]
    [InlineData("9999")]
    [InlineData("nonsense")]
    public void A_stored_key_of_the_wrong_kind_leaves_the_default(string stored)
    {
        var store = new Platform.Services.MemorySettingsStore();
        // The rows store a pad button, Escape, a mouse button, a number and a word that is no key
        // where a keyboard key belongs; each must leave E in place.
        store.SetString(KeyBindings.KeyName(GameAction.Torch), stored);
        Assert.Equal(KeyCode.E, new KeyBindings(store).Key(GameAction.Torch));
        // Bind applies the rule to new input too: Escape is refused with false.
        Assert.False(new KeyBindings(store).Bind(GameAction.Torch, KeyCode.Escape));
    }

    [Fact]
    public void The_controls_page_rebinds_with_the_next_key_and_escape_gives_up()
    {
        using var f = new PlayerFixture(level: 0);
        var menu = f.Game.Panel(MenuLayout.SettingsPanel);
        f.Hub.Menu.UiTablolar("Settings");
        f.Step();
        Pointer.Tap(f.Game.Host, Pointer.Named(menu.transform, "Controls"));
        var page = Pointer.Named(menu.transform, "ControlsPanel");
        Assert.True(page.activeInHierarchy);
        var jumpKey = Pointer.Named(Pointer.Named(page.transform, "Jump").transform, "Key");
        Pointer.Tap(f.Game.Host, jumpKey);
        Assert.Equal("Press a key", jumpKey.GetComponentInChildren<Text>()!.text);
        f.Game.Host.Tap(KeyCode.K);
        Assert.Equal(KeyCode.K, f.Hub.KeyBindings.Key(GameAction.Jump));
        Assert.Equal("K", jumpKey.GetComponentInChildren<Text>()!.text);

        Pointer.Tap(f.Game.Host, jumpKey);
        // Escape ends the wait without binding, so K must survive both in the bindings and on the
        // label.
        f.Game.Host.Tap(KeyCode.Escape);
        Assert.Equal(KeyCode.K, f.Hub.KeyBindings.Key(GameAction.Jump));
        Assert.Equal("K", jumpKey.GetComponentInChildren<Text>()!.text);

        Pointer.Tap(f.Game.Host, Pointer.Named(page.transform, "Reset"));
        Assert.Equal(KeyCode.Space, f.Hub.KeyBindings.Key(GameAction.Jump));
        Assert.Equal("Space", jumpKey.GetComponentInChildren<Text>()!.text);
    }

    [Fact]
    public void The_display_page_stores_what_is_pressed()
    {
        using var f = new PlayerFixture(level: 0);
        var menu = f.Game.Panel(MenuLayout.SettingsPanel);
        f.Hub.Menu.UiTablolar("Settings");
        f.Step();
        Pointer.Tap(f.Game.Host, Pointer.Named(menu.transform, "Display"));
        var page = Pointer.Named(menu.transform, "DisplayPanel").transform;
        // Buttons are looked up within their own row, as a short name such as Off could occur in
        // more than one.
        Pointer.Tap(f.Game.Host, Pointer.Named(Pointer.Named(page, "Mode").transform, "Borderless"));
        Pointer.Tap(f.Game.Host, Pointer.Named(page, "Larger"));
        Pointer.Tap(f.Game.Host, Pointer.Named(Pointer.Named(page, "VSync").transform, "Off"));
        Pointer.Tap(f.Game.Host, Pointer.Named(Pointer.Named(page, "FrameLimit").transform, "144"));
        var stored = DisplayPrefs.Load(f.Game.Settings);
        // The settings are compared as a whole, so a press that altered another field would fail
        // too; one press of Larger ends at 1280 x 800.
        Assert.Equal(new DisplayPrefs(DisplayMode.Borderless, 1280, 800, false, 144), stored);
        Assert.Equal("1280 x 800", Pointer.Named(page, "Value").GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_on_screen_controls_switch_on_the_controls_page_brings_the_joystick_back_to_a_keyboard_run()
    {
        using var f = new PlayerFixture();
        // Q makes the keyboard the device in use, which hides the joystick while the setting is
        // off.
        f.Game.Host.Tap(KeyCode.Q);
        f.Step();
        Assert.False(f.Player.joystick!.gameObject.activeInHierarchy);
        var menu = f.Game.Panel(MenuLayout.SettingsPanel);
        var toggle = Pointer.Named(Pointer.Named(menu.transform, "ControlsPanel").transform, "OnScreenControls").transform;
        Pointer.Named(menu.transform, "ControlsPanel").SetActive(true);
        menu.SetActive(true);
        f.Step();
        Pointer.Tap(f.Game.Host, Pointer.Named(toggle, "On"));
        Assert.Equal(1, f.Game.Settings.GetInt(Settings.OnScreenControlsKey));
        menu.SetActive(false);
        // The toggle was tapped with the pointer, so the keyboard is used again before the
        // joystick is checked.
        f.Game.Host.Tap(KeyCode.Q);
        f.Step();
        Assert.True(f.Player.joystick.gameObject.activeInHierarchy);
        Assert.False(f.World.Input.cursorLocked);
    }
}
