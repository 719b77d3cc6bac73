namespace ThreeKeys.Platform;

/// <summary>What the player last used: keys and mouse, a gamepad, or a finger on the screen.</summary>
public enum InputDevice
{
    KeyboardMouse,
    Gamepad,
    Touch,
}
