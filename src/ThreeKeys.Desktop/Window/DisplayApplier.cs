using Raylib_cs;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop.Window;

/// <summary>
/// Puts the stored display settings on the window: at start (where the command line did not choose) and
/// whenever the settings panel changes them. The frame limit replaces the game's own target while stored.
/// </summary>
internal sealed class DisplayApplier
{
    private readonly ISettingsStore _store;
    private DisplayPrefs _applied;
    private bool _first = true;

    public DisplayApplier(ISettingsStore store) => _store = store;

    /// <summary>The frame-rate target the stored limit asks for, or null when the player chose none.</summary>
    public int? FrameLimit => _store.HasKey(DisplayPrefs.FrameLimitKey) ? _applied.FrameLimit : null;

    /// <summary>Applies what changed since the last call; the first call applies everything the command line left open.</summary>
    public void Apply(bool sizeFromCommandLine, bool modeFromCommandLine)
    {
        var prefs = DisplayPrefs.Load(_store);
        if (!_first && prefs == _applied) return;
        var first = _first;
        _first = false;
        var before = _applied;
        _applied = prefs;

        if (first || prefs.VSync != before.VSync)
        {
            if (prefs.VSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        var modeChanged = first ? _store.HasKey(DisplayPrefs.ModeKey) && !modeFromCommandLine : prefs.Mode != before.Mode;
        if (modeChanged) SetMode(prefs.Mode);
        var sizeChanged = first ? _store.HasKey(DisplayPrefs.WidthKey) && !sizeFromCommandLine
            : prefs.Width != before.Width || prefs.Height != before.Height;
        // Back in a window (or a new size chosen), the window takes the stored size.
        if (prefs.Mode == DisplayMode.Windowed && (sizeChanged || (modeChanged && !first))) Resize(prefs.Width, prefs.Height);
    }

    private static void SetMode(DisplayMode mode)
    {
        if (Raylib.IsWindowFullscreen() && mode != DisplayMode.Fullscreen) Raylib.ToggleFullscreen();
        var borderless = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (borderless != (mode == DisplayMode.Borderless)) Raylib.ToggleBorderlessWindowed();
        if (mode == DisplayMode.Fullscreen && !Raylib.IsWindowFullscreen())
        {
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
    }

    /// <summary>A window of the chosen size, never larger than the screen it is on.</summary>
    private static void Resize(int width, int height)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var maxWidth = Raylib.GetMonitorWidth(monitor);
        var maxHeight = Raylib.GetMonitorHeight(monitor);
        if (maxWidth > 0) width = Math.Min(width, maxWidth);
        if (maxHeight > 0) height = Math.Min(height, maxHeight);
        Raylib.SetWindowSize(width, height);
    }
}
