/*
 * Creates the whole interface under one canvas and connects it to the hub's components. Build
 * first makes an inactive, empty panel for each table index and stores it in menu.uiObjeler; the
 * separate builders then fill those panels. Panels outside the table follow, each kept in a field
 * of the hub, its level opener or the menu. The labels and switches that the caller still has to
 * connect are returned.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>
/// The interface canvas: the eighteen panels at their table indices, then the first-start panels, the
/// coming-soon panel, the no-connection notice and the loading cover over them. Wires the controls into
/// the menu components.
/// </summary>
internal static class MenuCanvas
{
    /// <summary>
    /// A name's position is its panel index, so this order must agree with the MenuLayout
    /// constants, and there must be at least PanelCount names or the loop in Build runs past the
    /// end.
    /// </summary>
    private static readonly string[] PanelNames =
    {
        "CharacterShop", "SkillPurchase", "SkillUpgrade", "Unused3", "ShopFrame", "Settings", "InGame", "MainMenu",
        "CharacterNames", "CoinBar", "LevelSelection", "LandscapeWeather", "Missions", "SpinWheel", "EnergyCost",
        "MenuNoEnergy", "LevelSelectionCompanion", "InGameNoEnergy",
    };

    public static (MainMenuLabels Main, Text HudFrameRate, Toggle[] FrameRateSwitches) Build(World world, OyunLevel hub)
    {
        var root = UiBuild.Canvas(world);
        root.expand = true;
        var canvas = root.transform;
        var menu = hub.Menu;
        menu.uiObjeler = new GameObject[MenuLayout.PanelCount];
        for (var i = 0; i < MenuLayout.PanelCount; i++)
        {
            var panel = UiBuild.Stretched(canvas, PanelNames[i]).gameObject;
            panel.SetActive(false);
            menu.uiObjeler[i] = panel;
        }
        // Reads the table filled just above, so it can be used only after that loop.
        Transform Panel(int index) => menu.uiObjeler[index].transform;

        // The main menu comes first because later builders depend on its children: the idle-coins
        // button is appended after them, and MissionsPanel reads the star total and the MISSIONS
        // button.
        var labels = MainMenuPanel.Build(Panel(MenuLayout.MainMenu), menu);
        IdleRewardPanel.Build(canvas, Panel(MenuLayout.MainMenu), hub);
        MissionsPanel.Build(Panel(MenuLayout.Missions), hub, Panel(MenuLayout.MainMenu));
        var (menuSettings, menuSwitch) = SettingsPanel.Build(Panel(MenuLayout.SettingsPanel), menu, hub.Settings);
        var (pauseSettings, pauseSwitch, hudFrameRate) = InGameDisplay.Build(Panel(MenuLayout.InGame), hub.Settings);
        // Wiring needs both sets of controls, so it waits until the menu's and the pause panel's
        // settings exist.
        SettingsWiring.Wire(hub.Settings, menuSettings, pauseSettings);
        CoinBar(Panel(MenuLayout.CoinBar));
        LevelListPanel.Build(Panel(MenuLayout.LevelSelection), Panel(MenuLayout.LevelSelectionCompanion), menu, hub.BolumAc);
        EnergyPanels.EnergyCost(Panel(MenuLayout.EnergyCost), menu, hub.BolumAc);
        EnergyPanels.NoEnergy(Panel(MenuLayout.MenuNoEnergy), hub.BolumAc.MenuEnerjiYokKapat);
        EnergyPanels.NoEnergy(Panel(MenuLayout.InGameNoEnergy), hub.BolumAc.EnerjiYokKapat);
        WheelPanel.Build(Panel(MenuLayout.SpinWheel), hub);
        HourlyChest.Build(Panel(MenuLayout.MainMenu), hub);
        // The in-game confirmations open over the pause pages, the results and the tutorial's hints.
        UiLayers.Raise(menu.uiObjeler[MenuLayout.EnergyCost], UiLayers.Dialog);
        UiLayers.Raise(menu.uiObjeler[MenuLayout.InGameNoEnergy], UiLayers.Dialog);

        hub.ilkTablolar = FirstStartPanels.Build(canvas, hub);
        hub.BolumAc.comingsoonTablo = ComingSoonPanel.Build(canvas, hub.BolumAc);
        UiLayers.Raise(hub.BolumAc.comingsoonTablo, UiLayers.Dialog);
        hub.NoInternetConnection = NoInternetNotice.Build(canvas);
        menu.quitPanel = QuitPanel.Build(canvas, menu);
        hub.gameObject.AddComponent<MenuBack>().OyunLevel = hub;
        hub.gameObject.AddComponent<MenuFocus>().OyunLevel = hub;
        LoadingCover.Build(canvas, hub.LoadingScreen);
        // The switches are returned in a fixed order, the menu's first and the pause panel's
        // second.
        return (labels, hudFrameRate, [menuSwitch, pauseSwitch]);
    }

    /// <summary>The shops' coin bar: child 0 its icon, child 1 its label.</summary>
    private static void CoinBar(Transform panel)
    {
        // Creation order gives the icon index 0 and the label index 1. The icon is a bare object
        // with no image added here.
        var world = panel.World;
        world.CreateObject("Icon", panel);
        world.CreateObject("CoinLabel", panel).AddComponent<Text>();
    }
}
