using System.CommandLine;
using ThreeKeys.Game.Core;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `screenshot-menus --out DIR`: starts the game on a fresh data folder and walks the first start and the
/// menus through their own handlers, saving a picture of each screen: first character, tutorial offer,
/// main menu, settings, shop, level list, level 1 opened, its pause page, restart confirmation and leave
/// page, then a run out of time: the revive offer, the results and their restart confirmation.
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
        new("7-level-1", hub => hub.BolumAc.BolumAcEsit(1), 90),
        new("8-pause", hub => hub.GamePauseScript.OyunuDurdur(0), 10),
        new("9-restart-confirmation", hub => hub.GamePauseScript.OyunuDurdur(2), 10),
        new("10-leave-level", hub => { hub.GamePauseScript.OyunuDurdur(6); hub.GamePauseScript.OyunuDurdur(4); }, 10),
        new("11-revive-offer", hub =>
        {
            hub.GamePauseScript.OyunuDurdur(5);
            hub.GamePauseScript.OyunuDurdur(1);
            hub.LevelProgress.BaslangicaUlasti();
            hub.yildizSure = 0.2f;
        }, 60),
        new("12-results-time-up", _ => { }, 270),
        new("13-results-restart-confirmation", hub => hub.GamePauseScript.OyunuDurdur(2), 10),
    };

    public static Command Build()
    {
        var output = new Option<string>("--out") { Description = "Folder for the pictures.", Required = true };
        var command = new Command("screenshot-menus", "Walk the first start and the menus, saving a picture of each screen.") { output };
        command.SetAction(result => ScriptedShots.Run(result.GetValue(output)!, Walk));
        return command;
    }
}
