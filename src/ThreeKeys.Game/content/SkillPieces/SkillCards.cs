/*
 * Builds the skill purchase page and the upgrade page, each as a window with a grid of cards on
 * top. Purchase and Upgrade share Page, Card and InfoButton, and tie every card to a skill by its
 * index, which also selects its word, texts, icon and colour. Button presses go to the shop,
 * upgrade or info component passed in. Cards are later read by child position, as
 * ShowStartingValues does, so the order in which their parts are created must be kept.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Skill;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.SkillPieces;

/// <summary>
/// The skill purchase and upgrade pages: child 0 their window, child 1 the cards, three to a row. A
/// purchase card (child i for skill i): 0 icon, 1 name, 2 count, 3 buy button, 4 info button. An upgrade
/// card: 0 bar track, 1 level bar, 2 upgrade button, 3 name, 4 icon, 5 value caption, 6 value, 7 next
/// step, 8 price, 9 price coin, 10 upgrade flash, 11 info button.
/// </summary>
internal static class SkillCards
{
    public static readonly Vector2 CardSize = new(470f, 300f);
    private static readonly Color CardFace = new(0.23f, 0.17f, 0.12f, 0.97f);
    private static readonly Color BarTrack = new(0.08f, 0.06f, 0.05f);

    /// <summary>Builds the purchase page and returns its cards.</summary>
    public static Transform Purchase(Transform panel, SkillSatinAl shop, SkillInfo info)
    {
        var cards = Page(panel);
        for (var i = 0; i < SkillLayout.Count; i++)
        {
            // Declared inside the loop, so each buy handler keeps its own word. The same word
            // looks up the price shown and names the purchase, which keeps the two in step.
            var word = SkillWords.PurchaseWords[i];
            var card = Card(cards, i);
            Widgets.Icon(card, "Icon", SkillIcons.Badge(i), 150f, new Vector2(-130f, 20f));
            Widgets.Text(card, "Name", SkillTexts.Names[i], 40, MenuStyle.Gold, new Vector2(90f, 100f), new Vector2(260f, 56f), bold: true);
            Widgets.Text(card, "Count", SkillSatinAl.PiecePrefix + "0", MenuStyle.BodySize, MenuStyle.Cream, new Vector2(90f, 30f), new Vector2(260f, 50f));
            // The price is turned into text once, while the page is built.
            var price = SkillWords.Purchase(word).Price;
            Widgets.IconButton(card, "Buy", MenuIcons.Coin, price.ToString(), () => shop.skillAdet(word), new Vector2(250f, 84f),
                new Vector2(90f, -90f), MenuStyle.Green);
            InfoButton(card, info, i);
            MenuAnimations.PulseOnTrigger(card.gameObject, "SatinAl");
        }
        return cards;
    }

    /// <summary>Builds the upgrade page and returns its cards.</summary>
    public static Transform Upgrade(Transform panel, SkillUpgrade upgrade, SkillInfo info)
    {
        var cards = Page(panel);
        for (var i = 0; i < SkillLayout.Count; i++)
        {
            var word = SkillWords.UpgradeWords[i];
            var card = Card(cards, i);
            // The bar below has the same position and size as this track and starts with a fill of
            // 0, so only the track shows until the fill is raised.
            Widgets.Box(card, "BarTrack", new Vector2(90f, 52f), new Vector2(250f, 26f), BarTrack, 13f).raycastTarget = false;
            var bar = Widgets.Box(card, "LevelBar", new Vector2(90f, 52f), new Vector2(250f, 26f), SkillIcons.Colours[i], 13f);
            bar.raycastTarget = false;
            bar.filled = true;
            bar.fillAmount = 0f;
            // The price and its coin are added further down as children of the card, not of this
            // button. They lie over its face by sharing its height of -104, and stay reachable by
            // card index.
            var button = Widgets.Box(card, "Upgrade", new Vector2(90f, -104f), new Vector2(250f, 80f), MenuStyle.Green, 20f);
            var press = button.gameObject.AddComponent<Button>();
            press.targetGraphic = button;
            press.onClick.Add(() => upgrade.YetenekSeviyeArrtir(word));
            Widgets.Text(card, "Name", SkillTexts.Names[i], 40, MenuStyle.Gold, new Vector2(90f, 105f), new Vector2(260f, 56f), bold: true);
            Widgets.Icon(card, "Icon", SkillIcons.Badge(i), 150f, new Vector2(-130f, 20f));
            Widgets.Text(card, "Caption", SkillTexts.ValueCaptions[i], MenuStyle.SmallSize, MenuStyle.Muted, new Vector2(20f, 0f), new Vector2(140f, 40f), TextAnchor.MiddleLeft);
            Widgets.Text(card, "Value", "0", MenuStyle.BodySize, MenuStyle.Cream, new Vector2(145f, 0f), new Vector2(60f, 44f), bold: true);
            Widgets.Text(card, "NextStep", SkillTexts.StepHints[i], MenuStyle.SmallSize, SkillIcons.Colours[i], new Vector2(195f, 0f), new Vector2(70f, 40f));
            Widgets.Text(card, "Price", "0", MenuStyle.BodySize, MenuStyle.Cream, new Vector2(115f, -104f), new Vector2(140f, 60f), bold: true);
            Widgets.Icon(card, "PriceCoin", MenuIcons.Coin, 52f, new Vector2(20f, -104f));
            // Must come after the price coin and before the info button to take index 10.
            Flash(card);
            InfoButton(card, info, i);
            MenuAnimations.PulseOnTrigger(card.gameObject, "SatinAl");
        }
        return cards;
    }

    /// <summary>Record values on a card that was never upgraded, which the start-up refresh leaves alone.</summary>
    public static void ShowStartingValues(Transform cards, SaveObject so)
    {
        // Stops at the shorter of the skill count and the cards present, so a page with fewer
        // cards is accepted. Both save arrays need an entry for each card reached.
        for (var i = 0; i < SkillLayout.Count && i < cards.childCount; i++)
        {
            var card = cards.GetChild(i);
            // Child 6 is the value and child 8 the price in the order Upgrade creates them; adding
            // a part before either would shift these numbers.
            card.GetChild(6).GetComponent<Text>()!.text = so.skillDegerler[i].ToString();
            card.GetChild(8).GetComponent<Text>()!.text = so.gerekCoinPara[i].ToString();
        }
    }

    private static Transform Page(Transform panel)
    {
        // Created before the cards, so it takes child index 0 and lies behind them.
        Widgets.Box(panel, "Window", new Vector2(0f, -55f), new Vector2(1620f, 820f), MenuStyle.WindowBody, 28f).raycastTarget = false;
        return UiBuild.Stretched(panel, "Cards").transform;
    }

    private static Transform Card(Transform cards, int index)
    {
        var column = index % 3;
        var row = index / 3;
        // Columns are 510 apart around the centre and rows 340 apart downward from 115. Index 4
        // gives column 1 and row 1, so the card sits at (0, -225); index 2 sits at (510, 115).
        var at = new Vector2((column - 1) * (CardSize.X + 40f), 115f - row * (CardSize.Y + 40f));
        var card = Widgets.Box(cards, "Card" + index, at, CardSize, CardFace, 26f);
        card.raycastTarget = false;
        return card.transform;
    }

    /// <summary>
    /// The handler captures the skill parameter, which is separate for each call, so callers can
    /// pass their loop variable directly.
    /// </summary>
    private static void InfoButton(Transform card, SkillInfo info, int skill) =>
        Widgets.IconButton(card, "Info", MenuIcons.Info, "", () => info.BilgiTablo(skill), new Vector2(60f, 60f),
            new Vector2(-130f, -110f), MenuStyle.Blue);

    /// <summary>A gold glow that swells over the card and fades when a level is bought.</summary>
    private static void Flash(Transform card)
    {
        var holder = Widgets.Group(card, "Flash", Vector2.Zero, CardSize);
        var glow = Widgets.Box(holder.transform, "Glow", Vector2.Zero, CardSize, new Color(1f, 0.85f, 0.4f, 0.35f), 26f);
        // The glow covers the whole card, so it must not catch clicks meant for the upgrade button
        // beneath it.
        glow.raycastTarget = false;
        UpgradeFlash.Attach(holder.gameObject);
    }
}
