/*
 * Turns a KeyCode into the text a player reads, by one switch without state, so prompts and badges
 * name the same key alike.
 */
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Player.Controls;

/// <summary>How a key or pad button is written in prompts and on the controls panel.</summary>
public static class KeyNames
{
    /// <summary>
    /// The range arms come before the single keys and rely on the codes in a range being
    /// consecutive: Alpha7 minus Alpha0 gives "7", while Keypad7 gives "Num 7", so the two sevens
    /// can be told apart. JoystickButton0 and the keyboard's A both read "A"; the caller's text has
    /// to show which device is meant. A key with no arm of its own shows its enum name.
    /// </summary>
    public static string Of(KeyCode key) => key switch
    {
        KeyCode.None => "-",
        >= KeyCode.A and <= KeyCode.Z => key.ToString(),
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(),
        >= KeyCode.Keypad0 and <= KeyCode.Keypad9 => "Num " + (int)(key - KeyCode.Keypad0),
        KeyCode.Escape => "Esc",
        KeyCode.Return => "Enter",
        KeyCode.UpArrow => "Up",
        KeyCode.DownArrow => "Down",
        KeyCode.LeftArrow => "Left",
        KeyCode.RightArrow => "Right",
        KeyCode.LeftShift => "Left Shift",
        KeyCode.RightShift => "Right Shift",
        KeyCode.LeftControl => "Left Ctrl",
        KeyCode.RightControl => "Right Ctrl",
        KeyCode.LeftAlt => "Left Alt",
        KeyCode.RightAlt => "Right Alt",
        KeyCode.JoystickButton0 => "A",
        KeyCode.JoystickButton1 => "B",
        KeyCode.JoystickButton2 => "X",
        KeyCode.JoystickButton3 => "Y",
        KeyCode.JoystickButton4 => "LB",
        KeyCode.JoystickButton5 => "RB",
        KeyCode.JoystickButton6 => "Back",
        KeyCode.JoystickButton7 => "Start",
        KeyCode.DpadUp => "D-pad up",
        KeyCode.DpadDown => "D-pad down",
        KeyCode.DpadLeft => "D-pad left",
        KeyCode.DpadRight => "D-pad right",
        KeyCode.Mouse0 => "Left click",
        KeyCode.Mouse1 => "Right click",
        KeyCode.Mouse2 => "Middle click",
        _ => key.ToString(),
    };
}
