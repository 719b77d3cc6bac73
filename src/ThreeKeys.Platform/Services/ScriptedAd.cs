namespace ThreeKeys.Platform.Services;

/// <summary>A rewarded or interstitial ad of <see cref="ScriptedAds"/>, with what the test makes it do.</summary>
public sealed class ScriptedAd : IFullScreenAd
{
    private readonly ScriptedAds _ads;
    private bool _loadWaiting;

    internal ScriptedAd(ScriptedAds ads, string adUnitId, bool rewarded)
    {
        _ads = ads;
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
    public int LoadRequests { get; private set; }
    public int Shows { get; private set; }

    public void Load()
    {
        if (IsDestroyed) return;
        LoadRequests++;
        _loadWaiting = true;
        if (_ads.AnswerAtOnce) AnswerLoad();
    }

    internal void AnswerLoad()
    {
        if (!_loadWaiting || IsDestroyed) return;
        _loadWaiting = false;
        if (_ads.TakeFailure()) Post(() => FailedToLoad?.Invoke("no fill"));
        else Post(() =>
        {
            IsLoaded = true;
            Loaded?.Invoke();
        });
    }

    public void Show()
    {
        if (!IsLoaded || IsDestroyed) return;
        IsLoaded = false;
        Shows++;
        _ads.Showing = this;
        Post(() => Opened?.Invoke());
    }

    /// <summary>Earned (for a rewarded ad), then closed.</summary>
    public void WatchToEnd()
    {
        if (IsRewarded) Earn();
        Close();
    }

    /// <summary>Reports the reward, as a network does once the user watched enough; a faulty one may do it twice.</summary>
    public void Earn() => Post(() => Earned?.Invoke(new AdReward("Reward", 1)));

    public void Close()
    {
        if (_ads.Showing == this) _ads.Showing = null;
        Post(() => Closed?.Invoke());
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
        _loadWaiting = false;
    }

    private void Post(Action raise) => _ads.Events.Post(() => { if (!IsDestroyed) raise(); });
}
