namespace ThreeKeys.Platform.Services;

/// <summary>
/// An advertising network: rewarded, interstitial and banner ads by ad unit id. A network's SDK may
/// report from any thread; its events are queued and raised only from <see cref="DeliverEvents"/>,
/// which the world calls on the main thread at the start of every frame.
/// </summary>
public interface IAdsPlatform
{
    /// <summary>Starts the network for the game's application id; callers do not wait for it to finish.</summary>
    void Initialize(string applicationId);

    IFullScreenAd CreateRewarded(string adUnitId);
    IFullScreenAd CreateInterstitial(string adUnitId);
    /// <summary>A standard-size banner at the top of the screen; it shows once loaded.</summary>
    IBannerAd CreateBanner(string adUnitId);

    /// <summary>True while a full-screen ad covers the game.</summary>
    bool IsShowingFullScreen { get; }

    /// <summary>Raises the events that arrived since the last call, in order.</summary>
    void DeliverEvents();
}
