using Raylib_cs;
using ThreeKeys.Platform;

namespace ThreeKeys.Desktop.Window;

/// <summary>The raylib window: opening it, the fullscreen keys, the frame-rate target and focus.</summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822:Mark members as static",
    Justification = "raylib has one window; its members are reached through the object that opened it.")]
internal sealed class GameWindow : IDisposable
{
    public const string Title = "ThreeKeys";

    private int _appliedFrameRate = int.MinValue;
    private bool _focused = true;

    private GameWindow() { }

    public static GameWindow Open(WindowSize size, bool fullscreen, bool resizable = true)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(resizable ? ConfigFlags.ResizableWindow : 0);
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (is there a display?).");
        // Escape belongs to the game (pause), not to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (fullscreen) Raylib.ToggleBorderlessWindowed();
        return new GameWindow();
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>F11 or Alt+Enter switch between a window and the whole screen.</summary>
    public void HandleFullscreenKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Follows the player's frame limit if one is stored, else the world's target; -1 or 0 mean as fast as possible.</summary>
    public void ApplyFrameRate(World world, int? frameLimit = null)
    {
        var target = frameLimit ?? world.Application.targetFrameRate;
        if (target == _appliedFrameRate) return;
        _appliedFrameRate = target;
        Raylib.SetTargetFPS(Math.Max(0, target));
    }

    /// <summary>Losing the window's focus sends the application to the background; regaining it brings it back.</summary>
    public void TrackFocus(World world)
    {
        var focused = Raylib.IsWindowFocused();
        if (focused == _focused) return;
        _focused = focused;
        world.SetApplicationPaused(!focused);
    }

    public void Dispose() => Raylib.CloseWindow();
}
