namespace ThreeKeys.Platform.Services;

/// <summary>
/// The ads double for tests and tools. Loads answer at the next frame, loaded unless failures were
/// queued with <see cref="FailNextLoads"/>; a shown ad stays up until the test finishes it, closes it
/// early or makes it misbehave. Every event goes through the main-thread queue like a network's would.
/// </summary>
public sealed class ScriptedAds : IAdsPlatform
{
    internal readonly AdEventQueue Events = new();
    private readonly List<ScriptedAd> _rewarded = new();
    private readonly List<ScriptedAd> _interstitials = new();
    private readonly List<ScriptedBanner> _banners = new();

    public int Initialized { get; private set; }
    /// <summary>Loads still to fail, of any format.</summary>
    public int FailNextLoads { get; set; }
    /// <summary>While false, loads wait for <see cref="AnswerLoads"/>.</summary>
    public bool AnswerAtOnce { get; set; } = true;

    public IReadOnlyList<ScriptedAd> Rewarded => _rewarded;
    public IReadOnlyList<ScriptedAd> Interstitials => _interstitials;
    public IReadOnlyList<ScriptedBanner> Banners => _banners;
    /// <summary>The ad covering the game, if any.</summary>
    public ScriptedAd? Showing { get; internal set; }
    public bool IsShowingFullScreen => Showing is not null;

    public void Initialize(string applicationId) => Initialized++;

    public IFullScreenAd CreateRewarded(string adUnitId) => Add(_rewarded, new ScriptedAd(this, adUnitId, rewarded: true));
    public IFullScreenAd CreateInterstitial(string adUnitId) => Add(_interstitials, new ScriptedAd(this, adUnitId, rewarded: false));
    public IBannerAd CreateBanner(string adUnitId) => Add(_banners, new ScriptedBanner(this, adUnitId));

    public void DeliverEvents() => Events.Deliver();

    /// <summary>Answers every load that is waiting.</summary>
    public void AnswerLoads()
    {
        foreach (var ad in _rewarded) ad.AnswerLoad();
        foreach (var ad in _interstitials) ad.AnswerLoad();
        foreach (var banner in _banners) banner.AnswerLoad();
    }

    /// <summary>The user watches the showing ad to the end: earned (rewarded ads), then closed.</summary>
    public void WatchToEnd() => Required().WatchToEnd();

    /// <summary>The user closes the showing ad before it pays.</summary>
    public void CloseEarly() => Required().Close();

    internal bool TakeFailure()
    {
        if (FailNextLoads <= 0) return false;
        FailNextLoads--;
        return true;
    }

    private ScriptedAd Required() => Showing ?? throw new InvalidOperationException("No ad is showing.");

    private static T Add<T>(List<T> list, T ad)
    {
        list.Add(ad);
        return ad;
    }
}
