using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>Where coin and energy icons fly, and the random push they leave with.</summary>
public static class IconTargets
{
    public const string Coin = "para";
    public const string Energy = "Energy";

    // Main menu child 5, child 0 and shop frame child 6, child 0: the menus' coin displays.
    private const int MainMenuCoins = 5;
    private const int ShopFrameCoins = 6;

    /// <summary>The displays that bounce when a coin icon arrives: the run's, the main menu's and the shop's.</summary>
    public static IEnumerable<GameObject?> CoinDisplays(OyunLevel hub)
    {
        yield return LevelHud.Child(hub, LevelHud.CoinDisplay)?.gameObject;
        yield return ChildPath.Object(hub.Menu.uiObjeler[MenuLayout.MainMenu].transform, [MainMenuCoins, 0]);
        yield return ChildPath.Object(hub.Menu.uiObjeler[MenuLayout.ShopFrame].transform, [ShopFrameCoins, 0]);
    }

    /// <summary>One random shove, scaled by the frame time: both axes share the sign of the third draw.</summary>
    public static void Push(IconBody? body, IRandom random, float frameTime)
    {
        if (body is null) return;
        var a = random.Range(0, 360);
        var b = random.Range(0, 360);
        var c = random.Range(-70, 70);
        body.AddForce(new Vector2(a * c * frameTime, b * c * frameTime));
    }
}
