/*
 * Stands in for an ad network by handing out inert ads that satisfy the same interfaces. No event
 * is raised after a load, not even a failure, so callers must not wait for an answer before going
 * on.
 */
namespace ThreeKeys.Platform.Services;

/// <summary>Advertising switched off: nothing ever loads, so nothing shows and nothing pays.</summary>
public sealed class NoAds : IAdsPlatform
{
    public void Initialize(string applicationId) { }
    public IFullScreenAd CreateRewarded(string adUnitId) => new Unit();
    public IFullScreenAd CreateInterstitial(string adUnitId) => new Unit();
    public IBannerAd CreateBanner(string adUnitId) => new Unit();
    public bool IsShowingFullScreen => false;
    public void DeliverEvents() { }

    private sealed class Unit : IFullScreenAd, IBannerAd
    {
        /// <summary>
        /// Empty accessors discard each handler, so an ad keeps no reference to its subscribers.
        /// </summary>
        public event Action? Loaded { add { } remove { } }
        public event Action<string>? FailedToLoad { add { } remove { } }
        public event Action? Opened { add { } remove { } }
        public event Action<AdReward>? Earned { add { } remove { } }
        public event Action? Closed { add { } remove { } }
        public bool IsLoaded => false;
        public void Load() { }
        public void Show() { }
        public void Destroy() { }
    }
}
