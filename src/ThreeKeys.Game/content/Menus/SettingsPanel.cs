using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>
/// The menu's settings panel: 0 shade, 1 window, 2–7 the settings rows, 8 credits and 9 privacy
/// buttons, 10 close, 11 the credits sub-panel; after them the display and controls buttons and their pages.
/// The frame-rate switch sits on the window's foot with those buttons (a child of the window, so the
/// panel's own children keep their places).
/// </summary>
internal static class SettingsPanel
{
    public static (SettingsControls Controls, Toggle FrameRate) Build(Transform panel, Menu menu, Settings settings)
    {
        Widgets.Shade(panel);
        var window = Widgets.Window(panel, "Window", new Vector2(0f, -20f), new Vector2(1240f, 960f), "Settings");
        var frameRate = SettingsRows.FrameRateSwitch(window.transform, new Vector2(2f * SettingsRows.FootStep, SettingsRows.FootY + 20f));
        var controls = SettingsRows.Build(panel, settings, pausePanel: false);
        Widgets.IconButton(panel, "Credits", MenuIcons.Info, "Credits", () => menu.UiTablolar("krediler"), SettingsRows.FootSize,
            new Vector2(-2f * SettingsRows.FootStep, SettingsRows.FootY), MenuStyle.Blue);
        Widgets.IconButton(panel, "Privacy", MenuIcons.Privacy, "Privacy", () => menu.UiTablolar("gizlilikpolitikasi"), SettingsRows.FootSize,
            new Vector2(-SettingsRows.FootStep, SettingsRows.FootY), MenuStyle.Grey);
        Widgets.CloseButton(panel, () => menu.UiTablolar("Kapat"), new Vector2(585f, 425f));
        Credits(panel, menu);
        var hub = menu.OyunLevel;
        var display = DisplaySettingsPanel.Build(panel, settings, hub.World.Services.Settings);
        var keys = ControlsSettingsPanel.Build(panel, hub);
        Widgets.IconButton(panel, "Display", MenuIcons.Eye, "Display", () => Open(settings, display), SettingsRows.FootSize,
            new Vector2(0f, SettingsRows.FootY), MenuStyle.Blue);
        Widgets.IconButton(panel, "Controls", MenuIcons.Key, "Controls", () => Open(settings, keys), SettingsRows.FootSize,
            new Vector2(SettingsRows.FootStep, SettingsRows.FootY), MenuStyle.Blue);
        // The pages are drawn over the buttons that open them.
        display.transform.SetAsLastSibling();
        keys.transform.SetAsLastSibling();
        return (controls, frameRate);
    }

    private static void Open(Settings settings, GameObject page)
    {
        settings.PlayClick();
        page.SetActive(true);
    }

    private static void Credits(Transform panel, Menu menu)
    {
        var credits = Widgets.Screen(panel, "CreditsPanel");
        Widgets.Shade(credits.transform);
        Widgets.Window(credits.transform, "Window", Vector2.Zero, new Vector2(900f, 620f), "Credits");
        Widgets.Text(credits.transform, "Text",
            "ThreeKeys\n\nDesign, code, art and sound\nby the ThreeKeys team\n\nEvery picture and sound is made by the game itself.",
            MenuStyle.BodySize, MenuStyle.Cream, new Vector2(0f, -40f), new Vector2(780f, 420f));
        Widgets.CloseButton(credits.transform, () => menu.UiTablolar("kredilerkapat"), new Vector2(415f, 275f));
        credits.gameObject.SetActive(false);
    }
}
