/*
 * Builds the quit confirmation and returns it hidden for the caller to keep in menu.quitPanel.
 * Neither button acts directly: "Quit" and "QuitKapat" go to Menu.UiTablolar, so the words must
 * match what it handles.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>The dialog that asks before the game closes, over every other panel of the menu.</summary>
internal static class QuitPanel
{
    public static GameObject Build(Transform canvas, Menu menu)
    {
        var panel = Widgets.Screen(canvas, "QuitPanel");
        Widgets.Shade(panel.transform);
        Widgets.Window(panel.transform, "Window", Vector2.Zero, new Vector2(760f, 440f), "Quit?");
        Widgets.Text(panel.transform, "Text", "Close the game? Your progress is saved.", MenuStyle.BodySize, MenuStyle.Cream,
            new Vector2(0f, 20f), new Vector2(660f, 90f));
        Widgets.IconButton(panel.transform, "Quit", MenuIcons.Exit, "Quit", () => menu.UiTablolar("Quit"), new Vector2(280f, 110f),
            new Vector2(-160f, -110f), MenuStyle.Red);
        // The buttons are 280 wide and centred at -160 and 160, leaving 40 between them.
        Widgets.IconButton(panel.transform, "Stay", MenuIcons.Back, "Stay", () => menu.UiTablolar("QuitKapat"), new Vector2(280f, 110f),
            new Vector2(160f, -110f), MenuStyle.Green);
        // Raised to the dialog layer, like the other confirmations.
        UiLayers.Raise(panel.gameObject, UiLayers.Dialog);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
