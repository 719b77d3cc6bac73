using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Content.LevelPieces;

/// <summary>
/// The main menu's coin and energy displays (children 5 and 11) as targets of the reward bursts: tagged,
/// with a catch box, and their icon (child 0) bouncing on "coin" when an icon arrives.
/// </summary>
internal static class MenuIconTargets
{
    private const int CoinDisplay = 5;
    private const int EnergyDisplay = 11;

    public static void Build(OyunLevel hub)
    {
        var menu = hub.Menu.uiObjeler[MenuLayout.MainMenu].transform;
        Target(ChildPath.Object(menu, [CoinDisplay]), IconTargets.Coin);
        Target(ChildPath.Object(menu, [EnergyDisplay]), IconTargets.Energy);
    }

    private static void Target(GameObject? display, string tag)
    {
        if (display is null) return;
        display.tag = tag;
        display.AddComponent<IconCatchBox>();
        if (ChildPath.Object(display.transform, [0]) is { } icon && icon.GetComponent<Animator>() is null) HudIcons.Pulse(icon, "coin");
    }
}
