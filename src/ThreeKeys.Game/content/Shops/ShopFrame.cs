using System.Numerics;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Skill;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Shops;

/// <summary>
/// The shop frame (panel 4), drawn over whichever shop page shows: 0 the header band, 1 its gold trim,
/// 2 the title, 3 the tabs, 4 the close button, 5 the footer band, 6 the frame's own coin display (kept
/// hidden: the coin bar shows the balance), 7 the preview stage (0 its area, 1 the anchor at the
/// character's feet), 8–10 the side and bottom trims, 11 the footer hint, 12 the skill description pop-up.
/// Also lays out the coin bar (panel 9) in the header.
/// </summary>
internal static class ShopFrame
{
    public const float HeaderHeight = 160f;
    // The tabs hang from the foot of the header, under the banner that may show at the top centre.
    private const float TabHeight = 56f;
    /// <summary>Where the character's feet stand, in canvas units from the centre.</summary>
    public static readonly Vector2 PreviewFeet = new(-600f, -320f);
    /// <summary>The stage round the character: centre and size.</summary>
    public static readonly Vector2 StageCentre = new(-600f, -20f);
    public static readonly Vector2 StageSize = new(680f, 720f);

    private static readonly (string Label, string Word)[] Tabs =
        { ("CHARACTERS", "Shop"), ("SKILLS", "Skills"), ("UPGRADES", "Upgrade"), ("WORLDS", "Landscape") };

    public static void Build(Transform frame, Transform coinBar, Menu menu, SkillInfo info)
    {
        UiBuild.Panel(frame, "Header", Anchors.TopLeft, Anchors.TopRight, MenuStyle.WindowHeader, new Vector2(0f, -HeaderHeight * 0.5f),
            new Vector2(0f, HeaderHeight)).raycastTarget = false;
        UiBuild.Panel(frame, "HeaderTrim", Anchors.TopLeft, Anchors.TopRight, MenuStyle.WindowTrim, new Vector2(0f, -HeaderHeight),
            new Vector2(0f, 6f)).raycastTarget = false;
        var title = Widgets.Text(frame, "Title", "SHOP", MenuStyle.TitleSize, MenuStyle.Gold, new Vector2(150f, -HeaderHeight * 0.5f),
            new Vector2(260f, 100f), bold: true, anchor: Anchors.TopLeft);
        title.raycastTarget = false;
        menu.ShopButonText = TabBar(frame, menu);
        Widgets.CloseButton(frame, () => menu.UiTablolar("Kapat"), new Vector2(-70f, -HeaderHeight * 0.5f), Anchors.TopRight);
        UiBuild.Panel(frame, "Footer", Anchors.BottomLeft, Anchors.BottomRight, MenuStyle.WindowHeader, new Vector2(0f, 22f),
            new Vector2(0f, 44f)).raycastTarget = false;
        HiddenCoinDisplay(frame);
        PreviewStage(frame);
        Trim(frame, "LeftTrim", Anchors.BottomLeft, Anchors.TopLeft, new Vector2(3f, -HeaderHeight * 0.5f), new Vector2(6f, -HeaderHeight));
        Trim(frame, "RightTrim", Anchors.BottomRight, Anchors.TopRight, new Vector2(-3f, -HeaderHeight * 0.5f), new Vector2(6f, -HeaderHeight));
        Trim(frame, "BottomTrim", Anchors.BottomLeft, Anchors.BottomRight, new Vector2(0f, 44f), new Vector2(0f, 4f));
        Widgets.Text(frame, "Hint", "Coins come from the mazes, hidden chests and rewards.", MenuStyle.SmallSize - 4, MenuStyle.Muted,
            new Vector2(0f, 22f), new Vector2(1200f, 40f), anchor: Anchors.Bottom);
        info.bilgiTablo = DescriptionPopup(frame, info);
        CoinBar(coinBar);
    }

