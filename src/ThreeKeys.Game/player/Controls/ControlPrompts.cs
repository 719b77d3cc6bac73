/*
 * Builds the control texts from the device in use and the current bindings, so a rebound key shows
 * up the next time a text is written. The public prompts share the shape of PromptText's write
 * delegate, which calls them again when the device or KeyBindings.Version changes. Each one
 * switches on the device, with touch falling to the default arm, and takes its key names from
 * KeyNames through the small helpers at the end.
 */
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Player.Controls;

/// <summary>The texts that tell the player which key, button or touch control does what, for the device in use.</summary>
public static class ControlPrompts
{
    /// <summary>
    /// Only the keyboard text depends on the bindings; the stick and the on-screen joystick are
    /// named as they are, whatever the move actions are bound to.
    /// </summary>
    public static string Walk(InputDevice device, KeyBindings keys) => device switch
    {
        InputDevice.KeyboardMouse => $"Press {MoveKeys(keys)} or the arrow keys to walk",
        InputDevice.Gamepad => "Tilt the left stick to walk",
        _ => "Drag the joystick to walk",
    };

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0060", Justification = "Same shape as the other prompts, which the tutorial holds in one table.")]
    public static string Look(InputDevice device, KeyBindings keys) => device switch
    {
        InputDevice.KeyboardMouse => "Move the mouse to look around",
        InputDevice.Gamepad => "Tilt the right stick to look around",
        _ => "Drag on the right of the screen to look around",
    };

    public static string Jump(InputDevice device, KeyBindings keys) => device switch
    {
        InputDevice.KeyboardMouse => $"Press {KeyNames.Of(keys.Key(GameAction.Jump))} to jump",
        InputDevice.Gamepad => $"Press {KeyNames.Of(keys.Pad(GameAction.Jump))} to jump",
        _ => "Press the jump button to jump",
    };

    public static string UseSkill(InputDevice device, KeyBindings keys) => device switch
    {
        InputDevice.KeyboardMouse => $"Press {SkillKeys(keys, pad: false)} to use a skill",
        InputDevice.Gamepad => $"Use a skill with {SkillKeys(keys, pad: true)}",
        _ => "Use a skill from the skill bar",
    };

    /// <summary>The line along the bottom of a run: every control of the device, empty for touch.</summary>
    public static string Strip(InputDevice device, KeyBindings keys) => device switch
    {
        InputDevice.KeyboardMouse =>
            $"{MoveKeys(keys)} walk  ·  Mouse look  ·  {K(keys, GameAction.Jump)} jump  ·  {K(keys, GameAction.Torch)} torch  ·  " +
            $"{SkillKeys(keys, pad: false)} skills  ·  {K(keys, GameAction.Pause)} pause",
        InputDevice.Gamepad =>
            $"Sticks walk, look  ·  {P(keys, GameAction.Jump)} jump  ·  {P(keys, GameAction.Torch)} torch  ·  " +
            $"{SkillKeys(keys, pad: true)} skills  ·  {P(keys, GameAction.Pause)} pause",
        _ => "",
    };

    /// <summary>The badge on a skill button: its key or pad button, short; nothing for touch.</summary>
    public static Func<InputDevice, KeyBindings, string> SkillBadge(int skill) => (device, keys) => device switch
    {
        InputDevice.KeyboardMouse => K(keys, ActionList.Skill(skill)),
        InputDevice.Gamepad => ShortPad(keys.Pad(ActionList.Skill(skill))),
        _ => "",
    };

    /// <summary>
    /// Drops the "D-pad" that KeyNames would put in front, to keep the badge short: DpadLeft gives
    /// "Left" here but "D-pad left" there. Other buttons keep their usual name, such as "LB".
    /// </summary>
    private static string ShortPad(KeyCode button) => button switch
    {
        KeyCode.DpadUp => "Up",
        KeyCode.DpadDown => "Down",
        KeyCode.DpadLeft => "Left",
        KeyCode.DpadRight => "Right",
        _ => KeyNames.Of(button),
    };

    private static string K(KeyBindings keys, GameAction action) => KeyNames.Of(keys.Key(action));
    private static string P(KeyBindings keys, GameAction action) => KeyNames.Of(keys.Pad(action));

    /// <summary>
    /// Four one-character names are run together, so the defaults give "WASD". A total length of 4
    /// can only mean one character each, as no name is empty; with forward on Left Shift the names
    /// are spaced instead: "Left Shift A S D".
    /// </summary>
    private static string MoveKeys(KeyBindings keys) =>
        K(keys, GameAction.MoveForward) + K(keys, GameAction.MoveLeft) + K(keys, GameAction.MoveBack) + K(keys, GameAction.MoveRight) is
            { Length: 4 } letters ? letters : string.Join(" ", K(keys, GameAction.MoveForward), K(keys, GameAction.MoveLeft),
                K(keys, GameAction.MoveBack), K(keys, GameAction.MoveRight));

    /// <summary>"1-6" for the default keys, "D-pad, LB, RB" for the default buttons, else the six names in skill order.</summary>
    private static string SkillKeys(KeyBindings keys, bool pad)
    {
        var names = new string[ActionList.SkillCount];
        // Stays true only if all six skills still have their default; one rebound skill is enough
        // to list every name, as the short forms would then be wrong.
        var defaults = true;
        for (var i = 0; i < names.Length; i++)
        {
            var action = ActionList.Skill(i);
            var key = pad ? keys.Pad(action) : keys.Key(action);
            names[i] = KeyNames.Of(key);
            // The action's enum value is its row in ActionList.All, so Skill1 (7) is compared with
            // the "Hint" row.
            if (key != (pad ? ActionList.All[(int)action].Pad : ActionList.All[(int)action].Key)) defaults = false;
        }
        if (defaults) return pad ? "D-pad, LB, RB" : "1-6";
        // With the second skill moved to Q this gives "1 Q 3 4 5 6".
        return string.Join(" ", names);
    }
}
