using System.CommandLine;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Skill;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `screenshot-tutorial --out DIR`: a first start that takes the tutorial, walked through its own
/// handlers, with a picture of each hint: joystick, look, jump, skills, the skill table, the skill
/// information, the first skill and its page, play going on, and the guard a revive gives.
/// </summary>
internal static class TutorialShotsCommand
{
    // A practice step needs two seconds of use; this many calls within one frame give it.
    private const int PracticeCalls = 200;

    private static readonly ShotStep[] Walk =
    {
        new("1-joystick-hint", hub => { hub.IlkKarakteriSec(0); hub.EgitimeGec(0); }, 90),
        new("2-look-hint", hub => Practise(hub.Egitim.JoystickEgitim), 10),
        new("3-jump-hint", hub => Practise(hub.Egitim.TouchPanelEgitim), 10),
        new("4-skills-hint", hub => hub.Egitim.JumpEgitim(), 10),
        new("5-skill-table", hub => hub.Egitim.SkillEgitim(), 30),
        new("6-skill-info", hub => { hub.Egitim.SkillBilgiKapat(); hub.LevelProgress.BaslangicaUlasti(); }, 20),
        new("7-use-a-skill", hub => { hub.Egitim.skillinfoClose(); hub.Skills.skillAcKapat(); }, 30),
        new("8-skill-page", hub => hub.Skills.Skiller(SkillLayout.FastRun), 10),
        new("9-play-on", hub => hub.Skills.SkillKapat(), 20),
        new("10-revive-guard", hub => hub.GameOver.AdsWatchRecoveryCharacter(), 20),
    };

    public static Command Build()
    {
        var output = new Option<string>("--out") { Description = "Folder for the pictures.", Required = true };
        var command = new Command("screenshot-tutorial", "Walk the tutorial, saving a picture of each hint.") { output };
        command.SetAction(result => ScriptedShots.Run(result.GetValue(output)!, Walk));
        return command;
    }

    private static void Practise(Action practice)
    {
        for (var i = 0; i < PracticeCalls; i++) practice();
    }
}
