/*
 * Prepares the canvas on which reward icons fly and the nine template icons for those flights.
 * Build makes the canvas, puts a deactivated holder under it and fills the hub's reward table with
 * icons parented to that holder. Icon makes the bare picture, and Coin and Build add the flight
 * component with its speed and settings. Positions in the table carry meaning, so a template must
 * keep its index.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.LevelPieces;

/// <summary>
/// The flat world the flying icons cross, drawn over the interface, and the icon templates of the hub's
/// reward table: 0 maze coin, 1 reward coin, 2–4 keys 1–3, 5–7 stars 1–3, 8 energy.
/// </summary>
internal static class IconWorld
{
    public const float KeySpeed = 1400f;
    public const float CoinSpeed = 1500f;
    public const float EnergySpeed = 2700f;
    private const float IconSize = 72f;

    public static void Build(World world, OyunLevel hub)
    {
        var canvas = UiBuild.Canvas(world, "IconWorld", sortingOrder: UiLayers.FlyingIcons);
        canvas.expand = true;
        canvas.gameObject.tag = IconFlight.IconWorldTag;
        var templates = world.CreateObject("Templates", canvas.transform);
        // Switching off the parent keeps every template below it inactive in the scene, without
        // touching each template's own active flag.
        templates.SetActive(false);
        var t = templates.transform;

        hub.Oduller = new GameObject[9];
        hub.Oduller[0] = Coin(t, "MazeCoinIcon", itmeAktif: true, frames: 0f);
        hub.Oduller[1] = Coin(t, "RewardCoinIcon", itmeAktif: false, frames: 30f);
        for (var k = 1; k <= 3; k++)
        {
            var key = Icon(t, "KeyIcon" + k, MenuIcons.Key, HudIcons.KeyTint(k));
            var flight = key.AddComponent<AnahtarTakip>();
            flight.aktifAnahtar = k;
            flight.moveSpeed = KeySpeed;
            // Keys and stars share the loop but land three slots apart: k = 1 fills slots 2 and 5,
            // k = 3 fills slots 4 and 7.
            hub.Oduller[1 + k] = key;

            var star = Icon(t, "StarIcon" + k, MenuIcons.Star, Color.white);
            var starFlight = star.AddComponent<YildizSpriteTakip>();
            starFlight.aktifYildiz = k;
            starFlight.moveSpeed = KeySpeed;
            hub.Oduller[4 + k] = star;
        }
        var energy = Icon(t, "EnergyIcon", MenuIcons.Energy, Color.white);
        // Coins and energy carry an IconBody beside their flight component; the key and star
        // templates have none.
        energy.AddComponent<IconBody>();
        var energyFlight = energy.AddComponent<EnergyMovement>();
        energyFlight.moveSpeed = EnergySpeed;
        energyFlight.hareketZaman = 0.5f;
        hub.Oduller[8] = energy;
        hub.CoinSpriteAdet = 12;
    }

    /// <summary>
    /// The two coin templates differ only in name and in the two values passed on to the flight
    /// component; picture, speed and body are the same.
    /// </summary>
    private static GameObject Coin(Transform parent, string name, bool itmeAktif, float frames)
    {
        var coin = Icon(parent, name, MenuIcons.Coin, Color.white);
        coin.AddComponent<IconBody>();
        var flight = coin.AddComponent<ParaIconTakip>();
        flight.moveSpeed = CoinSpeed;
        flight.itmeAktif = itmeAktif;
        flight.hareketZaman = frames;
        return coin;
    }

    private static GameObject Icon(Transform parent, string name, Sprite sprite, Color tint) =>
        Widgets.Icon(parent, name, sprite, IconSize, Vector2.Zero, tint).gameObject;
}
