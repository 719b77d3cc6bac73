/*
 * Builds the landscape shop: a row of four landscape cards that can be bought and used, a row of
 * weather cards that can be used, two headings and a price note. Build places the rows and calls
 * LandscapeCardAt or WeatherCardAt for each card; the card's index is also the id its buttons pass
 * to buy, select or weather. Other code finds the parts by child index, so the order in which
 * children are created is a contract. At the end the hub gets the parents of both rows, and select
 * gets the snowy meadow notes.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Content.Scenery;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Scenery;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>
/// The landscape shop (panel 11), under the shop frame: 0 the row of landscape cards, 1 the weather
/// cards (its child 0, child 0 holds them), 2 and 3 the two headings, 4 the price note. A landscape card
/// holds 0 its background, 1 the in-use ribbon, 2 its picture, 3 its name bar, 4 its name, 5 the buy
/// button, 6 the use button; a weather card 0 its background, 1 the chosen mark, 2 its picture,
/// 3 its name, 4 its use button, and on the snowy weathers 5 the note that the meadow turns white.
/// </summary>
internal static class LandscapePanel
{
    /// <summary>
    /// The index is the landscape id used for the picture, the purchase and the selection. Build's
    /// spacing is centred for four names, so a fifth would need a new centre offset and more room.
    /// </summary>
    public static readonly string[] LandscapeNames = { "ISLAND", "MEADOW", "CANYON", "DESERT" };

    private static readonly Vector2 LandscapeCard = new(320f, 330f);
    private const float LandscapeGap = 24f;
    private const float LandscapeRowY = 120f;
    private static readonly Vector2 WeatherCard = new(145f, 214f);
    private const float WeatherGap = 10f;
    private const float WeatherRowY = -290f;
    /// <summary>
    /// Colour that card frames and names are built with, before any state is shown on them.
    /// </summary>
    private static readonly Color Off = new(0.36f, 0.36f, 0.3f);
    private static readonly Color Backdrop = new(0.1f, 0.07f, 0.05f, 0.82f);
    private static readonly Vector2 BackdropSize = new(1480f, 870f);
    private const float BackdropY = -60f;

    public static void Build(Transform panel, OyunLevel hub, SatinAlManzara buy, SecilenManzara select, SecilenHavaDurumu weather)
    {
        // The row's own image is the window behind both rows of cards; its children are the four cards.
        var backdrop = Widgets.Box(panel, "Landscapes", new Vector2(0f, BackdropY), BackdropSize, Backdrop, 28f);
        backdrop.raycastTarget = false;
        var row = backdrop.transform;
        for (var i = 0; i < LandscapeNames.Length; i++)
        {
            // 1.5 is the middle of indices 0 to 3. With a step of 320 + 24 = 344 the cards sit at
            // -516, -172, 172 and 516.
            var x = (i - 1.5f) * (LandscapeCard.X + LandscapeGap);
            // The cards are children of the backdrop, which itself sits at -60, so that offset is
            // taken off: 120 - (-60) = 180 inside it puts them at 120 in the panel.
            LandscapeCardAt(row, i, new Vector2(x, LandscapeRowY - BackdropY), buy, select);
        }

        // Sized for nine cards: 9 * 145 + 8 * 10 = 1385 wide.
        var scroll = Widgets.Group(panel, "Weathers", new Vector2(0f, WeatherRowY), new Vector2(9 * WeatherCard.X + 8 * WeatherGap, WeatherCard.Y)).transform;
        // Viewport and content both stretch over the group, so they add the two child levels used
        // to reach the cards without shifting them.
        var viewport = UiBuild.Stretched(scroll, "Viewport").transform;
        var content = UiBuild.Stretched(viewport, "Content").transform;
        var covers = new List<GameObject>();
        for (var i = 0; i < SecilenHavaDurumu.WeatherCount; i++)
        {
            // 4 is the middle index of nine cards; with a step of 155 they run from -620 to 620,
            // which just fills the group's width.
            var x = (i - 4f) * (WeatherCard.X + WeatherGap);
            var cover = WeatherCardAt(content, i, x, hub, weather);
            if (cover is not null) covers.Add(cover);
        }
        // Holds the notes in id order, weather 7 before 8, with no empty entries for the other
        // weathers.
        select.desertKarliButonKapali = covers.ToArray();

        Widgets.Text(panel, "LandscapesHeading", "LANDSCAPES", MenuStyle.HeadingSize, MenuStyle.Gold, new Vector2(0f, LandscapeRowY + LandscapeCard.Y * 0.5f + 44f),
            new Vector2(900f, 64f), bold: true);
        Widgets.Text(panel, "WeatherHeading", "WEATHER", MenuStyle.HeadingSize, MenuStyle.Gold, new Vector2(0f, WeatherRowY + WeatherCard.Y * 0.5f + 44f),
            new Vector2(900f, 64f), bold: true);
        Widgets.Text(panel, "PriceNote", $"Each landscape costs {SatinAlManzara.Price} coins. Every weather is free to use.", MenuStyle.SmallSize, MenuStyle.Muted,
            new Vector2(0f, WeatherRowY - WeatherCard.Y * 0.5f - 34f), new Vector2(1300f, 40f));

        // Entry 0 is the landscape row and entry 1 the weather content. In both, child i is the
        // card with id i, so nothing else should be added under them ahead of the cards.
        hub.manzaraHavaDurumu = new[] { row.gameObject, content.gameObject };
    }

    /// <summary>
    /// Creates the card's children in their fixed index order; extra decoration goes inside a
    /// child, as Inner does in the background, so that it takes no index. The ribbon, buy button
    /// and use button share one place and size, so just one of them should be active at a time. A
    /// new card shows the buy button.
    /// </summary>
    private static void LandscapeCardAt(Transform row, int id, Vector2 position, SatinAlManzara buy, SecilenManzara select)
    {
        var size = LandscapeCard;
        var card = Widgets.Group(row, LandscapeNames[id], position, size);
        var t = card.transform;
        var background = Widgets.Box(t, "Background", Vector2.Zero, size, Off, 24f);
        background.raycastTarget = false;
        Widgets.Box(background.transform, "Inner", Vector2.Zero, size - new Vector2(12f, 12f), MenuStyle.WindowBody, 20f).raycastTarget = false;

        var ribbon = Widgets.Box(t, "InUse", new Vector2(0f, -124f), new Vector2(250f, 64f), MenuStyle.Green, 16f);
        ribbon.raycastTarget = false;
        Widgets.Icon(ribbon.transform, "Icon", MenuIcons.Check, 40f, new Vector2(-80f, 0f), MenuStyle.Cream);
        Widgets.Text(ribbon.transform, "Label", "IN USE", MenuStyle.BodySize - 4, MenuStyle.Cream, new Vector2(22f, 0f), new Vector2(160f, 56f), bold: true);
        ribbon.gameObject.SetActive(false);

        var picture = Widgets.Box(t, "Picture", new Vector2(0f, 58f), new Vector2(288f, 180f), Color.white, 14f);
        picture.sprite = CardPictures.Landscape(id);
        picture.raycastTarget = false;
        Widgets.Box(t, "NameBar", new Vector2(0f, -58f), new Vector2(288f, 50f), MenuStyle.Pill, 12f).raycastTarget = false;
        Widgets.Text(t, "Name", LandscapeNames[id], MenuStyle.BodySize, Off, new Vector2(0f, -58f), new Vector2(280f, 48f), bold: true);

        // The lambda captures the id parameter, which is separate for each call, so each card
        // keeps its own number; capturing Build's loop variable would give all cards its final
        // value.
        var price = Widgets.IconButton(t, "Buy", MenuIcons.Coin, SatinAlManzara.Price.ToString(), () => buy.ManzaraSatinAl(id),
            new Vector2(250f, 64f), new Vector2(0f, -124f), MenuStyle.Orange);
        price.gameObject.SetActive(true);
        var use = Widgets.IconButton(t, "Use", MenuIcons.Check, "USE", () => select.SecManzara(id), new Vector2(250f, 64f), new Vector2(0f, -124f), MenuStyle.Blue);
        use.gameObject.SetActive(false);
        MenuAnimations.PulseOnTrigger(card.gameObject, "SatinAl");
    }

    /// <summary>A weather card; returns the snowy meadow note on the snowy weathers.</summary>
    private static GameObject? WeatherCardAt(Transform row, int id, float x, OyunLevel hub, SecilenHavaDurumu weather)
    {
        var size = WeatherCard;
        var card = Widgets.Group(row, WeatherTable.Names[id], new Vector2(x, 0f), size);
        var t = card.transform;
        var background = Widgets.Box(t, "Background", Vector2.Zero, size, Off, 18f);
        background.raycastTarget = false;
        Widgets.Box(background.transform, "Inner", Vector2.Zero, size - new Vector2(10f, 10f), MenuStyle.WindowBody, 14f).raycastTarget = false;
        Widgets.Box(background.transform, "NameBar", new Vector2(0f, -22f), new Vector2(size.X - 16f, 36f), MenuStyle.Pill, 8f).raycastTarget = false;

        // Lies in the same place as the use button below, so it starts hidden.
        var mark = Widgets.Icon(t, "Chosen", MenuIcons.Check, 52f, new Vector2(0f, -76f), MenuStyle.Gold);
        mark.gameObject.SetActive(false);
        var picture = Widgets.Box(t, "Picture", new Vector2(0f, 44f), new Vector2(size.X - 16f, 104f), Color.white, 10f);
        picture.sprite = CardPictures.Weather(id);
        picture.raycastTarget = false;
        var name = Widgets.Text(t, "Name", WeatherTable.Names[id], MenuStyle.SmallSize - 4, Off, new Vector2(0f, -22f), new Vector2(size.X - 20f, 34f), bold: true);
        name.bestFit = true;
        // The hub's settings are read on the click, not while the panel is built, so they may be
        // set later.
        var use = UiBuild.Button(t, "Use", "USE", () =>
        {
            hub.Settings.PlayClick();
            weather.HavaDurumuButton(id);
        }, new Vector2(size.X - 30f, 50f), new Vector2(0f, -76f), fontSize: MenuStyle.SmallSize);
        // Relies on the button having its Image on the same object; without one this line would
        // throw.
        use.GetComponent<Image>()!.color = MenuStyle.Blue;
        MenuAnimations.PulseOnTrigger(card.gameObject, "SatinAl");
        // Weathers 7 and 8 are the snowy ones; the rest have no child 5, and Build leaves their
        // null out of the list.
        if (id is not (7 or 8)) return null;

        // Covers the top strip of the picture: the picture ends at 44 + 52 = 96 and the note spans
        // 67 to 97. It starts hidden and is switched through the array Build gives to select.
        var note = Widgets.Box(t, "SnowyMeadow", new Vector2(0f, 82f), new Vector2(size.X - 24f, 30f), new Color(0.85f, 0.93f, 1f, 0.92f), 8f);
        note.raycastTarget = false;
        Widgets.Text(note.transform, "Label", "SNOWY MEADOW", 18, new Color(0.1f, 0.2f, 0.35f), Vector2.Zero, new Vector2(size.X - 28f, 26f), bold: true).bestFit = true;
        note.gameObject.SetActive(false);
        return note.gameObject;
    }
}
