using ThreeKeys.Game.Player.Controls;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Core;

/// <summary>
/// Escape or pad B on the menus: presses the back button (close, stay, skip, OK, done) of the dialog on
/// top, the one a tap at its centre reaches; with none, on the main menu, asks before quitting. During a
/// run the key belongs to the pause.
/// </summary>
public sealed class MenuBack : Component
{
    private static readonly string[] BackNames = { "Close", "Stay", "Skip", "Ok", "Done" };

    public OyunLevel OyunLevel = null!;

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) && !Input.GetKeyDown(KeyCode.JoystickButton1)) return;
        var menu = OyunLevel.Menu;
        if (menu.uiObjeler[MenuLayout.InGame].activeInHierarchy || KeyRebinder.AnyBusy(World)) return;
        if (TopBackButton() is { } back) back.Click();
        else if (menu.uiObjeler[MenuLayout.MainMenu].activeInHierarchy) menu.UiTablolar("Exit");
    }

    /// <summary>The usable back button a tap reaches, from the top canvas down.</summary>
    private Button? TopBackButton()
    {
        var ui = UiSystem.For(World);
        var canvases = ui.Canvases;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var buttons = canvases[c].GetComponentsInChildren<Button>();
            for (var i = buttons.Length - 1; i >= 0; i--)
            {
                var button = buttons[i];
                if (!button.interactable || !button.isActiveAndEnabled || Array.IndexOf(BackNames, button.gameObject.name) < 0) continue;
                if (UiReach.Reached(ui, button.transform)) return button;
            }
        }
        return null;
    }
}
