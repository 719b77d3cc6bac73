namespace ThreeKeys.Platform.Services;

/// <summary>A banner ad object: it shows from the moment it has loaded until it is destroyed.</summary>
public interface IBannerAd
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;

    bool IsLoaded { get; }
    void Load();
    void Destroy();
}
