/*
 * Puts the chest button with its texts on the main menu, and the HourlyReward that drives it on an
 * object of its own. Build hands that component the button, the three texts it switches, the wait
 * and the save names, and then publishes it as hub.HourlyReward.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Rewards;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>
/// The main menu's hourly chest, appended to the main menu below the wheel button: 0 icon, 1 the gift
/// counter, 2 the countdown, 3 the caption shown with the counter, 4 the note that gifts need ads.
/// </summary>
internal static class HourlyChest
{
    public const float WaitHours = 1f;
    private static readonly Color Face = new(0.16f, 0.52f, 0.5f);
    private static readonly Vector2 Size = new(170f, 170f);

    public static void Build(Transform mainMenu, OyunLevel hub)
    {
        var face = Widgets.Box(mainMenu, "HourlyChest", new Vector2(-130f, -130f), Size, Face, Size.X * 0.22f, Anchors.Right);
        var button = face.gameObject.AddComponent<Button>();
        var t = face.transform;
        Widgets.Icon(t, "Icon", MenuIcons.Chest, 92f, new Vector2(0f, 20f));
        var counter = Widgets.Text(t, "Gifts", "", 36, MenuStyle.Cream, new Vector2(0f, -52f), new Vector2(160f, 44f), bold: true);
        var countdown = Widgets.Text(t, "Countdown", "", 34, MenuStyle.Gold, new Vector2(0f, -52f), new Vector2(160f, 44f), bold: true);
        // The countdown lies exactly on the counter, both at y -52, so only one of them may show;
        // the counter comes first.
        countdown.gameObject.SetActive(false);
        var caption = Widgets.Text(t, "Caption", "GIFTS", 24, MenuStyle.Gold, new Vector2(0f, 68f), new Vector2(160f, 30f), bold: true);
        var note = Widgets.Box(t, "NeedsAds", new Vector2(0f, -112f), new Vector2(200f, 36f), MenuStyle.Pill, 18f);
        note.raycastTarget = false;
        Widgets.Text(note.transform, "Text", "Ads unavailable", 22, MenuStyle.Cream, Vector2.Zero, new Vector2(190f, 34f));

        // Created through the world and not under the menu, so hiding the menu doesn't switch the
        // reward component off with it.
        var owner = hub.World.CreateObject("HourlyChest");
        var chest = owner.AddComponent<HourlyReward>();
        chest.OyunLevel = hub;
        chest.chestButton = button;
        chest.textlerAcikKapali = new[] { counter.gameObject, countdown.gameObject, caption.gameObject };
        // The wait is handed over in milliseconds: 1 hour x 3600 x 1000 = 3,600,000.
        chest.msToWait = WaitHours * 3600f * 1000f;
        chest.kayitAdi = SceneKeyNames.HourlyRewardKayitAdi;
        chest.butonAdetKayit = SceneKeyNames.HourlyRewardButonAdetKayit;
        // hediyeIste is looked up at each press, so a handler set later still runs; while it is
        // null the press does nothing.
        button.onClick.Add(() => chest.hediyeIste?.Invoke());
        hub.HourlyReward = chest;
    }
}
