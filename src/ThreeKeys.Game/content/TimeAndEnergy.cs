/*
 * Puts the time check, the clock and the energy counter on one new object in the hub's world, then
 * links them to the hub and to the menu labels. The links run both ways: each component holds the
 * hub, and the hub holds each component.
 */
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Rewards;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content;

/// <summary>The network-time check, the clock display and energy, with their labels on the main menu.</summary>
internal static class TimeAndEnergy
{
    /// <summary>A new player's energy: enough for several levels at once.</summary>
    public const int StartingEnergy = 30;
    public const int RestoreSeconds = 300;

    public static void Build(GameObject hubObject, OyunLevel hub, MainMenuLabels labels, GameConfig config)
    {
        var world = hubObject.World;

        var services = world.CreateObject("TimeServices");
        var gate = services.AddComponent<GercekZaman>();
        gate.OyunLevel = hub;
        gate.url = config.TimeServiceUrl;

        var clock = services.AddComponent<TimeMng>();
        clock.OyunLevel = hub;
        // The clock and the hub share this one gate, so both refer to the same time check.
        clock.GercekZaman = gate;
        clock.timeNowText = labels.Clock;

        var energy = services.AddComponent<EnergyReward>();
        energy.OyunLevel = hub;
        energy.energyText = labels.Energy;
        energy.timerText = labels.EnergyTimer;
        energy.LoadingIcon = labels.EnergyLoading;
        energy.restoreDuration = RestoreSeconds;

        hub.GercekZaman = gate;
        hub.TimeMng = clock;
        hub.energyReward = energy;
        hub.simdikiEnerji = StartingEnergy;
        // Called last, once the labels, the restore time and the hub's starting energy are in
        // place.
        energy.UpdateEnergy();
    }
}
