using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content;

/// <summary>Builds the "Game" scene. The hub is switched on last, so everything it calls is in place.</summary>
public static class GameScene
{
    public const string HubTag = "menu";

    public static void Build(World world)
    {
        var hubObject = world.CreateObject("OyunLevel");
        hubObject.tag = HubTag;
        hubObject.SetActive(false);
        var hub = hubObject.AddComponent<OyunLevel>();
        var menu = hubObject.AddComponent<Menu>();
        hub.Menu = menu;
        menu.OyunLevel = hub;

        HubValues.Apply(hub);
        var canvas = world.CreateObject("Canvas");
        MenuPanels.Build(canvas.transform, hub, menu);

        hubObject.SetActive(true);
    }
}
