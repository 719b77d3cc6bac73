/*
 * Serves as the table of default controls. KeyBindings walks All to size and fill its key and pad
 * arrays, then reads them back by the action's enum value, and ControlPrompts looks up the skill
 * defaults the same way.
 */
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Player.Controls;

/// <summary>Every action with its name and default key and pad button, in the order the controls panel lists them.</summary>
public static class ActionList
{
    public readonly record struct Entry(GameAction Action, string Name, KeyCode Key, KeyCode Pad);

    /// <summary>
    /// Entry i must be the action whose enum value is i, since readers index with (int)action;
    /// swapping two rows here alone would give each action the other's default.
    /// </summary>
    public static readonly Entry[] All =
    [
        new(GameAction.MoveForward, "Forward", KeyCode.W, KeyCode.None),
        new(GameAction.MoveBack, "Back", KeyCode.S, KeyCode.None),
        new(GameAction.MoveLeft, "Left", KeyCode.A, KeyCode.None),
        new(GameAction.MoveRight, "Right", KeyCode.D, KeyCode.None),
        new(GameAction.Jump, "Jump", KeyCode.Space, KeyCode.JoystickButton0),
        new(GameAction.Torch, "Torch", KeyCode.E, KeyCode.JoystickButton2),
        new(GameAction.Pause, "Pause", KeyCode.Escape, KeyCode.JoystickButton7),
        new(GameAction.Skill1, "Hint", KeyCode.Alpha1, KeyCode.DpadLeft),
        new(GameAction.Skill2, "Health", KeyCode.Alpha2, KeyCode.DpadUp),
        new(GameAction.Skill3, "Slow time", KeyCode.Alpha3, KeyCode.DpadRight),
        new(GameAction.Skill4, "Fast run", KeyCode.Alpha4, KeyCode.DpadDown),
        new(GameAction.Skill5, "Shield", KeyCode.Alpha5, KeyCode.JoystickButton4),
        new(GameAction.Skill6, "Extra jump", KeyCode.Alpha6, KeyCode.JoystickButton5),
    ];

    public const int SkillCount = 6;

    /// <summary>
    /// Counts on Skill1 to Skill6 being consecutive in GameAction: index 0 gives Skill1, 5 gives
    /// Skill6. The index isn't checked.
    /// </summary>
    public static GameAction Skill(int index) => GameAction.Skill1 + index;
}
