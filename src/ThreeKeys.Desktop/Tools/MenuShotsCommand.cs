using System.CommandLine;
using ThreeKeys.Desktop.Window;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Missions;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `screenshot-menus --out DIR`: starts the game on a fresh data folder and walks the first start and the
/// menus through their own handlers, saving a picture of each screen: first character, tutorial offer,
/// main menu, its quit question with the keys' focus, settings, shop, missions with some progress and their badges, idle coins, the wheel (ready,
/// turning, a card prize, the character prize, offline), the hourly chest (full, gifts taken, counting
/// down), the landscape shop, level list, level 1 opened, its pause page, restart confirmation and leave
/// page, then a run out of time: the revive offer, the results and their restart confirmation.
/// </summary>
internal static class MenuShotsCommand
{
    private static readonly ShotStep[] Walk =
    {
        new("1-first-character", _ => { }, 10),
        new("2-tutorial-offer", hub => hub.IlkKarakteriSec(0), 10),
        new("3-main-menu", hub => hub.EgitimeGec(1), 10),
        new("3-quit-question", hub =>
        {
            hub.Menu.UiTablolar("Exit");
            Platform.UI.UiSystem.For(hub.World).focused = hub.Menu.quitPanel?.transform.Find("Stay")?.gameObject;
        }, 10),
        new("4-settings", hub => { hub.Menu.UiTablolar("QuitKapat"); hub.Menu.UiTablolar("Settings"); }, 10),
        new("4-settings-display", hub => SettingsPage(hub, "DisplayPanel", true), 10),
        new("4-settings-controls", hub => { SettingsPage(hub, "DisplayPanel", false); SettingsPage(hub, "ControlsPanel", true); }, 10),
        new("5-shop", hub => { SettingsPage(hub, "ControlsPanel", false); hub.Menu.UiTablolar("Shop"); }, 10),
        new("6-missions", Missions, 10),
        new("7-mission-badges", hub => hub.Menu.UiTablolar("Kapat"), 10),
        new("8-idle-coins", IdleCoins, 10),
        new("9-wheel-ready", hub =>
        {
            hub.AfkReward.AfkTabloKapat();
            hub.Menu.UiTablolar("Kapat");
            Online(hub, true);
            hub.Menu.UiTablolar("Cark");
        }, 10),
        new("10-wheel-turning", hub => hub.CarkReward.carkButon!.Click(), 55),
        new("11-wheel-cards", hub => SpinUntil(hub, 2, 5), 150),
        new("12-wheel-character", hub => { hub.Cark.SkillAlindi(); SpinUntil(hub, 7); }, 150),
        new("13-no-internet", hub => { hub.Cark.KarakterAlindi(); Online(hub, false); hub.Cark.TurnWheel(); }, 12),
        new("14-chest-full", hub => { hub.Menu.UiTablolar("Kapat"); Online(hub, true); }, 80),
        new("15-chest-gifts-left", hub => { hub.HourlyReward.ChestClick(); hub.HourlyReward.ChestClick(); }, 10),
        new("16-chest-countdown", hub => { for (var i = 0; i < 3; i++) hub.HourlyReward.ChestClick(); }, 10),
        new("17-landscape-shop", hub => { hub.Menu.UiTablolar("Kapat"); hub.Menu.UiTablolar("Landscape"); }, 10),
        new("18-level-list", hub =>
        {
            Reachability(hub).IsReachable = false;
            hub.Menu.UiTablolar("Kapat");
            hub.Menu.UiTablolar("Start");
        }, 10),
        new("19-level-1", hub => hub.BolumAc.BolumAcEsit(1), 90),
        new("20-run-with-keys", hub =>
        {
            hub.World.Input.activeDevice = Platform.InputDevice.KeyboardMouse;
            hub.Skills.skillAcKapat();
        }, 150),
        new("21-pause", hub => hub.GamePauseScript.OyunuDurdur(0), 10),
        new("22-pause-controls", hub => hub.Menu.uiObjeler[MenuLayout.InGame].transform.GetChild(Game.Player.HudLayout.PausePage)
            .Find("ControlsPanel")?.gameObject.SetActive(true), 10),
        new("23-restart-confirmation", hub =>
        {
            hub.Menu.uiObjeler[MenuLayout.InGame].transform.GetChild(Game.Player.HudLayout.PausePage).Find("ControlsPanel")?.gameObject.SetActive(false);
            hub.GamePauseScript.OyunuDurdur(2);
        }, 10),
        new("24-leave-level", hub => { hub.GamePauseScript.OyunuDurdur(6); hub.GamePauseScript.OyunuDurdur(4); }, 10),
        new("25-revive-offer", hub =>
        {
            hub.GamePauseScript.OyunuDurdur(5);
            hub.GamePauseScript.OyunuDurdur(1);
            hub.LevelProgress.BaslangicaUlasti();
            hub.yildizSure = 0.2f;
        }, 60),
        new("26-results-time-up", _ => { }, 270),
        new("27-results-restart-confirmation", hub => hub.GamePauseScript.OyunuDurdur(2), 10),
    };

