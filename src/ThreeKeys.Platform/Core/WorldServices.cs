using ThreeKeys.Platform.Services;

namespace ThreeKeys.Platform;

/// <summary>Everything a world reaches outside itself. Tests build one from doubles.</summary>
public sealed class WorldServices
{
    public required IClock Clock { get; init; }
    public required IRandom Random { get; init; }
    public required ISettingsStore Settings { get; init; }
    public required IDataDirectory DataDirectory { get; init; }
    public required ILog Log { get; init; }
    public required IReachability Reachability { get; init; }
    public required IUrlOpener UrlOpener { get; init; }
    public required IApplicationQuit Quit { get; init; }
    public required IHttpGet Http { get; init; }
    /// <summary>The advertising network; none unless a host gives one.</summary>
    public IAdsPlatform Ads { get; init; } = new NoAds();
}
