using System.CommandLine;
using Raylib_cs;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Desktop.Window;
using ThreeKeys.Game;
using ThreeKeys.Game.Characters;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Skill;
using ThreeKeys.Platform.Hosting;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `screenshot-shops --out DIR`: walks the character shop, the skill shop and its upgrades, then opens
/// level 1 and uses skills in play, saving a picture of each step.
/// </summary>
internal static class ShopShotsCommand
{
    private const float FrameTime = 1f / 30f;

    private static readonly (string Name, Action<OyunLevel> Step, int Frames)[] Walk =
    {
        ("01-characters", hub =>
        {
            hub.IlkKarakteriSec(0);
            hub.EgitimeGec(1);
            hub.so.CoinPara = 5000;
            hub.CoinLabelsYaz();
            hub.Menu.UiTablolar("Shop");
        }, 20),
        ("02-locked", hub => hub.SecilenKarakter.SecKarakter(7), 15),
        ("03-ad-character", hub => hub.SecilenKarakter.SecKarakter(18), 15),
        ("04-bought", hub =>
        {
            hub.SecilenKarakter.SecKarakter(9);
            View<SatinAlKarakter>(hub).SatinAlKarakteri();
        }, 15),
        ("05-in-use", hub => View<KullanKarakter>(hub).KarakterKullan1(), 15),
        ("06-skills", hub => hub.Menu.UiTablolar("Skills"), 10),
        ("07-skill-info", hub => hub.gameObject.GetComponent<SkillInfo>()!.BilgiTablo(SkillLayout.Shield), 10),
        ("08-upgrades", hub =>
        {
            hub.gameObject.GetComponent<SkillInfo>()!.InfoKapat();
            hub.Menu.UiTablolar("Upgrade");
            for (var i = 0; i < 4; i++) hub.SkillUpgrade.YetenekSeviyeArrtir("ipucu");
            for (var i = 0; i < 5; i++) hub.SkillUpgrade.YetenekSeviyeArrtir("hayalet");
            hub.SkillUpgrade.YetenekSeviyeArrtir("can");
        }, 20),
        ("09-play", hub =>
        {
            hub.Menu.UiTablolar("Kapat");
            hub.BolumAc.BolumAcEsit(1);
        }, 150),
        ("10-skill-bar", hub =>
        {
            hub.Skills.skillerAktif();
            hub.Skills.skillAcKapat();
        }, 20),
        ("11-shield", hub => hub.Skills.Skiller(SkillLayout.Shield), 30),
        ("12-skill-ended", hub => hub.Skills.SkillKapat(), 10),
        ("13-fast-run", hub => hub.Skills.Skiller(SkillLayout.FastRun), 30),
        ("14-hint", hub =>
        {
            hub.Skills.SkillKapat();
            hub.navmeshOkKayit = 1;
        }, 5),
        ("15-hint-walking", hub => hub.Skills.Skiller(SkillLayout.Hint), 60),
        ("16-first-person", hub =>
        {
            hub.Skills.SkillKapat();
            hub.Settings.Fps();
        }, 5),
        ("17-first-person-shield", hub => hub.Skills.Skiller(SkillLayout.Shield), 30),
        ("18-third-person", hub =>
        {
            hub.Skills.SkillKapat();
            hub.Settings.Tps();
        }, 5),
        ("19-hit", hub => hub.MyPlayerCollider.canVurusAzalma(), 25),
        ("20-health-refill", hub => hub.Skills.Skiller(SkillLayout.Health), 10),
    };

    private static T View<T>(OyunLevel hub) where T : class => hub.karakterGorunumTablo!.GetComponent<T>()!;

    public static Command Build()
    {
        var output = new Option<string>("--out") { Description = "Folder for the pictures.", Required = true };
        var command = new Command("screenshot-shops", "Walk the shops and use skills in level 1, saving a picture of each step.") { output };
        command.SetAction(result => Run(result.GetValue(output)!));
        return command;
    }

    private static int Run(string folder)
    {
        var dataDir = Directory.CreateTempSubdirectory("threekeys-shops-").FullName;
        using var window = GameWindow.Open(WindowSize.Default, fullscreen: false, resizable: false);
        var world = GameWorld.Create(ServiceSets.ForTests(dataDir));
        var hub = world.FindWithTag("menu")!.GetComponent<OyunLevel>()!;
        using var renderer = new SceneRenderer();
        foreach (var (name, step, frames) in Walk)
        {
            step(hub);
            for (var i = 0; i < frames; i++)
            {
                FrameLoop.Frame(world, renderer, window.Width, window.Height, FrameTime, readInput: false);
                if (i == frames - 1) ScreenCapture.Save(Path.Combine(folder, name + ".png"));
                Raylib.EndDrawing();
            }
        }
        world.Shutdown();
        Console.WriteLine($"Saved {Walk.Length} pictures in {folder}");
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        return 0;
    }
}
