namespace ThreeKeys.Game.Skill;

public sealed partial class Skills
{
    /// <summary>
    /// A skill key presses that skill's button: nothing while the button is locked or the skill bar is gone
    /// (allowance spent). A folded bar still answers its keys, and opens to show what was used.
    /// </summary>
    public void PressSkillButton(int skill)
    {
        var buttons = Parts.Buttons;
        if ((uint)skill >= (uint)buttons.Length || buttons[skill] is not { interactable: true } button) return;
        if (Parts.Bar is not { activeInHierarchy: true }) return;
        if (arttir == 0) skillAcKapat();
        for (var i = 0; i < button.onClick.Count; i++) button.onClick[i]();
    }
}