    private static void SettingsPage(OyunLevel hub, string name, bool shown) =>
        hub.Menu.uiObjeler[MenuLayout.SettingsPanel].transform.Find(name)?.gameObject.SetActive(shown);

    /// <summary>Lines at different points: one claimed and moving on, two waiting, one completed.</summary>
    private static void Missions(OyunLevel hub)
    {
        var mission = hub.Mission;
        for (var i = 0; i < 4; i++) mission.MissionCharacter();
        mission.CharacterOdulTopla();
        for (var i = 0; i < 31; i++) mission.MissionSkill();
        hub.so.hedefGorevlerAdet[3] = 2350;
        mission.MissionCoin();
        for (var i = 0; i < 28; i++)
        {
            mission.MissionSpin();
            mission.SpinOdulTopla();
        }
        hub.Menu.UiTablolar("Kapat");
        hub.Menu.UiTablolar("Missions");
    }

    /// <summary>A pile of coins counting toward the next one, with the time check passed.</summary>
    private static void IdleCoins(OyunLevel hub)
    {
        hub.Menu.UiTablolar("Kapat");
        Reachability(hub).IsReachable = true;
        hub.GercekZaman.ZamaniCagir = true;
        hub.AfkReward.geciciCoin = 137;
        hub.AfkReward.nextCoinTime = hub.World.Services.Clock.UtcNow.AddSeconds(42);
        hub.AfkReward.Save();
        hub.AfkReward.UpdateEnergy();
        hub.AfkReward.AfkTabloAc();
    }

    /// <summary>Connection up or down, with the network-time gate opened as a passed check would.</summary>
    private static void Online(OyunLevel hub, bool online)
    {
        Reachability(hub).IsReachable = online;
        hub.GercekZaman.ZamaniCagir = online;
    }

    /// <summary>Spins again until the draw lands on one of the sectors, whose prize popup the picture shows.</summary>
    private static void SpinUntil(OyunLevel hub, params int[] sectors)
    {
        do hub.Cark.TurnWheel();
        while (Array.IndexOf(sectors, Cark.SectorOf(hub.Cark.cikanSonuc)) < 0);
    }

    private static FixedReachability Reachability(OyunLevel hub) => (FixedReachability)hub.World.Services.Reachability;

    public static Command Build()
    {
        var output = new Option<string>("--out") { Description = "Folder for the pictures.", Required = true };
        var size = new Option<string?>("--size") { Description = "Window size, WxH (default 1280x720)." };
        var command = new Command("screenshot-menus", "Walk the first start and the menus, saving a picture of each screen.") { output, size };
        var scenery = new SceneryOptions();
        scenery.AddTo(command);
        command.SetAction(result =>
        {
            if (!Cli.TryReadSize(result.GetValue(size), out var window)) return 2;
            return ScriptedShots.Run(result.GetValue(output)!, Walk, scenery.From(result), size: window);
        });
        return command;
    }
}
