/*
 * Fills three existing slots of the level display with the clock bar, the coin counter and the key
 * row. Build positions each slot through Slot and passes it to the method that adds its widgets;
 * only the clock's label is handed back to the hub. Stars, coin display and key slots each get a
 * tag, a catch box and an animation trigger, which is how arriving icons find them and make them
 * react. Child order within each slot is part of the layout and must be kept.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.LevelPieces;

/// <summary>Fills the display's clock bar (child 10), coin display (child 11) and key row (child 12).</summary>
internal static class LevelHudDisplay
{
    private static readonly string[] KeyTargetTags = ["spriteanahtar1", "spriteanahtar2", "spriteanahtar3"];
    private static readonly string[] StarTargetTags = ["yildizsprite1", "yildizsprite2", "yildizsprite3"];

    public static void Build(OyunLevel hub)
    {
        var hud = LevelHud.Of(hub);
        hub.yildizSureText = ClockBar(Slot(hud, LevelHud.ClockBar, new Vector2(0f, -62f), new Vector2(760f, 96f)));
        CoinDisplay(Slot(hud, LevelHud.CoinDisplay, new Vector2(-330f, -62f), new Vector2(250f, 80f), Anchors.TopRight));
        KeyRow(Slot(hud, LevelHud.KeyIcons, new Vector2(0f, -150f), new Vector2(300f, 80f)));
    }

    /// <summary>The slot of the display at its index, placed where this piece sits on screen.</summary>
    private static Transform Slot(Transform hud, int index, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        // The display must already have a child at this index; the slot is reused and gets a
        // RectTransform only if it lacks one.
        var slot = hud.GetChild(index);
        var rect = slot.GetComponent<RectTransform>() ?? slot.gameObject.AddComponent<RectTransform>();
        var at = anchor ?? Anchors.Top;
        // With both anchors on the same point the slot does not stretch with its parent, so
        // sizeDelta is its actual size.
        rect.anchorMin = at;
        rect.anchorMax = at;
        rect.sizeDelta = size;
        rect.anchoredPosition = position;
        return slot;
    }

    /// <summary>0 the label with its clock pill, 1 the slider (child 0 its fill), 2–4 the stars of doors 1–3.</summary>
    private static Text ClockBar(Transform bar)
    {
        var pill = Widgets.Box(bar, "Clock", new Vector2(-290f, 0f), new Vector2(170f, 72f), MenuStyle.Pill, 36f);
        var label = pill.gameObject.AddComponent<Text>();
        // No stage runs until the start is reached.
        label.text = "--:--";
        label.fontSize = 44;
        label.bold = true;
        label.color = LevelHud.ClockLabelNormal;
        label.raycastTarget = false;

        var slider = UiBuild.Slider(bar, "ClockSlider", new Vector2(330f, 30f), new Vector2(-20f, 0f), 0f, 1f, 1f);
        // The slider only shows time, so it takes no input, and its image lets touches through to
        // whatever lies beneath.
        slider.interactable = false;
        slider.GetComponent<Image>()!.raycastTarget = false;
        slider.transform.GetChild(0).GetComponent<Image>()!.color = LevelHud.ClockFillNormal;
        slider.transform.GetChild(1).gameObject.SetActive(false);

        for (var door = 1; door <= 3; door++)
        {
            // The stars sit at x = 190, 264 and 338; the last one's right edge is at 338 + 32 =
            // 370, just inside the bar's half width of 380.
            var star = Widgets.Icon(bar, "Star" + door, MenuIcons.Star, 64f, new Vector2(190f + (door - 1) * 74f, 0f), HudIcons.Unearned);
            star.gameObject.tag = StarTargetTags[door - 1];
            // This must be the star's first child and exist before EarnOnTrigger runs, since that
            // call looks up child 0 and hides it until the trigger.
            Widgets.Icon(star.transform, "Earned", MenuIcons.Star, 64f, Vector2.Zero);
            star.gameObject.AddComponent<IconCatchBox>();
            HudIcons.EarnOnTrigger(star.gameObject, "star");
        }
        return label;
    }

    /// <summary>0 the coin icon, 1 the label of the run's coins; catches the coin icons.</summary>
    private static void CoinDisplay(Transform display)
    {
        display.gameObject.tag = IconTargets.Coin;
        var pill = display.gameObject.AddComponent<Image>();
        pill.color = MenuStyle.Pill;
        pill.cornerRadius = 36f;
        pill.raycastTarget = false;
        // At 84 wide and centred on -110, the icon reaches to -152 and so overhangs the 250-wide
        // pill, whose left edge is at -125, by 27.
        Widgets.Icon(display, "Icon", MenuIcons.Coin, 84f, new Vector2(-110f, 0f));
        Widgets.Text(display, "Label", "0", 44, MenuStyle.Cream, new Vector2(35f, 0f), new Vector2(140f, 72f), bold: true);
        display.gameObject.AddComponent<IconCatchBox>();
        HudIcons.Pulse(display.gameObject, "coin");
    }

    /// <summary>Three key slots; only the first catches until its key icon has arrived.</summary>
    private static void KeyRow(Transform row)
    {
        for (var k = 1; k <= 3; k++)
        {
            // Key 2 is centred, with keys 1 and 3 at -94 and 94; the backings are 84 wide, which
            // leaves a gap of 10 between them.
            var slot = Widgets.Icon(row, "Key" + k, HudIcons.KeyBacking.Value, 84f, new Vector2((k - 2) * 94f, 0f));
            slot.gameObject.tag = KeyTargetTags[k - 1];
            Widgets.Icon(slot.transform, "Empty", MenuIcons.Key, 62f, Vector2.Zero, HudIcons.KeyNotTaken);
            // Created after the pale key and slightly larger, 66 against 62, so it covers that
            // one, which stays active underneath.
            Widgets.Icon(slot.transform, "Taken", MenuIcons.Key, 66f, Vector2.Zero, HudIcons.KeyTint(k));
            slot.gameObject.AddComponent<IconCatchBox>().enabled = k == 1;
            // Child 0 is the empty look here, so the earned child has to be named as 1; the
            // default would hide the empty key and leave the taken one showing from the start.
            HudIcons.EarnOnTrigger(slot.gameObject, "anahtaricon", earnedChild: 1);
        }
    }
}
