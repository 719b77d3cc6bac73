/*
 * Resolves fixed child positions under the in-game display and the player root into typed
 * references for the skill code. Find makes all the lookups in one pass, and a part that is not
 * found stays null, so users test each one before touching it. The positions come from
 * SkillLayout, so reordering those children means changing its numbers too.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Skill;

/// <summary>The skill bar, timer bar, shield displays and effects, looked up once from the display and the player root.</summary>
internal sealed class SkillBarParts
{
    /// <summary>
    /// Slots 0 to 5 are the skill indices, here and in both label arrays; a slot without its
    /// component holds null.
    /// </summary>
    public readonly Button?[] Buttons = new Button?[SkillLayout.Count];
    public readonly Text?[] TimerLabels = new Text?[SkillLayout.Count];
    public readonly Text?[] CountLabels = new Text?[SkillLayout.Count];
    public Text? Allowance;
    public GameObject? Bar;
    public GameObject? TimerBar;
    public Slider? TimerSlider;
    public Image? TimerFill;
    public Image? TimerIcon;
    public GameObject? ShieldIcon;
    public Image? ShieldFill;
    public Image? FirstPersonShield;
    public GameObject? ShieldBubble;
    public ParticleSystem? SkillEffect;

    public static SkillBarParts Find(Transform hud, Transform? player)
    {
        var parts = new SkillBarParts();
        var bar = ChildPath.Find(hud, [SkillLayout.SkillBar]);
        parts.Bar = bar?.gameObject;
        for (var i = 0; i < SkillLayout.Count; i++)
        {
            // For skill 2 the button is at 5, 1, 2 from the display and its count label at 1, 0
            // below that. The labels are searched from the transform, so they do not depend on a
            // Button component being there.
            var button = ChildPath.Find(bar, [SkillLayout.Buttons, i]);
            parts.Buttons[i] = button?.GetComponent<Button>();
            parts.TimerLabels[i] = ChildPath.Find(button, [SkillLayout.ButtonTimer])?.GetComponent<Text>();
            parts.CountLabels[i] = ChildPath.Find(button, [SkillLayout.ButtonCount, 0])?.GetComponent<Text>();
        }
        parts.Allowance = ChildPath.Find(bar, [SkillLayout.Allowance, 0])?.GetComponent<Text>();

        var timer = ChildPath.Find(hud, [SkillLayout.TimerBar]);
        parts.TimerBar = timer?.gameObject;
        parts.TimerSlider = ChildPath.Find(timer, [SkillLayout.TimerSlider])?.GetComponent<Slider>();
        // Reached through the slider's own fillRect instead of a child number, so without a slider
        // there is no fill image either.
        parts.TimerFill = parts.TimerSlider?.fillRect?.GetComponent<Image>();
        parts.TimerIcon = ChildPath.Find(timer, [SkillLayout.TimerIcon])?.GetComponent<Image>();

        var shield = ChildPath.Find(hud, [SkillLayout.ShieldIcon]);
        parts.ShieldIcon = shield?.gameObject;
        parts.ShieldFill = ChildPath.Find(shield, [SkillLayout.ShieldFill])?.GetComponent<Image>();
        parts.FirstPersonShield = ChildPath.Find(hud, [SkillLayout.FirstPersonShield])?.GetComponent<Image>();

        parts.ShieldBubble = ChildPath.Object(player, [SkillLayout.ShieldBubble]);
        parts.SkillEffect = ChildPath.Find(player, [SkillLayout.SkillEffect])?.GetComponent<ParticleSystem>();
        return parts;
    }
}
