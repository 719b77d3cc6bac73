using System.CommandLine;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Missions;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `screenshot-menus --out DIR`: starts the game on a fresh data folder and walks the first start and the
/// menus through their own handlers, saving a picture of each screen: first character, tutorial offer,
/// main menu, settings, shop, level list, the wheel (ready, turning, a card prize, the character prize, offline), the hourly
/// chest (full, gifts taken, counting down) and level 1 opened.
/// </summary>
internal static class MenuShotsCommand
{
    private static readonly ShotStep[] Walk =
    {
        new("1-first-character", _ => { }, 10),
        new("2-tutorial-offer", hub => hub.IlkKarakteriSec(0), 10),
        new("3-main-menu", hub => hub.EgitimeGec(1), 10),
        new("4-settings", hub => hub.Menu.UiTablolar("Settings"), 10),
        new("5-shop", hub => hub.Menu.UiTablolar("Shop"), 10),
        new("6-level-list", hub => { hub.Menu.UiTablolar("Kapat"); hub.Menu.UiTablolar("Start"); }, 10),
        new("7-wheel-ready", hub => { hub.Menu.UiTablolar("Kapat"); Online(hub, true); hub.Menu.UiTablolar("Cark"); }, 10),
        new("8-wheel-turning", hub => hub.CarkReward.carkButon!.Click(), 55),
        new("9-wheel-cards", hub => SpinUntil(hub, 2, 5), 150),
        new("10-wheel-character", hub => { hub.Cark.SkillAlindi(); SpinUntil(hub, 7); }, 150),
        new("11-no-internet", hub => { hub.Cark.KarakterAlindi(); Online(hub, false); hub.Cark.TurnWheel(); }, 12),
        new("12-chest-full", hub => { hub.Menu.UiTablolar("Kapat"); Online(hub, true); }, 80),
        new("13-chest-gifts-left", hub => { hub.HourlyReward.ChestClick(); hub.HourlyReward.ChestClick(); }, 10),
        new("14-chest-countdown", hub => { for (var i = 0; i < 3; i++) hub.HourlyReward.ChestClick(); }, 10),
        new("15-level-1", hub => hub.BolumAc.BolumAcEsit(1), 90),
    };

    /// <summary>Connection up or down, with the network-time gate opened as a passed check would.</summary>
    private static void Online(OyunLevel hub, bool online)
    {
        ((FixedReachability)hub.World.Services.Reachability).IsReachable = online;
        hub.GercekZaman.ZamaniCagir = online;
    }

    /// <summary>Spins again until the draw lands on one of the sectors, whose prize popup the picture shows.</summary>
    private static void SpinUntil(OyunLevel hub, params int[] sectors)
    {
        do hub.Cark.TurnWheel();
        while (Array.IndexOf(sectors, Cark.SectorOf(hub.Cark.cikanSonuc)) < 0);
    }

    public static Command Build()
    {
        var output = new Option<string>("--out") { Description = "Folder for the pictures.", Required = true };
        var command = new Command("screenshot-menus", "Walk the first start and the menus, saving a picture of each screen.") { output };
        command.SetAction(result => ScriptedShots.Run(result.GetValue(output)!, Walk));
        return command;
    }
}
