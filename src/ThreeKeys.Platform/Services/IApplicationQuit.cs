namespace ThreeKeys.Platform.Services;

public interface IApplicationQuit
{
    void Quit();
}

/// <summary>Remembers the request; the host decides when to stop.</summary>
public sealed class QuitFlag : IApplicationQuit
{
    public bool Requested { get; private set; }
    public void Quit() => Requested = true;
}
