using ThreeKeys.Game.Core;
using ThreeKeys.Game.Rewards;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content;

/// <summary>Builds the "Game" scene. The hub is switched on last, so everything it calls is in place.</summary>
public static class GameScene
{
    public const string HubTag = "menu";

    public static void Build(World world, GameConfig config)
    {
        var hubObject = world.CreateObject("OyunLevel");
        hubObject.tag = HubTag;
        hubObject.SetActive(false);
        var hub = hubObject.AddComponent<OyunLevel>();
        var menu = hubObject.AddComponent<Menu>();
        hub.Menu = menu;
        menu.OyunLevel = hub;

        menu.privacyPolicyUrl = config.PrivacyPolicyUrl;
        HubValues.Apply(hub);
        var canvas = world.CreateObject("Canvas");
        MenuPanels.Build(canvas.transform, hub, menu);
        Mazes.MazesRoot.Build(world, hub, Mazes.LevelTables.Load());
        TimeAndEnergy.Build(hubObject, hub, menu, config);
        FrameRateLabels(hubObject, menu);

        hubObject.SetActive(true);
    }

    private static void FrameRateLabels(GameObject hubObject, Menu menu)
    {
        var world = hubObject.World;
        var counter = hubObject.AddComponent<KareHizi>();
        counter.textMenu = world.CreateObject("FrameRate", menu.uiObjeler[MenuLayout.MainMenu].transform).AddComponent<Platform.UI.Text>();
        counter.text = world.CreateObject("FrameRate", menu.uiObjeler[MenuLayout.InGame].transform).AddComponent<Platform.UI.Text>();
    }
}
