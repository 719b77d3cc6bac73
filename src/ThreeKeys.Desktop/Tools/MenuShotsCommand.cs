using System.CommandLine;
using ThreeKeys.Game.Core;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `screenshot-menus --out DIR`: starts the game on a fresh data folder and walks the first start and the
/// menus through their own handlers, saving a picture of each screen: first character, tutorial offer,
/// main menu, settings, shop, level list, landscape shop and level 1 opened.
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
        new("7-landscape-shop", hub => hub.Menu.UiTablolar("Landscape"), 10),
        new("8-level-1", hub => { hub.Menu.UiTablolar("Kapat"); hub.BolumAc.BolumAcEsit(1); }, 90),
    };

    public static Command Build()
    {
        var output = new Option<string>("--out") { Description = "Folder for the pictures.", Required = true };
        var command = new Command("screenshot-menus", "Walk the first start and the menus, saving a picture of each screen.") { output };
        var scenery = new SceneryOptions();
        scenery.AddTo(command);
        command.SetAction(result => ScriptedShots.Run(result.GetValue(output)!, Walk, scenery.From(result)));
        return command;
    }
}
