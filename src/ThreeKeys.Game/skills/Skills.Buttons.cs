using ThreeKeys.Game.Core;

namespace ThreeKeys.Game.Skill;

public sealed partial class Skills
{
    /// <summary>Each skill button is pressable while some of its uses are owned.</summary>
    public void skillerAktif()
    {
        var owned = OyunLevel.so.skillAdet;
        var buttons = Parts.Buttons;
        for (var i = 0; i < buttons.Length && i < owned.Length; i++)
            if (buttons[i] is { } button) button.interactable = owned[i] != 0;
    }

    /// <summary>Each skill button's count label shows the uses owned.</summary>
    public void SkillsAdet()
    {
        var owned = OyunLevel.so.skillAdet;
        var labels = Parts.CountLabels;
        for (var i = 0; i < labels.Length && i < owned.Length; i++)
            if (labels[i] is { } label) label.text = owned[i].ToString();
    }

    /// <summary>With the run's allowance spent, the skill bar goes for the rest of the run.</summary>
    public void SkillHakkiBitti()
    {
        if (OyunLevel.skillHakki == 0) Parts.Bar?.SetActive(false);
    }

    /// <summary>Ends the running skill at the next frame; in the tutorial, the skill page closes after it.</summary>
    public void SkillKapat()
    {
        skillSaniye = 0f;
        zamanYavaslatmaAktif = false;
        if (OyunLevel.Egitim.SkillAnlatiliyor) EgitimDevam();
    }

    /// <summary>The tutorial's skill page closes and play goes on.</summary>
    private void EgitimDevam()
    {
        OyunLevel.Egitim.EgitimBittiAcik();
        OyunLevel.Egitim.sonEgitim = 3;
    }

    private void SetButtons(bool pressable)
    {
        foreach (var button in Parts.Buttons)
            if (button is not null) button.interactable = pressable;
    }
}
