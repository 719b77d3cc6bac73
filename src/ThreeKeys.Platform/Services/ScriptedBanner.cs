/*
 * Plays a banner whose load succeeds or fails as the owning ScriptedAds dictates. A load is first
 * marked as waiting, then answered at once or on request, and its result reaches subscribers only
 * when the owner's event queue is delivered.
 */
namespace ThreeKeys.Platform.Services;

/// <summary>A banner of <see cref="ScriptedAds"/>.</summary>
public sealed class ScriptedBanner : IBannerAd
{
    private readonly ScriptedAds _ads;
    private bool _loadWaiting;

    internal ScriptedBanner(ScriptedAds ads, string adUnitId)
    {
        _ads = ads;
        AdUnitId = adUnitId;
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;

    public string AdUnitId { get; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }
    /// <summary>On screen: loaded and not destroyed.</summary>
    public bool IsShown => IsLoaded && !IsDestroyed;

    public void Load()
    {
        if (IsDestroyed) return;
        // A flag, not a count: two loads before an answer get one answer.
        _loadWaiting = true;
        if (_ads.AnswerAtOnce) AnswerLoad();
    }

    internal void AnswerLoad()
    {
        if (!_loadWaiting || IsDestroyed) return;
        _loadWaiting = false;
        // A queued failure is used up here, when the load is answered, not when the event is
        // delivered.
        if (_ads.TakeFailure()) _ads.Events.Post(() => { if (!IsDestroyed) FailedToLoad?.Invoke("no fill"); });
        else _ads.Events.Post(() =>
        {
            // Destroy may have run between posting and delivery.
            if (IsDestroyed) return;
            IsLoaded = true;
            Loaded?.Invoke();
        });
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
    }
}
