using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace ThreeKeys.Platform.Services;

/// <summary>
/// What the machine knows of its connection: reachable while a network interface other than loopback is
/// up with an address and a route out (a gateway). Read every frame, so the answer is a cached flag;
/// it is looked up again every <see cref="RefreshPeriod"/> and whenever the machine's addresses change.
/// The first look-up (a few hundred milliseconds the first time) runs beside the game's start; the first
/// read waits for it.
/// </summary>
public sealed class NetworkReachability : IReachability, IDisposable
{
    public static readonly TimeSpan RefreshPeriod = TimeSpan.FromSeconds(2);

    private readonly Timer _timer;
    private readonly Task _first;
    private volatile bool _reachable;

    public NetworkReachability()
    {
        _timer = new Timer(_ => Refresh(), null, Timeout.InfiniteTimeSpan, Timeout.InfiniteTimeSpan);
        _first = Task.Factory.StartNew(() =>
        {
            _reachable = LookUp(_reachable);
            NetworkChange.NetworkAddressChanged += OnAddressChanged;
            _timer.Change(RefreshPeriod, RefreshPeriod);
        }, TaskCreationOptions.LongRunning);
    }

    public bool IsReachable
    {
        get
        {
            if (!_first.IsCompleted) _first.Wait();
            return _reachable;
        }
    }

    /// <summary>One interface as far as reachability cares.</summary>
    public readonly record struct InterfaceState(bool IsLoopback, bool IsUp, bool HasAddress, bool HasGateway);

    public static bool AnyConnected(IEnumerable<InterfaceState> interfaces)
    {
        foreach (var state in interfaces)
            if (!state.IsLoopback && state.IsUp && state.HasAddress && state.HasGateway) return true;
        return false;
    }

    private void OnAddressChanged(object? sender, EventArgs e) => Refresh();

    private void Refresh() => _reachable = LookUp(_reachable);

    /// <summary>The machine's interfaces now; when they cannot be listed the last answer stands.</summary>
    private static bool LookUp(bool lastAnswer)
    {
        try
        {
            var states = new List<InterfaceState>();
            foreach (var card in NetworkInterface.GetAllNetworkInterfaces())
            {
                var properties = card.GetIPProperties();
                states.Add(new InterfaceState(
                    card.NetworkInterfaceType == NetworkInterfaceType.Loopback,
                    card.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown,
                    HasRoutableAddress(properties),
                    properties.GatewayAddresses.Count > 0));
            }
            return AnyConnected(states);
        }
        catch (Exception)
        {
            // Runs on a timer thread, where an escaped exception would end the game.
            return lastAnswer;
        }
    }

    private static bool HasRoutableAddress(IPInterfaceProperties properties)
    {
        foreach (var unicast in properties.UnicastAddresses)
        {
            var address = unicast.Address;
            if (System.Net.IPAddress.IsLoopback(address)) continue;
            if (address.AddressFamily == AddressFamily.InterNetworkV6 && address.IsIPv6LinkLocal) continue;
            if (address.AddressFamily == AddressFamily.InterNetwork && address.GetAddressBytes() is [169, 254, ..]) continue;
            return true;
        }
        return false;
    }

    public void Dispose()
    {
        _first.Wait();
        NetworkChange.NetworkAddressChanged -= OnAddressChanged;
        _timer.Dispose();
    }
}
