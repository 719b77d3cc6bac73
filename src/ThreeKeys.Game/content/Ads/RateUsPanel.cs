/*
 * Builds the main menu's rate button and the prompt it opens, then stores both objects on the
 * RateUs instance, whose own methods are wired in as the click handlers. The main menu must
 * already be in uiObjeler when Build runs.
 */
using System.Numerics;
using ThreeKeys.Game.Ads;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Ads;

/// <summary>The main menu's rate button and the prompt it opens, a dialog over the menus.</summary>
internal static class RateUsPanel
{
    public static void Build(OyunLevel hub, RateUs rateUs)
    {
        var mainMenu = hub.Menu.uiObjeler[MenuLayout.MainMenu].transform;
        rateUs.rateUsButton = Widgets.IconButton(mainMenu, "RateUs", MenuIcons.Star, "RATE", rateUs.RateUsTabloAc, new Vector2(170f, 170f),
            new Vector2(130f, -130f), MenuStyle.Blue, Anchors.Left, stacked: true, fontSize: 34).gameObject;

        // Hanging the prompt from the menu's parent makes it a sibling of the main menu, so it
        // does not depend on that menu staying active. The parent must exist.
        var canvas = mainMenu.parent!;
        var panel = UiBuild.Stretched(canvas, "RateUs");
        UiLayers.Raise(panel.gameObject, UiLayers.Dialog);
        Widgets.Shade(panel.transform);
        var window = Widgets.Window(panel.transform, "Window", Vector2.Zero, new Vector2(900f, 560f), "Enjoying ThreeKeys?").transform;
        // Centres the row on x = 0: i = 0 gives -210, i = 2 gives 0 and i = 4 gives 210.
        for (var i = 0; i < 5; i++)
            Widgets.Icon(window, "Star" + (i + 1), MenuIcons.Star, 90f, new Vector2((i - 2) * 105f, 80f));
        Widgets.Text(window, "Text", "A few kind words on the store page help the mazes grow. It takes a minute!",
            MenuStyle.BodySize, MenuStyle.Cream, new Vector2(0f, -40f), new Vector2(760f, 110f));
        Widgets.IconButton(window, "Rate", MenuIcons.Star, "RATE NOW", rateUs.RateIt, new Vector2(340f, 100f), new Vector2(0f, -185f), MenuStyle.Green);
        Widgets.CloseButton(window, rateUs.RateUsTabloKapat, new Vector2(400f, 230f));
        // The prompt starts hidden.
        panel.gameObject.SetActive(false);
        rateUs.rateUsTablo = panel.gameObject;
    }
}
