using System.Numerics;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.LevelPieces;

/// <summary>
/// The end-of-run panels over the display: the results (its child 1 the content at the indices the
/// end of a run addresses) and the revive offer with its countdown bar.
/// </summary>
internal static class ResultsPanels
{
    public static readonly Vector2 ButtonSize = new(290f, 100f);
    // One row of ways on: menu and restart (a group of their own), then next level or, after the
    // last level, coming soon in the same slot.
    private const float RowY = -200f;
    private const float Spacing = 350f;

    public static void Build(OyunLevel hub)
    {
        var canvas = hub.Menu.uiObjeler[MenuLayout.InGame].transform.parent!;
        var results = Widgets.Screen(canvas, "Results");
        results.transform.SetSiblingIndex(MenuLayout.PanelCount);
        Widgets.Shade(results.transform);
        Content(results.transform, hub);
        UiLayers.Raise(results.gameObject, UiLayers.Dialog);
        results.gameObject.SetActive(false);

        var offer = Widgets.Screen(canvas, "ReviveOffer");
        offer.transform.SetSiblingIndex(MenuLayout.PanelCount + 1);
        Widgets.Shade(offer.transform);
        var bar = Offer(offer.transform, hub.GameOver);
        UiLayers.Raise(offer.gameObject, UiLayers.Dialog);
        offer.gameObject.SetActive(false);

        hub.oyunBittiTablo = [results.gameObject, offer.gameObject];
        hub.GameOver.adsBarSlider = bar;
    }

    private static void Content(Transform panel, OyunLevel hub)
    {
        var content = Widgets.Group(panel, "Content", Vector2.Zero, new Vector2(1000f, 1000f)).transform;

        var stars = Widgets.Group(content, "Stars", new Vector2(0f, 330f), new Vector2(480f, 150f)).transform;
        var earned = new GameObject[3];
        for (var i = 0; i < 3; i++)
        {
            var lift = i == 1 ? 24f : 0f;
            var slot = Widgets.Icon(stars, "Slot" + (i + 1), MenuIcons.Star, 130f, new Vector2((i - 1) * 150f, lift), HudIcons.Unearned);
            earned[i] = Widgets.Icon(slot.transform, "Earned", MenuIcons.Star, 130f, Vector2.Zero).gameObject;
            earned[i].SetActive(false);
        }
        hub.oyunBittiYildizTablo = earned;

        Widgets.Window(content, "Window", new Vector2(0f, -60f), new Vector2(1080f, 620f), GameOver.WinTitle);
        Widgets.Text(content, "CoinsCaption", "Coins of this run", MenuStyle.SmallSize, MenuStyle.Muted, new Vector2(0f, 70f), new Vector2(600f, 40f));

        var row = Widgets.Group(content, "CoinRow", new Vector2(0f, -24f), new Vector2(260f, 90f)).transform;
        Widgets.Icon(row, "Icon", MenuIcons.Coin, 84f, new Vector2(-80f, 0f));
        Widgets.Text(row, "Label", "0", 56, MenuStyle.Gold, new Vector2(40f, 0f), new Vector2(170f, 90f), bold: true);

        // The doubling is paid by an advertisement; it becomes clickable once advertising is in place.
        var twice = Button(content, "DoubleCoins", "x2 coins", new Vector2(200f, -24f), new Vector2(240f, 90f), MenuStyle.Purple, null);
        twice.interactable = false;

        var later = Widgets.Group(content, "Buttons", new Vector2(-Spacing * 0.5f, RowY), new Vector2(Spacing + ButtonSize.X, ButtonSize.Y)).transform;
        // The pause controls' ways out: back to the menu, and the restart offer that asks for energy.
        Button(later, "Menu", "Menu", new Vector2(-Spacing * 0.5f, 0f), ButtonSize, MenuStyle.Orange, () => hub.GamePauseScript.OyunuDurdur(3));
        Button(later, "Restart", "Restart", new Vector2(Spacing * 0.5f, 0f), ButtonSize, MenuStyle.Blue, () => hub.GamePauseScript.OyunuDurdur(2));
        later.gameObject.SetActive(false);

        var nextSlot = new Vector2(Spacing, RowY);
        var next = Button(content, "NextLevel", "Next level", nextSlot, ButtonSize, MenuStyle.Green, hub.BolumAc.SonrakiSeviyeEsitCagir);
        next.gameObject.SetActive(false);
        var soon = Button(content, "ComingSoon", "More soon", nextSlot, ButtonSize, MenuStyle.Purple, hub.BolumAc.GuncellemeAcilacakLevel);
        soon.interactable = false;
        soon.transform.GetChild(0).GetComponent<Text>()!.color = GameOver.ComingSoonDim;
        soon.gameObject.SetActive(false);
    }

    private static Slider Offer(Transform panel, GameOver gameOver)
    {
        var window = Widgets.Window(panel, "Window", Vector2.Zero, new Vector2(860f, 560f), "Continue?").transform;
        // No thanks: the results at once.
        Widgets.CloseButton(window, gameOver.ReviveDecline, new Vector2(390f, 240f));
        Widgets.Icon(window, "Heart", MenuIcons.Play, 110f, new Vector2(0f, 90f), MenuStyle.Gold);
        Widgets.Text(window, "Text", "Watch a short video to go on with full time for this stage.",
            MenuStyle.BodySize, MenuStyle.Cream, new Vector2(0f, -20f), new Vector2(720f, 100f));
        var bar = UiBuild.Slider(window, "Countdown", new Vector2(560f, 34f), new Vector2(0f, -110f), 0f, GameOver.OfferSeconds, GameOver.OfferSeconds);
        bar.interactable = false;
        bar.transform.GetChild(1).gameObject.SetActive(false);
        // Clicked by the rewarded advertisement once advertising is in place.
        Button(window, "Watch", "Watch and continue", new Vector2(0f, -200f), new Vector2(480f, 100f), MenuStyle.Green, null).interactable = false;
        return bar;
    }

    /// <summary>A rounded button whose child 0 is its label.</summary>
    private static Button Button(Transform parent, string name, string label, Vector2 position, Vector2 size, Color color, Action? onClick)
    {
        var button = UiBuild.Button(parent, name, label, onClick, size, position, fontSize: MenuStyle.BodySize);
        button.GetComponent<Image>()!.color = color;
        return button;
    }
}
