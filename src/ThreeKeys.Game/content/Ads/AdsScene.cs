using System.Numerics;
using ThreeKeys.Game.Ads;
using ThreeKeys.Game.Characters;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Ads;

/// <summary>
/// The ads components on the hub, their unit ids from the settings, and the reward controls they
/// serve: the revive offer's watch button, the results' double coins and the ad characters' watch button.
/// </summary>
internal static class AdsScene
{
    public const string ReadyText = "Video ready";
    public const string LoadingText = "Loading video...";
    public const string OffText = "Videos are unavailable";

    public static void Build(GameObject hubObject, OyunLevel hub, GameConfig config)
    {
        var rewarded = hubObject.AddComponent<OdulluReklam>();
        rewarded.OyunLevel = hub;
        rewarded.adUnitId = config.RewardedAdUnitId;
        rewarded.applicationId = config.AdsApplicationId;
        rewarded.adsOn = config.AdsOn;
        hub.OdulluReklam = rewarded;

        var interstitial = hubObject.AddComponent<GecisliReklam>();
        interstitial.OyunLevel = hub;
        interstitial.adUnitId = config.InterstitialAdUnitId;
        interstitial.applicationId = config.AdsApplicationId;
        interstitial.adsOn = config.AdsOn;
        hub.GecisliReklam = interstitial;

        var banner = hubObject.AddComponent<BannerReklam>();
        banner.OyunLevel = hub;
        banner.adUnitId = config.BannerAdUnitId;
        banner.applicationId = config.AdsApplicationId;
        banner.adsOn = config.AdsOn;
        hub.OrtakReklam = banner;
        BannerRoom(hubObject, hub);

        var rateUs = hubObject.AddComponent<RateUs>();
        rateUs.OyunLevel = hub;
        rateUs.storePageUrl = config.StorePage(hubObject.World.Services.Settings);
        hub.RateUs = rateUs;
        RateUsPanel.Build(hub, rateUs);

        rewarded.loadingIcon = [ReviveControl(hub, config.AdsOn), DoubleCoinsControl(hub, config.AdsOn)];
        WatchAdControl(hub, config.AdsOn);
        if (!config.AdsOn) return;
        // The wheel's extra spin and the chest's gifts are paid by videos; with ads off they stay locked.
        hub.CarkReward.reklamIste = () =>
        {
            // The control has withdrawn the offer; with no video ready to show it stands again.
            var ready = rewarded.rewardedAd?.IsLoaded == true;
            rewarded.UserChoseToWatchAd(OdulluReklam.WheelSpin);
            if (!ready) hub.CarkReward.ReklamTeklifi();
        };
        hub.HourlyReward.hediyeIste = () => rewarded.UserChoseToWatchAd(OdulluReklam.HourlyGift);
        hub.HourlyReward.chestButton?.transform.Find("NeedsAds")?.gameObject.SetActive(false);
        hub.CarkReward.reklamSpinButton?.transform.Find("Unavailable")?.gameObject.SetActive(false);
    }

    /// <summary>
    /// The run's clock bar and key row step down out of the banner's way while it shows, and the results with
    /// them, so their stars keep clear of the key row.
    /// </summary>
    private static void BannerRoom(GameObject hubObject, OyunLevel hub)
    {
        var hud = LevelHud.Of(hub);
        var room = hubObject.AddComponent<BannerRoom>();
        room.OyunLevel = hub;
        room.canvas = hud.parent!.GetComponent<Canvas>()!;
        room.pieces =
        [
            hud.GetChild(LevelHud.ClockBar).GetComponent<RectTransform>()!, hud.GetChild(LevelHud.KeyIcons).GetComponent<RectTransform>()!,
            hub.oyunBittiTablo[0].transform.GetChild(ResultsLayout.Content).GetComponent<RectTransform>()!,
        ];
    }

    /// <summary>The offer's watch button asks for the revive; under it, whether a video is ready.</summary>
    private static GameObject ReviveControl(OyunLevel hub, bool adsOn)
    {
        var window = hub.oyunBittiTablo[1].transform.Find("Window")!;
        Reward(window.Find("Window/Watch") ?? window.Find("Watch")!, hub, OdulluReklam.Revive, adsOn);
        // A pill just under the window.
        var pill = Widgets.Box(window, "AdStatus", new Vector2(0f, -325f), new Vector2(460f, 56f), MenuStyle.Pill, 26f);
        pill.raycastTarget = false;
        var status = pill.gameObject;
        Widgets.Text(status.transform, "Ready", ReadyText, MenuStyle.SmallSize, MenuStyle.Green, Vector2.Zero, new Vector2(440f, 50f), bold: true);
        Widgets.Text(status.transform, "Loading", adsOn ? LoadingText : OffText, MenuStyle.SmallSize, MenuStyle.Muted, Vector2.Zero, new Vector2(440f, 50f));
        status.transform.GetChild(0).gameObject.SetActive(false);
        return status;
    }

    /// <summary>The results' double-coins button; a note on it while no video is ready.</summary>
    private static GameObject DoubleCoinsControl(OyunLevel hub, bool adsOn)
    {
        var button = ChildPath.Find(hub.oyunBittiTablo[0].transform, [ResultsLayout.Content, ResultsLayout.DoubleCoins])!;
        Reward(button, hub, OdulluReklam.DoubleCoins, adsOn);
        var note = Widgets.Box(button, "AdNote", new Vector2(0f, -62f), new Vector2(300f, 40f), MenuStyle.Pill, 18f);
        note.raycastTarget = false;
        Widgets.Text(note.transform, "Label", adsOn ? LoadingText : OffText, MenuStyle.SmallSize - 6, MenuStyle.Muted, Vector2.Zero, new Vector2(300f, 40f));
        return note.gameObject;
    }

    private static void WatchAdControl(OyunLevel hub, bool adsOn)
    {
        if (ChildPath.Find(hub.karakterGorunumTablo?.transform, [CharacterShop.WatchAd]) is { } watch) Reward(watch, hub, OdulluReklam.AdCharacter, adsOn);
    }

    private static void Reward(Transform control, OyunLevel hub, int kind, bool adsOn)
    {
        var button = control.GetComponent<Button>()!;
        button.onClick.Clear();
        button.onClick.Add(() => hub.OdulluReklam.UserChoseToWatchAd(kind));
        button.interactable = adsOn;
    }
}
