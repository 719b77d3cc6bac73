namespace ThreeKeys.Platform.Services;

/// <summary>Whether the device believes it has a network connection.</summary>
public interface IReachability
{
    bool IsReachable { get; }
}

public sealed class FixedReachability : IReachability
{
    public FixedReachability(bool reachable) { IsReachable = reachable; }
    public bool IsReachable { get; set; }
}
