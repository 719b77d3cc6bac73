/*
 * Draws the state of the landscape shop and switches the matching scenery in the world. Apply does
 * a full redraw: it resets the cards through Mark, highlights the chosen one, sets the use and buy
 * elements from the ownership array, then shows the chosen landscape. Card and Part turn ids and
 * child positions into transforms and give null where the scene has none, so callers can skip
 * missing pieces.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Scenery;

/// <summary>The landscape cards of the shop: 0 background, 1 selected marker, 2 picture, 4 name, 5 buy, 6 use.</summary>
internal static class LandscapeCards
{
    public const int Background = 0;
    public const int Marker = 1;
    public const int Picture = 2;
    public const int Name = 4;
    public const int Buy = 5;
    public const int Use = 6;

    private static readonly Color Off = new(0.36f, 0.36f, 0.3f, 1f);
    private static readonly Color On = new(1f, 0.8f, 0.4f, 1f);
    private static readonly Color PictureOff = new(0.15f, 0.15f, 0.15f, 1f);

    /// <summary>
    /// A card's id is its child position in the first list, so with 4 children the ids 0 to 3 give
    /// a card, while -1 and 4 give null.
    /// </summary>
    public static Transform? Card(OyunLevel hub, int id)
    {
        if (hub.manzaraHavaDurumu.Length == 0) return null;
        var list = hub.manzaraHavaDurumu[0].transform;
        return id >= 0 && id < list.childCount ? list.GetChild(id) : null;
    }

    public static int Count(OyunLevel hub) => hub.manzaraHavaDurumu.Length == 0 ? 0 : hub.manzaraHavaDurumu[0].transform.childCount;

    /// <summary>Colours card i as selected or not, with its scenery hidden.</summary>
    public static void Mark(Transform card, bool selected)
    {
        var face = selected ? On : Off;
        Colour(card, Background, face);
        Colour(card, Name, face);
        Part(card, Marker)?.gameObject.SetActive(selected);
        Colour(card, Picture, selected ? Color.white : PictureOff);
    }

    public static Transform? Part(Transform card, int child) => child < card.childCount ? card.GetChild(child) : null;

    private static void Colour(Transform card, int child, Color colour)
    {
        if (Part(card, child) is not { } part) return;
        if (part.GetComponent<Image>() is { } image) image.color = colour;
        if (part.GetComponent<Text>() is { } text) text.color = colour;
    }

    /// <summary>Shows the selected landscape on the cards and in the world: use buttons on the other owned ones.</summary>
    public static void Apply(OyunLevel hub, int selected, bool hideBuyOfOwned)
    {
        var so = hub.so;
        // All cards and scenery are reset before the choice is applied, so an id without a card
        // leaves none marked.
        for (var i = 0; i < Count(hub); i++)
        {
            Mark(Card(hub, i)!, false);
            if (i < hub.manzara3D.Length) hub.manzara3D[i].SetActive(false);
        }
        if (Card(hub, selected) is { } chosen) Mark(chosen, true);
        // An entry of 1 means owned. With 0 and 1 owned and 1 selected, card 0 gets its use button
        // and card 1 loses it; cards not owned are left as they are.
        for (var i = 0; i < Count(hub) && i < so.ManzaraSatinAlindi.Length; i++)
        {
            if (so.ManzaraSatinAlindi[i] != 1) continue;
            var card = Card(hub, i)!;
            Part(card, Use)?.gameObject.SetActive(i != selected);
            if (hideBuyOfOwned) Part(card, Buy)?.gameObject.SetActive(false);
        }
        hub.PutAwayLandscapes(selected);
        hub.Landscape(selected)?.SetActive(true);
    }
}
