/*
 * Shared colours and font sizes for the menu builders, kept together so that a change here reaches
 * each panel that uses them. Colour parts run from 0 to 1, and a fourth value is the opacity.
 */
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>The menus' palette: dark wood windows with gold trim, cream text, coloured buttons.</summary>
internal static class MenuStyle
{
    /// <summary>
    /// At 0.62 opacity, 38 percent of what lies behind still shows through. TopBar has the same
    /// tint but is lighter, at 0.45.
    /// </summary>
    public static readonly Color Shade = new(0.02f, 0.03f, 0.06f, 0.62f);
    public static readonly Color WindowTrim = new(0.85f, 0.64f, 0.3f);
    public static readonly Color WindowBody = new(0.15f, 0.11f, 0.09f, 0.97f);
    public static readonly Color WindowHeader = new(0.33f, 0.21f, 0.11f);
    public static readonly Color Row = new(0.23f, 0.17f, 0.12f);
    public static readonly Color Pill = new(0.07f, 0.06f, 0.05f, 0.82f);
    public static readonly Color TopBar = new(0.02f, 0.03f, 0.06f, 0.45f);

    public static readonly Color Cream = new(1f, 0.95f, 0.84f);
    public static readonly Color Gold = new(1f, 0.81f, 0.44f);
    public static readonly Color Muted = new(0.78f, 0.7f, 0.58f);

    public static readonly Color Green = new(0.23f, 0.66f, 0.3f);
    public static readonly Color Blue = new(0.18f, 0.45f, 0.78f);
    public static readonly Color Orange = new(0.9f, 0.5f, 0.16f);
    public static readonly Color Purple = new(0.5f, 0.32f, 0.72f);
    public static readonly Color Red = new(0.8f, 0.22f, 0.2f);
    public static readonly Color Grey = new(0.36f, 0.34f, 0.32f);
    /// <summary>Option buttons: dark brown labels read as off, gold as chosen.</summary>
    public static readonly Color Option = new(0.52f, 0.4f, 0.26f);
    public static readonly Color LevelFace = new(0.26f, 0.45f, 0.7f);
    public static readonly Color LevelOpen = new(0.36f, 0.6f, 0.88f);
    /// <summary>
    /// Also colours the energy cost that drifts from the main menu's energy display.
    /// </summary>
    public static readonly Color Badge = new(0.92f, 0.2f, 0.18f);

    /// <summary>
    /// Font sizes from largest to smallest; the main menu's clock and frame rate use SmallSize.
    /// </summary>
    public const int TitleSize = 64;
    public const int HeadingSize = 52;
    public const int BodySize = 36;
    public const int SmallSize = 28;
}
