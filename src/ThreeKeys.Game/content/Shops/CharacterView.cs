using System.Numerics;
using ThreeKeys.Game.Characters;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Shops;

/// <summary>
/// The character view over the preview stage (panel 8): 0 the name (its child 0 the label), 1 buy for
/// 100 coins, 2 use, 3 the in-use indicator, 4 watch an ad. The controls start hidden.
/// </summary>
internal static class CharacterView
{
    private static readonly Vector2 ControlAt = new(-600f, -440f);
    private static readonly Vector2 ControlSize = new(380f, 96f);

    public static void Build(Transform view, SatinAlKarakter buy, KullanKarakter use)
    {
        var name = Widgets.Box(view, "Name", new Vector2(-600f, 345f), new Vector2(460f, 84f), MenuStyle.Pill, 42f);
        name.raycastTarget = false;
        Widgets.Text(name.transform, "Label", "", MenuStyle.HeadingSize - 8, MenuStyle.Gold, Vector2.Zero, new Vector2(440f, 80f), bold: true);

        Widgets.IconButton(view, "Buy", MenuIcons.Coin, "BUY  " + CharacterShop.Price, buy.SatinAlKarakteri, ControlSize, ControlAt, MenuStyle.Green);
        Widgets.IconButton(view, "Use", MenuIcons.Person, "USE", use.KarakterKullan1, ControlSize, ControlAt, MenuStyle.Blue);
        var inUse = Widgets.Box(view, "InUse", ControlAt, ControlSize, MenuStyle.Pill, 30f);
        inUse.raycastTarget = false;
        Widgets.Icon(inUse.transform, "Icon", MenuIcons.Check, 56f, new Vector2(-120f, 0f), MenuStyle.Green);
        Widgets.Text(inUse.transform, "Label", "IN USE", MenuStyle.BodySize, MenuStyle.Gold, new Vector2(30f, 0f), new Vector2(240f, 80f), bold: true);
        // The rewarded advertisement that gives these characters is played from here once the ads are in.
        Widgets.IconButton(view, "WatchAd", MenuIcons.Play, "WATCH AD", () => { }, ControlSize, ControlAt, MenuStyle.Purple);

        for (var i = CharacterShop.Buy; i < view.childCount; i++) view.GetChild(i).gameObject.SetActive(false);
    }
}
