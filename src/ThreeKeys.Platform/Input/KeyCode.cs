/*
 * Names keys by consecutive values from 0, which Input uses as indexes into arrays as long as the
 * member count, so a gap or a shared value would break that indexing.
 */
namespace ThreeKeys.Platform;

public enum KeyCode
{
    /// <summary>
    /// Must stay 0: Input.TryGetKeyDown scans from 1 and returns this when nothing was pressed.
    /// </summary>
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    Space, Escape, Return, Tab, Backspace,
    UpArrow, DownArrow, LeftArrow, RightArrow,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Mouse0, Mouse1, Mouse2,
    JoystickButton0, JoystickButton1, JoystickButton2, JoystickButton3, JoystickButton7,
    // Bumpers, Back and the d-pad of a gamepad.
    JoystickButton4, JoystickButton5, JoystickButton6,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    // Keys kept for rebinding.
    Minus, Equals, LeftBracket, RightBracket, Semicolon, Apostrophe, Comma, Period, Slash, Backslash, Grave,
    Keypad0, Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    Insert, Delete, Home, End, PageUp, PageDown, CapsLock,
}
