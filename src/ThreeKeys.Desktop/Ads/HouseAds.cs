using System.Diagnostics;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop.Ads;

/// <summary>
/// The desktop's own ads network: full-screen cards and a top banner that promote the game's own
/// content. Like a real network it answers loads after a delay, fails some of them, and fails all of
/// them offline; a rewarded card pays once its countdown has run, a closed-early one pays nothing.
/// </summary>
public sealed class HouseAds : IAdsPlatform
{
    public const double DefaultLoadDelay = 1.5;
    public const float DefaultFailureChance = 0.2f;

    private readonly AdEventQueue _events = new();
    private readonly List<HouseAd> _ads = new();
    private readonly List<HouseBanner> _banners = new();
    private readonly Func<double> _seconds;
    private readonly IRandom _random;
    private int _nextPromo;

    public HouseAds(IReachability reachability, IRandom random, Func<double>? seconds = null)
    {
        Reachability = reachability;
        _random = random;
        _seconds = seconds ?? Stopwatch();
    }

    public IReachability Reachability { get; }
    /// <summary>Seconds from a load to its answer.</summary>
    public double LoadDelay { get; init; } = DefaultLoadDelay;
    /// <summary>Share of loads that fail, so the game's retry paths run.</summary>
    public float FailureChance { get; init; } = DefaultFailureChance;
    public bool Initialized { get; private set; }
    public double Now => _seconds();

    /// <summary>The card on screen, if any.</summary>
    public HouseAd? Showing { get; internal set; }
    public bool IsShowingFullScreen => Showing is not null;

    /// <summary>The banner on screen: the latest loaded one not destroyed.</summary>
    public HouseBanner? ShownBanner
    {
        get
        {
            for (var i = _banners.Count - 1; i >= 0; i--)
                if (_banners[i].IsLoaded) return _banners[i];
            return null;
        }
    }

    public void Initialize(string applicationId) => Initialized = true;

    public IFullScreenAd CreateRewarded(string adUnitId) => Track(new HouseAd(this, adUnitId, rewarded: true));
    public IFullScreenAd CreateInterstitial(string adUnitId) => Track(new HouseAd(this, adUnitId, rewarded: false));

    public IBannerAd CreateBanner(string adUnitId)
    {
        var banner = new HouseBanner(this, adUnitId);
        _banners.Add(banner);
        return banner;
    }

    /// <summary>Answers due loads, runs the card's countdown, then raises what happened.</summary>
    public void DeliverEvents()
    {
        var now = Now;
        for (var i = _ads.Count - 1; i >= 0; i--)
        {
            if (_ads[i].IsDestroyed && _ads[i] != Showing) _ads.RemoveAt(i);
            else _ads[i].Tick(now);
        }
        for (var i = _banners.Count - 1; i >= 0; i--)
        {
            if (_banners[i].IsDestroyed) _banners.RemoveAt(i);
            else _banners[i].Tick(now);
        }
        _events.Deliver();
    }

    /// <summary>The close button, Escape or Enter on the card: closes it once it may be closed.</summary>
    public void CloseShowing() => Showing?.TryClose();

    internal void Post(Action raise) => _events.Post(raise);

    /// <summary>Whether a load answered now fails.</summary>
    internal bool LoadFails() => !Reachability.IsReachable || _random.Value < FailureChance;

    /// <summary>The promotions take turns.</summary>
    internal HousePromo NextPromo() => HousePromo.All[_nextPromo++ % HousePromo.All.Length];

    private HouseAd Track(HouseAd ad)
    {
        _ads.Add(ad);
        return ad;
    }

    private static Func<double> Stopwatch()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        return () => clock.Elapsed.TotalSeconds;
    }
}
