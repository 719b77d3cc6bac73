/*
 * Registers a console command whose action hands a fixed list of steps to ScriptedShots.Run, which
 * plays them in order on one running game. State carries over from step to step: the coins set
 * first are there for the later shop steps, and the skill steps need the level opened in 09-play.
 * Moving or removing a step can therefore change every picture after it.
 */
using System.CommandLine;
using ThreeKeys.Game.Characters;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Skill;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `screenshot-shops --out DIR`: walks the character shop, the skill shop and its upgrades, then opens
/// level 1 and uses skills in play, saving a picture of each step.
/// </summary>
internal static class ShopShotsCommand
{
    /// <summary>
    /// Each name becomes the picture's file name, and the number in front keeps the files in walk
    /// order. The picture is taken on a step's last frame, so 20 frames at 1/30 s show the game
    /// about 0.67 s after the action; a count of 0 would save nothing.
    /// </summary>
    private static readonly ShotStep[] Walk =
    {
        new("01-characters", hub =>
        {
            hub.IlkKarakteriSec(0);
            // The tutorial walk passes 0 here to enter the tutorial; this one passes 1.
            hub.EgitimeGec(1);
            hub.so.CoinPara = 5000;
            hub.CoinLabelsYaz();
            hub.Menu.UiTablolar("Shop");
        }, 20),
        new("02-locked", hub => hub.SecilenKarakter.SecKarakter(7), 15),
        new("03-ad-character", hub => hub.SecilenKarakter.SecKarakter(18), 15),
        new("04-bought", hub =>
        {
            // The selection has to come first, as the purchase call takes no character number.
            hub.SecilenKarakter.SecKarakter(9);
            View<SatinAlKarakter>(hub).SatinAlKarakteri();
        }, 15),
        new("05-in-use", hub => View<KullanKarakter>(hub).KarakterKullan1(), 15),
        new("06-skills", hub => hub.Menu.UiTablolar("Skills"), 10),
        new("07-skill-info", hub => hub.gameObject.GetComponent<SkillInfo>()!.BilgiTablo(SkillLayout.Shield), 10),
        new("08-upgrades", hub =>
        {
            hub.gameObject.GetComponent<SkillInfo>()!.InfoKapat();
            hub.Menu.UiTablolar("Upgrade");
            for (var i = 0; i < 4; i++) hub.SkillUpgrade.YetenekSeviyeArrtir("ipucu");
            for (var i = 0; i < 5; i++) hub.SkillUpgrade.YetenekSeviyeArrtir("hayalet");
            hub.SkillUpgrade.YetenekSeviyeArrtir("can");
        }, 20),
        new("09-play", hub =>
        {
            hub.Menu.UiTablolar("Kapat");
            // 150 frames are five seconds of game time, played before the picture is taken.
            hub.BolumAc.BolumAcEsit(1);
        }, 150),
        new("10-skill-bar", hub =>
        {
            hub.Skills.skillerAktif();
            hub.Skills.skillAcKapat();
        }, 20),
        new("11-shield", hub => hub.Skills.Skiller(SkillLayout.Shield), 30),
        new("12-skill-ended", hub => hub.Skills.SkillKapat(), 10),
        new("13-fast-run", hub => hub.Skills.Skiller(SkillLayout.FastRun), 30),
        new("14-hint", hub =>
        {
            // The running skill is closed before the next one is started, here and in the later
            // steps that switch skills.
            hub.Skills.SkillKapat();
            hub.navmeshOkKayit = 1;
        }, 5),
        new("15-hint-walking", hub => hub.Skills.Skiller(SkillLayout.Hint), 60),
        new("16-first-person", hub =>
        {
            hub.Skills.SkillKapat();
            hub.Settings.Fps();
        }, 5),
        new("17-first-person-shield", hub => hub.Skills.Skiller(SkillLayout.Shield), 30),
        new("18-third-person", hub =>
        {
            hub.Skills.SkillKapat();
            hub.Settings.Tps();
        }, 5),
        new("19-hit", hub => hub.MyPlayerCollider.canVurusAzalma(), 25),
        new("20-health-refill", hub => hub.Skills.Skiller(SkillLayout.Health), 10),
    };

    /// <summary>
    /// Both null-forgiving marks only silence the compiler: a missing table or component shows up
    /// as a NullReferenceException in the step that uses it.
    /// </summary>
    private static T View<T>(OyunLevel hub) where T : class => hub.karakterGorunumTablo!.GetComponent<T>()!;

    public static Command Build()
    {
        var output = new Option<string>("--out") { Description = "Folder for the pictures.", Required = true };
        var command = new Command("screenshot-shops", "Walk the shops and use skills in level 1, saving a picture of each step.") { output };
        // Run's return value becomes the command's exit code.
        command.SetAction(result => ScriptedShots.Run(result.GetValue(output)!, Walk));
        return command;
    }
}
