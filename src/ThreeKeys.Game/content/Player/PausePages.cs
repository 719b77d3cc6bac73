/*
 * Fills the pause page of the display, adds the page that asks before leaving a level, and wires
 * up the restart button of the energy-cost panel. The buttons for pausing do no work of their own:
 * each passes a number to the pause script's OyunuDurdur, which decides what follows. Build needs
 * the display's earlier children, the pause script and the menu's panels to exist already, because
 * it looks them up at once by index.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Player;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Player;

/// <summary>
/// The pause pages of the in-game display: page 16 (the pause panel's settings, with resume, restart and
/// menu beside them) and page 17, which asks before a run is left for the menu. Also the restart button
/// of the energy-cost panel.
/// </summary>
internal static class PausePages
{
    /// <summary>
    /// Horizontal position shared by the three side buttons. They are 130 high and stand 200 apart,
    /// which leaves 70 between them.
    /// </summary>
    private const float Column = 800f;

    public static void Build(Transform hud, OyunLevel hub)
    {
        // Read once; the button handlers below keep using this same script.
        var pause = hub.GamePauseScript;
        var page = hud.GetChild(HudLayout.PausePage);
        // Inactive objects are included because the page may be hidden while it is built. The
        // search runs before the controls panel is added, so a button named "Close" inside that
        // panel would not be given the resume action.
        foreach (var close in page.GetComponentsInChildren<Button>(includeInactive: true))
            if (close.gameObject.name == "Close") close.onClick.Add(() => pause.OyunuDurdur(1));
        SideButton(page, "Resume", MenuIcons.Play, "Resume", 200f, MenuStyle.Green, () => pause.OyunuDurdur(1));
        SideButton(page, "Restart", MenuIcons.Back, "Restart", 0f, MenuStyle.Orange, () => pause.OyunuDurdur(2));
        SideButton(page, "Menu", MenuIcons.Exit, "Menu", -200f, MenuStyle.Red, () => pause.OyunuDurdur(4));
        var controls = ControlsSettingsPanel.Build(page, hub);
        // Under the settings rows, where the menu's settings have their credits and privacy buttons.
        Widgets.IconButton(page, "Controls", MenuIcons.Key, "Controls", () =>
        {
            hub.Settings.PlayClick();
            controls.SetActive(true);
        }, new Vector2(300f, 84f), new Vector2(0f, -420f), MenuStyle.Blue);
        // The panel was made before the button that opens it; moving it to the end makes it draw
        // over that button and the rest of the page.
        controls.transform.SetAsLastSibling();

        var leave = Widgets.Group(hud, "LeavePage", Vector2.Zero, new Vector2(1920f, 1080f));
        // Pages are found by child index, so the new group must take exactly this place; siblings
        // from there on move up by one.
        leave.transform.SetSiblingIndex(HudLayout.SecondPausePage);
        // Added first so that it lies behind the window, text and buttons.
        Widgets.Shade(leave.transform);
        Widgets.Window(leave.transform, "Window", Vector2.Zero, new Vector2(860f, 520f), "Leave the level?");
        Widgets.Text(leave.transform, "Text", "This run ends and the menu opens.", MenuStyle.BodySize, MenuStyle.Cream,
            new Vector2(0f, 30f), new Vector2(720f, 90f));
        Widgets.IconButton(leave.transform, "Leave", MenuIcons.Exit, "Leave", () => pause.OyunuDurdur(3), new Vector2(300f, 110f),
            new Vector2(-170f, -140f), MenuStyle.Red);
        Widgets.IconButton(leave.transform, "Stay", MenuIcons.Back, "Stay", () => pause.OyunuDurdur(5), new Vector2(300f, 110f),
            new Vector2(170f, -140f), MenuStyle.Green);
        // Built hidden; the handlers here only report choices to the pause script and don't show
        // the page themselves.
        leave.gameObject.SetActive(false);

        var costPanel = hub.Menu.uiObjeler[MenuLayout.EnergyCost].transform;
        // If the panel has no first child, or that child has no Button, the wiring is skipped
        // without an error.
        if (ChildPath.Find(costPanel, [0]) is { } restart && restart.GetComponent<Button>() is { } confirm)
        {
            confirm.onClick.Add(pause.yenidenBaslaGame);
            MenuAnimations.PulseOnTrigger(restart.gameObject, "EnerjiButon");
        }
    }

    private static void SideButton(Transform page, string name, Sprite icon, string label, float y, Color colour, Action onClick) =>
        Widgets.IconButton(page, name, icon, label, onClick, new Vector2(250f, 130f), new Vector2(Column, y), colour);
}
