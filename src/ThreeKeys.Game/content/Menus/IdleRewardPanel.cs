/*
 * Builds the idle-coin button and its panel and wires both to an AfkReward component that Build
 * adds to the hub's object. The component comes first, because the button callbacks are bound to
 * it and its text, icon and panel fields are filled as the widgets are made. No coins are counted
 * here: the texts hold starting values, and the panel is switched off at the end. The painted
 * hourglass serves both the menu button and the countdown row.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Rewards;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;
using static ThreeKeys.Game.Content.Menus.Icons.Shapes;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>
/// The idle coins: their button on the main menu (appended to it) and their panel over the menus, with
/// the pile, the countdown to the next coin and the collect button. Builds the <see cref="AfkReward"/> component.
/// </summary>
internal static class IdleRewardPanel
{
    /// <summary>One coin a minute: an hour away brings 60, a night fills most of the pile.</summary>
    public const int RestoreSeconds = 60;

    /// <summary>
    /// Painted on first use, then shared. Minus leaves just the outline of the glass: the inner
    /// polygon closes to zero width at x 0.5 between y 0.46 and 0.54, so the waist, 0.46 to 0.54
    /// wide at y 0.5, stays solid. The last two polygons are the sand.
    /// </summary>
    private static readonly Lazy<Sprite> Hourglass = new(() => new IconPainter()
        .Paint(Box(0.2f, 0.08f, 0.8f, 0.16f, 0.03f), Color.white)
        .Paint(Box(0.2f, 0.84f, 0.8f, 0.92f, 0.03f), Color.white)
        .Paint(Minus(Polygon(0.26f, 0.16f, 0.74f, 0.16f, 0.54f, 0.5f, 0.74f, 0.84f, 0.26f, 0.84f, 0.46f, 0.5f),
            Polygon(0.33f, 0.22f, 0.67f, 0.22f, 0.5f, 0.46f, 0.5f, 0.54f, 0.67f, 0.78f, 0.33f, 0.78f, 0.5f, 0.54f, 0.5f, 0.46f)), Color.white)
        .Paint(Polygon(0.4f, 0.3f, 0.6f, 0.3f, 0.5f, 0.44f), Color.white)
        .Paint(Polygon(0.5f, 0.6f, 0.64f, 0.76f, 0.36f, 0.76f), Color.white)
        .ToSprite("hourglass"), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Call once per hub: each call adds another component, button and panel, and hub.AfkReward
    /// keeps just the latest component.
    /// </summary>
    public static AfkReward Build(Transform canvas, Transform mainMenu, OyunLevel hub)
    {
        var afk = hub.gameObject.AddComponent<AfkReward>();
        afk.OyunLevel = hub;
        afk.restoreDuration = RestoreSeconds;
        hub.AfkReward = afk;

        afk.afkButonu = Widgets.IconButton(mainMenu, "IdleCoins", Hourglass.Value, "IDLE", afk.AfkTabloAc, new Vector2(170f, 170f),
            new Vector2(130f, 80f), MenuStyle.Orange, Anchors.Left, stacked: true, fontSize: 34);

        var panel = UiBuild.Stretched(canvas, "IdleCoins").transform;
        Widgets.Shade(panel);
        Widgets.Window(panel, "Window", Vector2.Zero, new Vector2(1000f, 700f), "Idle Coins");
        // The limit follows AfkReward.Limit, but "one a minute" is fixed text, so change it
        // together with RestoreSeconds.
        Widgets.Text(panel, "About", "Coins pile up while you are away:\none a minute, up to " + AfkReward.Limit + ".",
            MenuStyle.BodySize, MenuStyle.Muted, new Vector2(0f, 160f), new Vector2(860f, 110f));

        var pile = Widgets.Box(panel, "Pile", new Vector2(0f, 30f), new Vector2(480f, 110f), MenuStyle.Row, 30f);
        pile.raycastTarget = false;
        Widgets.Icon(pile.transform, "Coin", MenuIcons.Coin, 120f, new Vector2(-200f, 0f));
        afk.coinText = Widgets.Text(pile.transform, "Amount", "0" + AfkReward.LimitSuffix, 60, MenuStyle.Gold, new Vector2(40f, 0f),
            new Vector2(380f, 100f), bold: true);

        var next = Widgets.Box(panel, "Next", new Vector2(0f, -80f), new Vector2(480f, 72f), MenuStyle.Pill, 36f);
        next.raycastTarget = false;
        Widgets.Icon(next.transform, "Icon", Hourglass.Value, 44f, new Vector2(-200f, 0f), MenuStyle.Muted);
        Widgets.Text(next.transform, "Label", "Next coin", MenuStyle.SmallSize, MenuStyle.Muted, new Vector2(-90f, 0f), new Vector2(160f, 72f),
            TextAnchor.MiddleLeft);
        // Shows "Loading" until another value is written through afk.timerText; the wheel beside
        // it is handed over as LoadingIcon.
        afk.timerText = Widgets.Text(next.transform, "Timer", "Loading", 36, MenuStyle.Cream, new Vector2(100f, 0f), new Vector2(180f, 72f), bold: true);
        var loading = Widgets.Icon(next.transform, "Loading", MenuIcons.Wheel, 40f, new Vector2(205f, 0f), MenuStyle.Gold);
        afk.LoadingIcon = loading.gameObject;

        Widgets.IconButton(panel, "Collect", MenuIcons.Coin, "COLLECT", afk.CoinCollect, new Vector2(360f, 100f),
            new Vector2(0f, -220f), MenuStyle.Green);
        Widgets.CloseButton(panel, afk.AfkTabloKapat, new Vector2(465f, 295f));

        // The component needs this reference to reach the panel, which starts closed.
        afk.afkTablo = panel.gameObject;
        panel.gameObject.SetActive(false);
        return afk;
    }
}
