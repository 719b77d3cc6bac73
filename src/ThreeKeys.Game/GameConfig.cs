using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game;

/// <summary>Settings outside the game logic: addresses of the services the game talks to.</summary>
public sealed record GameConfig
{
    public const string TimeServicePath = "/api/timezone/Europe/Istanbul";

    /// <summary>Host of the world-time service, scheme included.</summary>
    public string TimeServiceHost { get; init; } = "https://worldtimeapi.org";

    // The privacy-policy and store pages: an address given on the command line, else one kept in the
    // settings store under these keys, else the game's own. Only http(s) addresses count.
    public const string PrivacyPageKey = "privacypage";
    public const string StorePageKey = "storepage";
    public const string DefaultPrivacyPolicyUrl = "https://www.threekeysgame.com/privacy";
    public const string DefaultStorePageUrl = "https://www.threekeysgame.com/rate";
    public string? PrivacyPolicyUrl { get; init; }
    public string? StorePageUrl { get; init; }
    public string PrivacyPage(ISettingsStore store) => Page(PrivacyPolicyUrl, store, PrivacyPageKey, DefaultPrivacyPolicyUrl);
    public string StorePage(ISettingsStore store) => Page(StorePageUrl, store, StorePageKey, DefaultStorePageUrl);

    // Advertising: the network's application id and one ad unit per format; AdsOn false turns ads off
    // (rewarded offers show as unavailable, interstitials and the banner are skipped).
    public string AdsApplicationId { get; init; } = "threekeys-desktop";
    public string RewardedAdUnitId { get; init; } = "house-rewarded";
    public string InterstitialAdUnitId { get; init; } = "house-interstitial";
    public string BannerAdUnitId { get; init; } = "house-banner";
    public bool AdsOn { get; init; } = true;

    public string TimeServiceUrl => TimeServiceHost.TrimEnd('/') + TimeServicePath;

    public static readonly GameConfig Default = new();

    private static string Page(string? given, ISettingsStore store, string key, string fallback)
    {
        if (SafeUrl.IsWebAddress(given)) return given!;
        var stored = store.HasKey(key) ? store.GetString(key) : null;
        return SafeUrl.IsWebAddress(stored) ? stored! : fallback;
    }
}
