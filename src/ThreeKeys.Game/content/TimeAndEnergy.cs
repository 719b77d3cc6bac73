using ThreeKeys.Game.Core;
using ThreeKeys.Game.Rewards;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content;

/// <summary>The network-time check, the clock display and energy, with their labels on the main menu.</summary>
internal static class TimeAndEnergy
{
    /// <summary>A new player's energy: enough for several levels at once.</summary>
    public const int StartingEnergy = 30;
    public const int RestoreSeconds = 300;

    public static void Build(GameObject hubObject, OyunLevel hub, Menu menu, GameConfig config)
    {
        var world = hubObject.World;
        var mainMenu = menu.uiObjeler[MenuLayout.MainMenu].transform;

        var energyBar = world.CreateObject("EnergyBar", mainMenu);
        var energyText = world.CreateObject("EnergyLabel", energyBar.transform).AddComponent<Text>();
        var timerText = world.CreateObject("EnergyTimer", energyBar.transform).AddComponent<Text>();
        var loading = world.CreateObject("LoadingIcon", energyBar.transform);
        loading.AddComponent<Image>();
        var clockText = world.CreateObject("NetworkClock", mainMenu).AddComponent<Text>();

        var services = world.CreateObject("TimeServices");
        var gate = services.AddComponent<GercekZaman>();
        gate.OyunLevel = hub;
        gate.url = config.TimeServiceUrl;

        var clock = services.AddComponent<TimeMng>();
        clock.OyunLevel = hub;
        clock.GercekZaman = gate;
        clock.timeNowText = clockText;

        var energy = services.AddComponent<EnergyReward>();
        energy.OyunLevel = hub;
        energy.energyText = energyText;
        energy.timerText = timerText;
        energy.LoadingIcon = loading;
        energy.restoreDuration = RestoreSeconds;

        hub.GercekZaman = gate;
        hub.TimeMng = clock;
        hub.energyReward = energy;
        hub.simdikiEnerji = StartingEnergy;
    }
}
