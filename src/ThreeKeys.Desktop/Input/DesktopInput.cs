using System.Numerics;
using Raylib_cs;
using ThreeKeys.Platform;

namespace ThreeKeys.Desktop.Input;

/// <summary>
/// Copies the keyboard, mouse and first gamepad into the world's input before each frame. The keys and
/// pad buttons go in as keys (the game maps them to its actions); the left stick makes the movement
/// axes; the mouse's motion (while the game has the cursor captured, or with the right button held) and
/// the right stick make the look axes, in pixels per frame; the left mouse button is pointer 0.
/// </summary>
public static class DesktopInput
{
    private const int Pad = 0;
    private const float StickDeadZone = 0.2f;
    /// <summary>Look speed of a fully tilted right stick, in pixels per second of equivalent mouse travel.</summary>
    private const float StickLookSpeed = 900f;

    /// <summary>The window starts with keys and mouse, its pointer a mouse.</summary>
    public static void Begin(World world)
    {
        world.Input.pointerIsMouse = true;
        world.Input.activeDevice = InputDevice.KeyboardMouse;
    }

    public static void Feed(World world, int windowHeight)
    {
        var input = world.Input;
        if (!Raylib.IsWindowFocused())
        {
            input.Clear();
            return;
        }

        var pad = Raylib.IsGamepadAvailable(Pad);
        FeedKeys(input, pad);
        FeedAxes(input, pad);
        FeedPointer(input, windowHeight);
    }

    private static void FeedKeys(Platform.Input input, bool pad)
    {
        foreach (var (key, keyboard) in KeyMap.Keyboard) input.SetKey(key, Raylib.IsKeyDown(keyboard));
        input.SetKey(KeyCode.Mouse0, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetKey(KeyCode.Mouse1, Raylib.IsMouseButtonDown(MouseButton.Right));
        input.SetKey(KeyCode.Mouse2, Raylib.IsMouseButtonDown(MouseButton.Middle));
        foreach (var (key, button) in KeyMap.Gamepad) input.SetKey(key, pad && Raylib.IsGamepadButtonDown(Pad, button));
    }

    private static void FeedAxes(Platform.Input input, bool pad)
    {
        var move = Vector2.Zero;
        var look = Vector2.Zero;
        if (CursorLock.Captured || Raylib.IsMouseButtonDown(MouseButton.Right))
        {
            var delta = Raylib.GetMouseDelta();
            look = new Vector2(delta.X, -delta.Y);
            // The first frame of a capture carries the jump to the window's middle, not a look.
            if (CursorLock.JustCaptured) look = Vector2.Zero;
            if (look != Vector2.Zero) input.NoteDevice(InputDevice.KeyboardMouse);
        }
        if (pad)
        {
            move = Stick(GamepadAxis.LeftX, GamepadAxis.LeftY);
            var stickLook = Stick(GamepadAxis.RightX, GamepadAxis.RightY);
            if (move != Vector2.Zero || stickLook != Vector2.Zero) input.NoteDevice(InputDevice.Gamepad);
            look += stickLook * StickLookSpeed * Raylib.GetFrameTime();
        }
        input.SetAxis(Platform.Input.Horizontal, move.X);
        input.SetAxis(Platform.Input.Vertical, move.Y);
        input.SetAxis(Platform.Input.MouseX, look.X);
        input.SetAxis(Platform.Input.MouseY, look.Y);
    }

    private static void FeedPointer(Platform.Input input, int windowHeight)
    {
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, windowHeight - mouse.Y);
        input.mousePosition = position;
        // A captured cursor looks; it presses nothing on the interface.
        input.pointers.Set(0, position, !CursorLock.Captured && Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    /// <summary>A stick's tilt with y up, zero inside the dead zone.</summary>
    private static Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        var tilt = new Vector2(Raylib.GetGamepadAxisMovement(Pad, x), -Raylib.GetGamepadAxisMovement(Pad, y));
        return tilt.Length() < StickDeadZone ? Vector2.Zero : tilt;
    }
}
