/*
 * Carries the window mode, size, vertical sync and frame limit between the settings store and the
 * code that uses them. Store writes five integers under fixed keys; Load reads them back and
 * replaces each missing or unacceptable value with its default, so a damaged entry does not spoil
 * the rest.
 */
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Core;

/// <summary>How the window is shown, kept in the settings store; the desktop program applies it at start and on change.</summary>
public readonly record struct DisplayPrefs(DisplayMode Mode, int Width, int Height, bool VSync, int FrameLimit)
{
    public const string ModeKey = "displaymode";
    public const string WidthKey = "resolutionw";
    public const string HeightKey = "resolutionh";
    public const string VSyncKey = "vsync";
    public const string FrameLimitKey = "framelimit";

    /// <summary>The frame limits offered; 0 is no limit.</summary>
    public static readonly int[] FrameLimits = [30, 60, 120, 144, 0];

    /// <summary>The window sizes offered.</summary>
    public static readonly (int Width, int Height)[] Resolutions =
    [
        (800, 600), (1024, 768), (1280, 720), (1280, 800), (1366, 768), (1600, 900), (1680, 1050),
        (1920, 1080), (1920, 1200), (2560, 1080), (2560, 1440), (3440, 1440), (3840, 2160),
    ];

    public static readonly DisplayPrefs Default = new(DisplayMode.Windowed, 1280, 720, true, 60);

    /// <summary>
    /// Each field is checked by itself. A stored size of 100 by 1080 loads as 1280 by 1080, since
    /// only the width is out of range. Sizes need not be in Resolutions, but a frame limit must be
    /// in FrameLimits: 75 becomes 60, while 0 is kept.
    /// </summary>
    public static DisplayPrefs Load(ISettingsStore store)
    {
        var mode = store.GetInt(ModeKey, (int)Default.Mode);
        var width = store.GetInt(WidthKey, Default.Width);
        var height = store.GetInt(HeightKey, Default.Height);
        var limit = store.GetInt(FrameLimitKey, Default.FrameLimit);
        return new DisplayPrefs(
            Enum.IsDefined((DisplayMode)mode) ? (DisplayMode)mode : Default.Mode,
            width is >= 640 and <= 16384 ? width : Default.Width,
            height is >= 480 and <= 16384 ? height : Default.Height,
            store.GetInt(VSyncKey, 1) != 0,
            Array.IndexOf(FrameLimits, limit) >= 0 ? limit : Default.FrameLimit);
    }

    public void Store(ISettingsStore store)
    {
        store.SetInt(ModeKey, (int)Mode);
        store.SetInt(WidthKey, Width);
        store.SetInt(HeightKey, Height);
        store.SetInt(VSyncKey, VSync ? 1 : 0);
        store.SetInt(FrameLimitKey, FrameLimit);
    }
}

/// <summary>
/// Saved as its number, 0 to 2, so reordering the members would change the meaning of stored
/// settings.
/// </summary>
public enum DisplayMode
{
    Windowed,
    Fullscreen,
    Borderless,
}
