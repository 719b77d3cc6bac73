/*
 * Holds the two tables that DesktopInput.FeedKeys walks on each focused frame, setting every
 * listed key from the state of the button paired with it. Keyboard is computed once by Build when
 * the type is initialised, and Gamepad is written out by hand. A keyboard key missing from the
 * table is not polled, so the game does not see it. Mouse buttons are not listed, as DesktopInput
 * feeds them directly.
 */
using Raylib_cs;
using ThreeKeys.Platform;

namespace ThreeKeys.Desktop.Input;

/// <summary>The engine's keys and the keyboard and gamepad buttons that hold them.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Each KeyCode should appear once: FeedKeys sets keys in table order, so a second pair for the
    /// same key would overwrite the state set by the first.
    /// </summary>
    public static readonly (KeyCode Key, KeyboardKey Keyboard)[] Keyboard = Build();

    /// <summary>The pad's buttons in the usual numbering: 0 A, 1 B, 2 X, 3 Y, 4 LB, 5 RB, 6 Back, 7 Start, and the d-pad.</summary>
    public static readonly (KeyCode Key, GamepadButton Button)[] Gamepad =
    {
        (KeyCode.JoystickButton0, GamepadButton.RightFaceDown),
        (KeyCode.JoystickButton1, GamepadButton.RightFaceRight),
        (KeyCode.JoystickButton2, GamepadButton.RightFaceLeft),
        (KeyCode.JoystickButton3, GamepadButton.RightFaceUp),
        (KeyCode.JoystickButton4, GamepadButton.LeftTrigger1),
        (KeyCode.JoystickButton5, GamepadButton.RightTrigger1),
        (KeyCode.JoystickButton6, GamepadButton.MiddleLeft),
        (KeyCode.JoystickButton7, GamepadButton.MiddleRight),
        (KeyCode.DpadUp, GamepadButton.LeftFaceUp),
        (KeyCode.DpadDown, GamepadButton.LeftFaceDown),
        (KeyCode.DpadLeft, GamepadButton.LeftFaceLeft),
        (KeyCode.DpadRight, GamepadButton.LeftFaceRight),
    };

    /// <summary>
    /// Ranges are filled by offset and the remaining keys one by one.
    /// </summary>
    private static (KeyCode, KeyboardKey)[] Build()
    {
        var map = new List<(KeyCode, KeyboardKey)>();
        // The offset from the first letter carries over, which holds only while both enums list A
        // to Z without gaps and in the same order. KeyCode.C is 2 past A, so it pairs with
        // KeyboardKey.A + 2, which is C.
        for (var k = KeyCode.A; k <= KeyCode.Z; k++) map.Add((k, KeyboardKey.A + (k - KeyCode.A)));
        // The digits above the letters, by the same offset: Alpha7 pairs with Zero + 7, which is
        // Seven.
        for (var k = KeyCode.Alpha0; k <= KeyCode.Alpha9; k++) map.Add((k, KeyboardKey.Zero + (k - KeyCode.Alpha0)));
        for (var k = KeyCode.F1; k <= KeyCode.F12; k++) map.Add((k, KeyboardKey.F1 + (k - KeyCode.F1)));
        map.Add((KeyCode.Space, KeyboardKey.Space));
        map.Add((KeyCode.Escape, KeyboardKey.Escape));
        // The main Enter key only; the keypad's Enter has no pair in this table.
        map.Add((KeyCode.Return, KeyboardKey.Enter));
        map.Add((KeyCode.Tab, KeyboardKey.Tab));
        map.Add((KeyCode.Backspace, KeyboardKey.Backspace));
        map.Add((KeyCode.UpArrow, KeyboardKey.Up));
        map.Add((KeyCode.DownArrow, KeyboardKey.Down));
        map.Add((KeyCode.LeftArrow, KeyboardKey.Left));
        map.Add((KeyCode.RightArrow, KeyboardKey.Right));
        map.Add((KeyCode.LeftShift, KeyboardKey.LeftShift));
        map.Add((KeyCode.RightShift, KeyboardKey.RightShift));
        map.Add((KeyCode.LeftControl, KeyboardKey.LeftControl));
        map.Add((KeyCode.RightControl, KeyboardKey.RightControl));
        map.Add((KeyCode.LeftAlt, KeyboardKey.LeftAlt));
        map.Add((KeyCode.RightAlt, KeyboardKey.RightAlt));
        // Only the keypad's digits are mapped, apart from the top-row digits, so Keypad5 and
        // Alpha5 stay separate keys.
        for (var k = KeyCode.Keypad0; k <= KeyCode.Keypad9; k++) map.Add((k, KeyboardKey.Kp0 + (k - KeyCode.Keypad0)));
        // Punctuation is paired by name, with no assumption about how either enum numbers it.
        map.Add((KeyCode.Minus, KeyboardKey.Minus));
        map.Add((KeyCode.Equals, KeyboardKey.Equal));
        map.Add((KeyCode.LeftBracket, KeyboardKey.LeftBracket));
        map.Add((KeyCode.RightBracket, KeyboardKey.RightBracket));
        map.Add((KeyCode.Semicolon, KeyboardKey.Semicolon));
        map.Add((KeyCode.Apostrophe, KeyboardKey.Apostrophe));
        map.Add((KeyCode.Comma, KeyboardKey.Comma));
        map.Add((KeyCode.Period, KeyboardKey.Period));
        map.Add((KeyCode.Slash, KeyboardKey.Slash));
        map.Add((KeyCode.Backslash, KeyboardKey.Backslash));
        map.Add((KeyCode.Grave, KeyboardKey.Grave));
        map.Add((KeyCode.Insert, KeyboardKey.Insert));
        map.Add((KeyCode.Delete, KeyboardKey.Delete));
        map.Add((KeyCode.Home, KeyboardKey.Home));
        map.Add((KeyCode.End, KeyboardKey.End));
        map.Add((KeyCode.PageUp, KeyboardKey.PageUp));
        map.Add((KeyCode.PageDown, KeyboardKey.PageDown));
        map.Add((KeyCode.CapsLock, KeyboardKey.CapsLock));
        return map.ToArray();
    }
}
