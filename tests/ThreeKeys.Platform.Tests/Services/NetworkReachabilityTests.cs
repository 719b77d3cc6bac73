/*
 * Checks the rule that decides whether a machine counts as online, using made-up interface states
 * in place of real network cards. One interface that is up, has an address and a gateway and is
 * not loopback is enough.
 */
using ThreeKeys.Platform.Services;
using State = ThreeKeys.Platform.Services.NetworkReachability.InterfaceState;

namespace ThreeKeys.Platform.Tests.Services;

public sealed class NetworkReachabilityTests
{
    /// <summary>
    /// Everything but IsLoopback matches a working card, so that flag alone must rule it out.
    /// </summary>
    private static readonly State Loopback = new(IsLoopback: true, IsUp: true, HasAddress: true, HasGateway: true);
    private static readonly State Connected = new(IsLoopback: false, IsUp: true, HasAddress: true, HasGateway: true);

    /// <summary>
    /// Most rows take the good card and switch off one property, so each condition is tested by
    /// itself. The last row puts the good card after two dead ones, so the search may not stop at
    /// the first failure.
    /// </summary>
    public static TheoryData<string, State[], bool> Machines => new()
    {
        { "no interfaces", [], false },
        { "loopback only", [Loopback], false },
        { "a card that is down", [Loopback, Connected with { IsUp = false }], false },
        { "a card up without an address", [Loopback, Connected with { HasAddress = false }], false },
        { "a card up without a route out", [Loopback, Connected with { HasGateway = false }], false },
        { "a card up with an address and a gateway", [Loopback, Connected], true },
        { "one good card among dead ones", [Connected with { IsUp = false }, Connected with { HasGateway = false }, Connected], true },
    };

    [Theory, MemberData(nameof(Machines))]
    public void Reachable_only_with_an_interface_up_with_an_address_and_a_route(string what, State[] interfaces, bool reachable)
    {
        Assert.True(NetworkReachability.AnyConnected(interfaces) == reachable, what);
    }
}
