using ThreeKeys.Game.Player.Controls;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Core;

/// <summary>
/// Escape or pad B: presses the back button (close, stay, skip, OK, done, got it) of the dialog on top,
/// the one a tap at its centre reaches. With none, on the main menu it asks before quitting; in a run the
/// pause key (Escape too) pauses, and on the results Escape or B goes back to the menu. So inside a run
/// the keys close the restart question, the leave page and the controls page one at a time, back to the
/// pause page, and then resume.
/// </summary>
public sealed class MenuBack : Component
{
    private static readonly string[] BackNames = { "Close", "Stay", "Skip", "Ok", "Done", "GotIt" };
    private const string ResultsMenuButton = "Menu";

    public OyunLevel OyunLevel = null!;

    protected override void Update()
    {
        var back = Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.JoystickButton1);
        var pause = OyunLevel.KeyBindings.PausePressed(Input);
        if (!back && !pause) return;
        var inLevel = InLevel;
        // The pad's pause button means nothing on the menus.
        if ((!inLevel && !back) || KeyRebinder.AnyBusy(World)) return;

        if (TopBackButton() is { } button) button.Click();
        else if (!inLevel)
        {
            if (OyunLevel.Menu.uiObjeler[MenuLayout.MainMenu].activeInHierarchy) OyunLevel.Menu.UiTablolar("Exit");
        }
        else if (back && ResultsBack() is { } menu) menu.Click();
        else if (pause && OyunLevel.MyPlayer is { InRun: true, klavyeDevreDisi: false } player) player.PauseKey();
    }

    /// <summary>A run is on screen: its display, or the revive offer or results after it.</summary>
    private bool InLevel
    {
        get
        {
            if (OyunLevel.Menu.uiObjeler[MenuLayout.InGame].activeInHierarchy) return true;
            foreach (var panel in OyunLevel.oyunBittiTablo)
                if (panel is { activeInHierarchy: true }) return true;
            return false;
        }
    }

    /// <summary>The results' way back to the menu, once it is shown and nothing covers it.</summary>
    private Button? ResultsBack()
    {
        if (OyunLevel.oyunBittiTablo.Length == 0 || OyunLevel.oyunBittiTablo[0] is not { activeInHierarchy: true } results) return null;
        foreach (var button in results.GetComponentsInChildren<Button>())
            if (button.gameObject.name == ResultsMenuButton && Usable(button)) return button;
        return null;
    }

    /// <summary>The usable back button a tap reaches, from the top canvas down.</summary>
    private Button? TopBackButton()
    {
        var canvases = UiSystem.For(World).Canvases;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var buttons = canvases[c].GetComponentsInChildren<Button>();
            for (var i = buttons.Length - 1; i >= 0; i--)
                if (Array.IndexOf(BackNames, buttons[i].gameObject.name) >= 0 && Usable(buttons[i])) return buttons[i];
        }
        return null;
    }

    private bool Usable(Button button) =>
        button.interactable && button.isActiveAndEnabled && UiReach.Reached(UiSystem.For(World), button.transform);
}
