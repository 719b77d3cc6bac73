/*
 * Creates the menu's objects under the canvas and hands them over by position: the panels to the
 * menu, the first-start panels and tutorial area to the hub. The panel table is filled first,
 * because the main menu, coin bar and level list are then built inside panels looked up in it.
 * Panels start switched off, and the order in which children are created sets their indices.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content;

/// <summary>The panel table, the first-start panels and the level list, at the indices code addresses.</summary>
internal static class MenuPanels
{
    public const int LevelButtons = 41;

    /// <summary>
    /// A name's position is its panel's index in MenuLayout, so new names cannot be slipped in
    /// between. There must be at least PanelCount of them or the loop in Build runs past the end;
    /// Unused3 keeps index 3 filled.
    /// </summary>
    private static readonly string[] PanelNames =
    {
        "CharacterShop", "SkillPurchase", "SkillUpgrade", "Unused3", "ShopFrame", "Settings", "InGame", "MainMenu",
        "CharacterNames", "CoinBar", "LevelSelection", "LandscapeWeather", "Missions", "SpinWheel", "EnergyCost",
        "MenuNoEnergy", "LevelSelectionCompanion", "InGameNoEnergy",
    };

    public static void Build(Transform canvas, OyunLevel hub, Menu menu)
    {
        var world = canvas.World;
        menu.uiObjeler = new GameObject[MenuLayout.PanelCount];
        for (var i = 0; i < MenuLayout.PanelCount; i++)
        {
            var panel = world.CreateObject(PanelNames[i], canvas);
            panel.SetActive(false);
            menu.uiObjeler[i] = panel;
        }

        BuildMainMenu(menu.uiObjeler[MenuLayout.MainMenu].transform);
        BuildCoinBar(menu.uiObjeler[MenuLayout.CoinBar].transform);
        BuildLevelList(menu.uiObjeler[MenuLayout.LevelSelection].transform);
        hub.ilkTablolar = BuildFirstStart(canvas);
        hub.egitimAlani = world.CreateObject("EgitimAlani");
        hub.egitimAlani.SetActive(false);
    }

    private static void BuildMainMenu(Transform panel)
    {
        // Both label indices must be below 7, or that label is never created and gets no Text.
        for (var i = 0; i < 7; i++)
        {
            var child = panel.World.CreateObject(MainMenuChildName(i), panel);
            if (i == MenuLayout.MainMenuCoinLabel || i == MenuLayout.MainMenuStarTotalLabel) child.AddComponent<Text>();
        }
    }

    private static string MainMenuChildName(int i) => i switch
    {
        MenuLayout.MainMenuCoinLabel => "CoinLabel",
        MenuLayout.MainMenuStarTotalLabel => "StarTotal",
        _ => "Item" + i,
    };

    private static void BuildCoinBar(Transform panel)
    {
        panel.World.CreateObject("Icon", panel);
        panel.World.CreateObject("CoinLabel", panel).AddComponent<Text>();
    }

    private static void BuildLevelList(Transform panel)
    {
        var world = panel.World;
        var scroll = world.CreateObject("LevelScroll", panel);
        world.CreateObject("Title", scroll.transform);
        world.CreateObject("Scrollbar", scroll.transform);
        var viewport = world.CreateObject("Viewport", scroll.transform);
        var holder = world.CreateObject("Holder", viewport.transform);
        var list = world.CreateObject("Content", holder.transform);
        // Every level starts locked: the button does not react, Lock is left on, and Unlocked and
        // ChestMarker are off. Numbering starts at 0, so the last button, child 40 of Content,
        // reads 40.
        for (var level = 0; level < LevelButtons; level++)
        {
            var button = world.CreateObject("Level" + level, list.transform);
            button.AddComponent<Button>().interactable = false;
            world.CreateObject("Unlocked", button.transform).SetActive(false);
            world.CreateObject("Number", button.transform).AddComponent<Text>().text = level.ToString();
            world.CreateObject("StarBar", button.transform).AddComponent<Image>();
            world.CreateObject("Lock", button.transform);
            world.CreateObject("ChestMarker", button.transform).SetActive(false);
        }
    }

    private static GameObject[] BuildFirstStart(Transform canvas)
    {
        var world = canvas.World;
        var backdrop = world.CreateObject("FirstStartBackdrop", canvas);
        backdrop.SetActive(false);
        // The character choice is the one panel here left switched on; the backdrop and the
        // tutorial offer start off.
        var chooseCharacter = world.CreateObject("FirstCharacter", canvas);
        var tutorialOffer = world.CreateObject("TutorialOffer", canvas);
        tutorialOffer.SetActive(false);
        // The array order differs from the creation order: the backdrop is created first but comes
        // last, at index 2, after the character choice at 0 and the tutorial offer at 1.
        return new[] { chooseCharacter, tutorialOffer, backdrop };
    }
}
