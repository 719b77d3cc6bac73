/*
 * Answers a banner load after a delay: Load only sets a due time, and Tick, run from
 * HouseAds.DeliverEvents, settles the load once that time has come. A due time of NaN means that
 * no load is pending. Results go through the network's event queue, and IsDestroyed is checked
 * again on delivery, so a banner destroyed in between raises nothing.
 */
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop.Ads;

/// <summary>The house banner strip at the top; its promotion changes every few seconds.</summary>
public sealed class HouseBanner : IBannerAd
{
    public const double PromoSeconds = 8;

    private readonly HouseAds _network;
    private double _loadDue = double.NaN;
    private double _loadedAt;

    internal HouseBanner(HouseAds network, string adUnitId)
    {
        _network = network;
        AdUnitId = adUnitId;
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;

    public string AdUnitId { get; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Time counts from the load, so the first promotion comes first; with three of them, 17
    /// seconds gives 17 / 8 = 2, the last, and 24 starts over.
    /// </summary>
    public HousePromo Promo =>
        HousePromo.All[(int)((_network.Now - _loadedAt) / PromoSeconds) % HousePromo.All.Length];

    public void Load()
    {
        // A failed load leaves the due time at NaN, so Load can be called again after it.
        if (IsDestroyed || IsLoaded || !double.IsNaN(_loadDue)) return;
        _loadDue = _network.Now + _network.LoadDelay;
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        _loadDue = double.NaN;
    }

    internal void Tick(double now)
    {
        if (double.IsNaN(_loadDue) || now < _loadDue) return;
        _loadDue = double.NaN;
        if (_network.LoadFails())
        {
            _network.Post(() => { if (!IsDestroyed) FailedToLoad?.Invoke("No house banner right now."); });
            return;
        }
        IsLoaded = true;
        _loadedAt = now;
        _network.Post(() => { if (!IsDestroyed) Loaded?.Invoke(); });
    }
}
