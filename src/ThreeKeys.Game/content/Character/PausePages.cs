/*
 * Turns button presses on the pause pages into numbered calls to the hub's pause script. Build
 * fills the existing pause page, then puts the leave dialog among the display's children, and last
 * hooks up the energy-cost panel's button. The hub's pause script and menu must be set beforehand,
 * because the script is read once here and captured by the click handlers.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Player;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Character;

/// <summary>
/// The pause pages of the in-game display: page 16 (the pause panel's settings, with resume, restart and
/// menu along the foot of its window) and page 17, which asks before a run is left for the menu. Also the restart button
/// of the energy-cost panel.
/// </summary>
internal static class PausePages
{

    public static void Build(Transform hud, OyunLevel hub)
    {
        var pause = hub.GamePauseScript;
        var page = hud.GetChild(HudLayout.PausePage);
        // Close buttons are matched by object name, inactive ones included, and pass the same code
        // 1 as Resume.
        foreach (var close in page.GetComponentsInChildren<Button>(includeInactive: true))
            if (close.gameObject.name == "Close") close.onClick.Add(() => pause.OyunuDurdur(1));
        // The four foot buttons sit at -2, -1, 0 and 1 steps, so the row's middle is half a step
        // left of zero.
        FootButton(page, "Resume", MenuIcons.Play, "Resume", -2f * SettingsRows.FootStep, MenuStyle.Green, () => pause.OyunuDurdur(1));
        FootButton(page, "Restart", MenuIcons.Restart, "Restart", -SettingsRows.FootStep, MenuStyle.Orange, () => pause.OyunuDurdur(2));
        FootButton(page, "Menu", MenuIcons.Exit, "Menu", 0f, MenuStyle.Red, () => pause.OyunuDurdur(4));
        var controls = ControlsSettingsPanel.Build(page, hub);
        FootButton(page, "Controls", MenuIcons.Key, "Controls", SettingsRows.FootStep, MenuStyle.Blue, () =>
        {
            hub.Settings.PlayClick();
            controls.SetActive(true);
        });
        // Moved last because the Controls button was added after the panel and would otherwise
        // draw over it.
        controls.transform.SetAsLastSibling();

        var leave = Widgets.Screen(hud, "LeavePage");
        // Pages are addressed by child index, so the dialog has to take this one; siblings from
        // here on shift up by one.
        leave.transform.SetSiblingIndex(HudLayout.SecondPausePage);
        Widgets.Shade(leave.transform);
        Widgets.Window(leave.transform, "Window", Vector2.Zero, new Vector2(860f, 520f), "Leave the level?");
        Widgets.Text(leave.transform, "Text", "This run ends and the menu opens.", MenuStyle.BodySize, MenuStyle.Cream,
            new Vector2(0f, 30f), new Vector2(720f, 90f));
        Widgets.IconButton(leave.transform, "Leave", MenuIcons.Exit, "Leave", () => pause.OyunuDurdur(3), new Vector2(300f, 110f),
            new Vector2(-170f, -140f), MenuStyle.Red);
        Widgets.IconButton(leave.transform, "Stay", MenuIcons.Back, "Stay", () => pause.OyunuDurdur(5), new Vector2(300f, 110f),
            new Vector2(170f, -140f), MenuStyle.Green);
        UiLayers.Raise(leave.gameObject, UiLayers.Dialog);
        leave.gameObject.SetActive(false);

        var costPanel = hub.Menu.uiObjeler[MenuLayout.EnergyCost].transform;
        // A panel without a first child, or one without a Button, is skipped silently.
        if (ChildPath.Find(costPanel, [0]) is { } restart && restart.GetComponent<Button>() is { } confirm)
        {
            confirm.onClick.Add(pause.yenidenBaslaGame);
            MenuAnimations.PulseOnTrigger(restart.gameObject, "EnerjiButon");
        }
    }

    private static void FootButton(Transform page, string name, Sprite icon, string label, float x, Color colour, Action onClick) =>
        Widgets.IconButton(page, name, icon, label, onClick, SettingsRows.FootSize, new Vector2(x, SettingsRows.FootY), colour);
}