    private static Text[] TabBar(Transform frame, Menu menu)
    {
        var bar = Widgets.Group(frame, "Tabs", new Vector2(-70f, -HeaderHeight + TabHeight * 0.5f + 8f), new Vector2(1100f, TabHeight), Anchors.Top);
        // The menu colours tabs by index; index 3 has no tab.
        var texts = new Text[5];
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (label, word) = Tabs[i];
            var button = UiBuild.Button(bar.transform, "Tab" + i, label, () => menu.UiTablolar(word), new Vector2(262f, TabHeight),
                new Vector2(-412f + i * 275f, 0f), fontSize: MenuStyle.BodySize);
            button.GetComponent<Image>()!.color = MenuStyle.Row;
            var text = button.transform.GetChild(0).GetComponent<Text>()!;
            text.color = MenuStyle.Muted;
            texts[i == 3 ? 4 : i] = text;
        }
        texts[3] = null!;
        return texts;
    }

    private static void HiddenCoinDisplay(Transform frame)
    {
        var display = Widgets.Group(frame, "CoinDisplay", new Vector2(-420f, -HeaderHeight * 0.5f), new Vector2(240f, 80f), Anchors.TopRight);
        Widgets.Icon(display.transform, "Icon", MenuIcons.Coin, 64f, new Vector2(-80f, 0f));
        Widgets.Text(display.transform, "Label", "0", 44, MenuStyle.Cream, new Vector2(30f, 0f), new Vector2(160f, 70f), bold: true);
        display.gameObject.SetActive(false);
    }

    private static void PreviewStage(Transform frame)
    {
        var stage = UiBuild.Stretched(frame, "PreviewStage").transform;
        Widgets.Group(stage, "Area", StageCentre, StageSize);
        Widgets.Group(stage, "Anchor", PreviewFeet, new Vector2(10f, 10f));
    }

    private static void Trim(Transform frame, string name, Vector2 min, Vector2 max, Vector2 position, Vector2 size) =>
        UiBuild.Panel(frame, name, min, max, MenuStyle.WindowTrim, position, size).raycastTarget = false;

    /// <summary>The pop-up is the description label itself, on a window; child 0 its title, 1 its close button.</summary>
    private static GameObject DescriptionPopup(Transform frame, SkillInfo info)
    {
        var size = new Vector2(1000f, 380f);
        var window = Widgets.Box(frame, "Description", new Vector2(0f, -60f), size, MenuStyle.WindowBody, 28f);
        var text = window.gameObject.AddComponent<Text>();
        text.fontSize = MenuStyle.BodySize;
        text.color = MenuStyle.Cream;
        text.alignment = TextAnchor.MiddleCenter;
        text.raycastTarget = false;
        var title = Widgets.Text(window.transform, "Title", "ABOUT THIS SKILL", MenuStyle.HeadingSize - 8, MenuStyle.Gold,
            new Vector2(0f, 130f), new Vector2(700f, 70f), bold: true);
        title.raycastTarget = false;
        Widgets.CloseButton(window.transform, info.InfoKapat, new Vector2(size.X * 0.5f - 40f, size.Y * 0.5f - 40f));
        window.gameObject.SetActive(false);
        return window.gameObject;
    }

    /// <summary>The coin bar's icon and label, laid out in the header left of the close button.</summary>
    private static void CoinBar(Transform bar)
    {
        var icon = bar.GetChild(0).gameObject;
        var iconRect = icon.AddComponent<RectTransform>();
        iconRect.anchorMin = iconRect.anchorMax = Anchors.TopRight;
        iconRect.sizeDelta = new Vector2(70f, 70f);
        iconRect.anchoredPosition = new Vector2(-350f, -HeaderHeight * 0.5f);
        var image = icon.AddComponent<Image>();
        image.sprite = MenuIcons.Coin;
        image.raycastTarget = false;

        var label = bar.GetChild(1).gameObject;
        var labelRect = label.AddComponent<RectTransform>();
        labelRect.anchorMin = labelRect.anchorMax = Anchors.TopRight;
        labelRect.sizeDelta = new Vector2(180f, 70f);
        labelRect.anchoredPosition = new Vector2(-210f, -HeaderHeight * 0.5f);
        var text = label.GetComponent<Text>()!;
        text.fontSize = 46;
        text.bold = true;
        text.color = MenuStyle.Cream;
        text.alignment = TextAnchor.MiddleLeft;
        text.raycastTarget = false;
    }
}
