using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop.Ads;

/// <summary>
/// A full-screen house card. Rewarded: a countdown, then the reward is earned; the close button works
/// at any time, and before the end it forfeits the reward. Interstitial: closable after a short wait.
/// </summary>
public sealed class HouseAd : IFullScreenAd
{
    public const double RewardSeconds = 5;
    public const double InterstitialWait = 3;

    private readonly HouseAds _network;
    private double _loadDue = double.NaN;
    private double _shownAt;

    internal HouseAd(HouseAds network, string adUnitId, bool rewarded)
    {
        _network = network;
        AdUnitId = adUnitId;
        IsRewarded = rewarded;
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action<AdReward>? Earned;
    public event Action? Closed;

    public string AdUnitId { get; }
    public bool IsRewarded { get; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool HasEarned { get; private set; }
    public HousePromo Promo { get; private set; } = HousePromo.All[0];

    /// <summary>Seconds the countdown still shows; 0 once it has run.</summary>
    public double SecondsLeft => Math.Max(0, (IsRewarded ? RewardSeconds : InterstitialWait) - (_network.Now - _shownAt));
    public bool CanClose => IsRewarded || SecondsLeft <= 0;

    public void Load()
    {
        if (IsDestroyed || IsLoaded || !double.IsNaN(_loadDue)) return;
        _loadDue = _network.Now + _network.LoadDelay;
    }

    public void Show()
    {
        if (!IsLoaded || IsDestroyed || _network.Showing is not null) return;
        IsLoaded = false;
        HasEarned = false;
        _shownAt = _network.Now;
        _network.Showing = this;
        Post(() => Opened?.Invoke());
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        _loadDue = double.NaN;
    }

    internal void Tick(double now)
    {
        if (!double.IsNaN(_loadDue) && now >= _loadDue)
        {
            _loadDue = double.NaN;
            if (_network.LoadFails()) Post(() => FailedToLoad?.Invoke("No house ad to show right now."));
            else
            {
                Promo = _network.NextPromo();
                IsLoaded = true;
                Post(() => Loaded?.Invoke());
            }
        }
        if (_network.Showing == this && IsRewarded && !HasEarned && SecondsLeft <= 0)
        {
            HasEarned = true;
            Post(() => Earned?.Invoke(new AdReward("Reward", 1)));
        }
    }

    internal void TryClose()
    {
        if (_network.Showing != this || !CanClose) return;
        _network.Showing = null;
        Post(() => Closed?.Invoke());
    }

    // A destroyed ad raises nothing more; one closed on screen still reports its close.
    private void Post(Action raise) => _network.Post(() => { if (!IsDestroyed) raise(); });
}
