using Raylib_cs;
using ThreeKeys.Platform;

namespace ThreeKeys.Desktop.Input;

/// <summary>The engine's keys and the keyboard and gamepad buttons that hold them.</summary>
internal static class KeyMap
{
    public static readonly (KeyCode Key, KeyboardKey Keyboard)[] Keyboard = Build();

    /// <summary>A (bottom face) jumps like Space, Start pauses like Escape; the rest are the numbered buttons.</summary>
    public static readonly (KeyCode Key, GamepadButton Button)[] Gamepad =
    {
        (KeyCode.Space, GamepadButton.RightFaceDown),
        (KeyCode.Escape, GamepadButton.MiddleRight),
        (KeyCode.JoystickButton0, GamepadButton.RightFaceDown),
        (KeyCode.JoystickButton1, GamepadButton.RightFaceRight),
        (KeyCode.JoystickButton2, GamepadButton.RightFaceLeft),
        (KeyCode.JoystickButton3, GamepadButton.RightFaceUp),
        (KeyCode.JoystickButton7, GamepadButton.MiddleRight),
    };

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var map = new List<(KeyCode, KeyboardKey)>();
        for (var k = KeyCode.A; k <= KeyCode.Z; k++) map.Add((k, KeyboardKey.A + (k - KeyCode.A)));
        for (var k = KeyCode.Alpha0; k <= KeyCode.Alpha9; k++) map.Add((k, KeyboardKey.Zero + (k - KeyCode.Alpha0)));
        for (var k = KeyCode.F1; k <= KeyCode.F12; k++) map.Add((k, KeyboardKey.F1 + (k - KeyCode.F1)));
        map.Add((KeyCode.Space, KeyboardKey.Space));
        map.Add((KeyCode.Escape, KeyboardKey.Escape));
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
        return map.ToArray();
    }
}
