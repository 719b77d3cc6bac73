using Raylib_cs;
using ThreeKeys.Platform;

namespace ThreeKeys.Desktop.Input;

/// <summary>
/// Captures the cursor while the game asks for it and the window has the focus, and frees it otherwise.
/// One window per process, so its state is the process's.
/// </summary>
internal static class CursorLock
{
    public static bool Captured { get; private set; }
    public static bool JustCaptured { get; private set; }

    /// <summary>After the world's frame: follow what the game asked for.</summary>
    public static void Apply(World world)
    {
        JustCaptured = false;
        var wanted = world.Input.cursorLocked && Raylib.IsWindowFocused();
        if (wanted == Captured) return;
        Captured = wanted;
        if (wanted)
        {
            Raylib.DisableCursor();
            JustCaptured = true;
        }
        else Raylib.EnableCursor();
    }

    /// <summary>The window is going: give the cursor back.</summary>
    public static void Release()
    {
        if (Captured) Raylib.EnableCursor();
        Captured = false;
    }
}
