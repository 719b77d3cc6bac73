namespace ThreeKeys.Platform.Services;

/// <summary>
/// A rewarded or interstitial ad object. Load, then Show once loaded: Opened when it covers the game,
/// Earned (rewarded only) when the user watched enough, then Closed. A shown ad is used up; load again.
/// </summary>
public interface IFullScreenAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action? Opened;
    event Action<AdReward>? Earned;
    event Action? Closed;

    bool IsLoaded { get; }
    void Load();
    /// <summary>Shows the loaded ad; does nothing when none is loaded.</summary>
    void Show();
    /// <summary>Drops the ad; its events stop.</summary>
    void Destroy();
}
