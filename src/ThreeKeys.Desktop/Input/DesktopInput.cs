using System.Numerics;
using Raylib_cs;
using ThreeKeys.Platform;

namespace ThreeKeys.Desktop.Input;

/// <summary>
/// Copies the keyboard, mouse and first gamepad into the world's input before each frame. WASD or the
/// arrows (or the left stick) make the movement axes; moving the mouse with the right button held (or
/// the right stick) makes the look axes, in pixels per frame; the left mouse button is pointer 0.
/// </summary>
public static class DesktopInput
{
    private const int Pad = 0;
    private const float StickDeadZone = 0.2f;
    /// <summary>Look speed of a fully tilted right stick, in pixels per second of equivalent mouse travel.</summary>
    private const float StickLookSpeed = 900f;

    public static void Feed(World world, int windowWidth, int windowHeight)
    {
        var input = world.Input;
        world.Screen.SetSize(windowWidth, windowHeight);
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
        if (!pad) return;
        foreach (var (key, button) in KeyMap.Gamepad)
            if (Raylib.IsGamepadButtonDown(Pad, button)) input.SetKey(key, true);
    }

    private static void FeedAxes(Platform.Input input, bool pad)
    {
        var horizontal = Keys(KeyboardKey.D, KeyboardKey.Right) - Keys(KeyboardKey.A, KeyboardKey.Left);
        var vertical = Keys(KeyboardKey.W, KeyboardKey.Up) - Keys(KeyboardKey.S, KeyboardKey.Down);
        var look = Vector2.Zero;
        if (Raylib.IsMouseButtonDown(MouseButton.Right))
        {
            var delta = Raylib.GetMouseDelta();
            look = new Vector2(delta.X, -delta.Y);
        }
        if (pad)
        {
            var move = Stick(GamepadAxis.LeftX, GamepadAxis.LeftY);
            if (move != Vector2.Zero) (horizontal, vertical) = (move.X, move.Y);
            look += Stick(GamepadAxis.RightX, GamepadAxis.RightY) * StickLookSpeed * Raylib.GetFrameTime();
        }
        input.SetAxis(Platform.Input.Horizontal, horizontal);
        input.SetAxis(Platform.Input.Vertical, vertical);
        input.SetAxis(Platform.Input.MouseX, look.X);
        input.SetAxis(Platform.Input.MouseY, look.Y);
    }

    private static void FeedPointer(Platform.Input input, int windowHeight)
    {
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X, windowHeight - mouse.Y);
        input.mousePosition = position;
        input.pointers.Set(0, position, Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    private static float Keys(KeyboardKey a, KeyboardKey b) => Raylib.IsKeyDown(a) || Raylib.IsKeyDown(b) ? 1f : 0f;

    /// <summary>A stick's tilt with y up, zero inside the dead zone.</summary>
    private static Vector2 Stick(GamepadAxis x, GamepadAxis y)
    {
        var tilt = new Vector2(Raylib.GetGamepadAxisMovement(Pad, x), -Raylib.GetGamepadAxisMovement(Pad, y));
        return tilt.Length() < StickDeadZone ? Vector2.Zero : tilt;
    }
}
