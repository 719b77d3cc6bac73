/*
 * Lays out the character shop's grid and returns its cards indexed by character id. Build makes
 * the stage outline, the window and the grid, then calls Card for each look in the roster; Card
 * adds the button and hands the lock to LockCover. Children are looked up by number elsewhere, so
 * creation order is part of the contract. A click passes the id to the chooser, which decides what
 * happens.
 */
using System.Numerics;
using ThreeKeys.Game.Characters;
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;
using static ThreeKeys.Game.Content.Menus.Icons.Shapes;

namespace ThreeKeys.Game.Content.Shops;

/// <summary>
/// The character shop page (panel 0): 0 the outline of the preview stage, 1 the window of cards, 2 the
/// cards, six to a row. A card: 0 portrait, 1 in-use marker, 2 selection outline, 3 lock cover (price or
/// ad), 4 name. Every card starts locked; the wheel's character is hidden, its card unlocked.
/// </summary>
internal static class CharacterCards
{
    /// <summary>
    /// Leaves a gap of 12 both ways in the grid's steps of 172 by 208.
    /// </summary>
    public static readonly Vector2 CardSize = new(160f, 196f);
    private const float Step = 172f;
    private const int PerRow = 6;
    private static readonly Vector2 GridCentre = new(360f, -65f);
    /// <summary>Dims a locked character without hiding it.</summary>
    private static readonly Color LockShade = new(0.02f, 0.02f, 0.03f, 0.42f);

    /// <summary>
    /// A rounded box with a smaller one cut out, leaving a thin frame. Coordinates are fractions of
    /// the height, hence the width of 160/196. Painted on first use and shared by the stage and all
    /// cards.
    /// </summary>
    private static readonly Lazy<Sprite> OutlineSprite = new(() => new IconPainter(160, 196)
        .Paint(Minus(Box(0f, 0f, 160f / 196f, 1f, 0.1f), Box(0.03f, 0.025f, 160f / 196f - 0.03f, 0.975f, 0.08f)), Color.white)
        .ToSprite("card-outline"), LazyThreadSafetyMode.ExecutionAndPublication);

    public static GameObject[] Build(Transform page, SecilenKarakter chooser)
    {
        var stage = Widgets.Box(page, "StageOutline", ShopFrame.StageCentre, ShopFrame.StageSize, new Color(1f, 0.81f, 0.44f, 0.5f));
        stage.sprite = OutlineSprite.Value;
        stage.raycastTarget = false;
        Widgets.Box(page, "Window", GridCentre, new Vector2(1080f, 870f), MenuStyle.WindowBody, 28f).raycastTarget = false;
        // Comes to 1032 by 832, which fits the 1080 by 870 window and holds four rows, or 24
        // cards.
        var grid = Widgets.Group(page, "Cards", GridCentre, new Vector2(PerRow * Step, 4 * 208f)).transform;

        var cards = new GameObject[CharacterRoster.Looks.Length];
        for (var id = 0; id < cards.Length; id++) cards[id] = Card(grid, id, chooser);
        // Depends on the lock cover being the child numbered LockCover in Card. The hidden card
        // stays in the array, so ids and indices still match.
        cards[CharacterShop.WheelCharacter].transform.GetChild(CharacterShop.LockCover).gameObject.SetActive(false);
        cards[CharacterShop.WheelCharacter].SetActive(false);
        return cards;
    }

    private static GameObject Card(Transform grid, int id, SecilenKarakter chooser)
    {
        // Centres six columns and four rows on the grid. Id 8 is column 2, row 1, at (-86, 104);
        // id 0 is at (-430, 312).
        var at = new Vector2((id % PerRow - (PerRow - 1) * 0.5f) * Step, (1.5f - id / PerRow) * 208f);
        var face = Widgets.Box(grid, "Character" + id, at, CardSize, CharacterShop.CardNormal, 16f);
        var button = face.gameObject.AddComponent<Button>();
        // The id is this call's own parameter, so each button keeps its own number.
        button.onClick.Add(() => chooser.SecKarakter(id));
        var t = face.transform;

        Widgets.Icon(t, "Portrait", CharacterPortraits.Of(id), 124f, new Vector2(0f, 22f));
        var marker = Widgets.Icon(t, "InUse", MenuIcons.Check, 44f, new Vector2(52f, 72f), MenuStyle.Green);
        marker.gameObject.SetActive(false);
        var outline = Widgets.Box(t, "Selection", Vector2.Zero, CardSize, Color.black);
        outline.sprite = OutlineSprite.Value;
        outline.raycastTarget = false;
        LockCover(t, id);
        Widgets.Text(t, "Name", CharacterRoster.Looks[id].Name, 24, MenuStyle.Cream, new Vector2(0f, -76f), new Vector2(154f, 36f), bold: true).bestFit = true;
        MenuAnimations.PulseOnTrigger(face.gameObject, "SatinAl");
        return face.gameObject;
    }

    private static void LockCover(Transform card, int id)
    {
        // The lock sits in the top corner and the price on a pill over the chest, both clear of the face.
        var cover = Widgets.Box(card, "Lock", Vector2.Zero, CardSize, LockShade, 16f);
        // Lets clicks through to the card's button, so a locked character can still be chosen for
        // buying or viewing.
        cover.raycastTarget = false;
        Widgets.Icon(cover.transform, "IconBacking", MenuIcons.Disc, 46f, new Vector2(-52f, 74f), MenuStyle.Pill);
        Widgets.Icon(cover.transform, "Icon", MenuIcons.Lock, 34f, new Vector2(-52f, 74f), MenuStyle.Cream);
        var byAd = CharacterShop.IsAdCharacter(id);
        Widgets.Box(cover.transform, "PricePill", new Vector2(0f, -36f), new Vector2(124f, 40f), MenuStyle.Pill, 20f).raycastTarget = false;
        Widgets.Icon(cover.transform, "PriceIcon", byAd ? MenuIcons.Play : MenuIcons.Coin, 30f, new Vector2(-36f, -36f), byAd ? MenuStyle.Cream : null);
        Widgets.Text(cover.transform, "Price", byAd ? "AD" : CharacterShop.Price.ToString(), 28, MenuStyle.Gold, new Vector2(14f, -36f),
            new Vector2(80f, 38f), bold: true);
    }
}
