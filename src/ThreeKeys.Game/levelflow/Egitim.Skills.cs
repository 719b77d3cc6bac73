using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

public sealed partial class Egitim
{
    public const int TutorialSkillUses = 100;
    public const int TutorialSkillRight = 1000;

    /// <summary>The skill step: the skill-use table, and every skill plentiful for the tutorial.</summary>
    public void SkillEgitim()
    {
        if (!skillAktif) return;
        UseSkillTabloAni?.SetTrigger("UseSkillTablo");
        Sayfa(3, false);
        Goster(SkillUseTable, true);
        Array.Fill(OyunLevel.so.skillAdet, TutorialSkillUses);
        OyunLevel.skillHakki = TutorialSkillRight;
        OyunLevel.Skills.SkillsAdet();

        var bar = Parca(SkillBar)?.transform;
        ChildPath.Object(bar, [2, 0])?.SetActive(false);
        ChildPath.Object(bar, [2, 1])?.SetActive(true);
        if (ChildPath.Find(bar, [1]) is { } buttons)
            for (var k = 0; k < buttons.childCount; k++)
            {
                ChildPath.Object(buttons.GetChild(k), [1, 0])?.SetActive(false);
                ChildPath.Object(buttons.GetChild(k), [1, 1])?.SetActive(true);
            }
        skillAktif = false;
    }

    /// <summary>The skill-use table closed: the controls come back and the maze opens.</summary>
    public void SkillBilgiKapat()
    {
        UseSkillTabloAni?.SetTrigger("UseSkillTabloKapat");
        for (var i = Joystick; i <= SkillBar; i++) Goster(i, true);
        startParticle?.SetActive(true);
        gizliDuvar?.SetActive(false);
        Goster(SkillUseTable, true);
    }

    /// <summary>The start area reached: the skill information.</summary>
    public void skillInfo()
    {
        Goster(Joystick, false);
        Goster(TouchField, false);
        Goster(JumpButton, false);
        BakisBirak();
        Goster(SkillInfoPanel, true);
        JoystickBirak();
    }

    public void skillinfoClose()
    {
        Sayfa(4, true);
        Goster(SkillInfoPanel, false);
        Goster(SkillUseTable, false);
        Goster(LastPanel, true);
    }

    /// <summary>The first skill's page is open: the tutorial is not done and the skill has not ended yet.</summary>
    public bool SkillAnlatiliyor => !Bitti && sonEgitim == 2;

    /// <summary>The first skill used: the game stands still while its page explains it.</summary>
    public void kullanilanSkill()
    {
        Sayfa(4, false);
        Sayfa(5, true);
        Time.timeScale = 0f;
        Goster(LastPanel, false);
    }

    /// <summary>The skill ended: play goes on.</summary>
    public void EgitimBittiAcik()
    {
        for (var i = Joystick; i <= SkillBar; i++) Goster(i, true);
        Sayfa(5, false);
        Time.timeScale = 1f;
    }
}
