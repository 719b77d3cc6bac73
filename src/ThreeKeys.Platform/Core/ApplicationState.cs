using ThreeKeys.Platform.Services;

namespace ThreeKeys.Platform;

/// <summary>Application-level state of a world: frame-rate target, focus, quitting and the browser.</summary>
public sealed class ApplicationState
{
    private readonly WorldServices _services;

    internal ApplicationState(WorldServices services) { _services = services; }

    /// <summary>Frames per second the host aims for; -1 means as fast as it can.</summary>
    public int targetFrameRate { get; set; } = 60;
    public bool isPaused { get; internal set; }
    public string persistentDataPath => _services.DataDirectory.Path;
    public bool isOnline => _services.Reachability.IsReachable;

    public void Quit() => _services.Quit.Quit();
    public bool OpenURL(string url) => _services.UrlOpener.Open(url);
}
