/*
 * Builds the in-game skill bar and hands its moving parts to the Skills component. Build adds the
 * arrow, the button row and the allowance pill in that order, which fixes their child indexes,
 * then stores the arrow and two animators on Skills. Both animators answer the triggers "ac" and
 * "kapat": the one on the bar widens the button row, the one on the pill stretches the pill's
 * height. Both parts are built flat, so nothing but the arrow shows until "ac" is triggered.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Player.Controls;
using ThreeKeys.Game.Skill;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.SkillPieces;

/// <summary>
/// The skill bar at the bottom of the in-game display (child 5): 0 the arrow that opens and closes it,
/// 1 the six skill buttons unrolling to its right, 2 the run's allowance above the arrow (rolled flat while
/// closed). Closed at first.
/// </summary>
internal static class SkillBarDisplay
{
    public const float ButtonSize = 112f;
    /// <summary>
    /// The step is 14 units more than the button size, which is the gap between neighbouring
    /// buttons.
    /// </summary>
    public const float ButtonStep = 126f;
    private static readonly Vector2 ArrowPosition = new(-470f, 95f);
    private static readonly Color CountDisc = new(0.06f, 0.05f, 0.05f, 0.9f);
    private static readonly Color Endless = new(0.6f, 0.95f, 1f);

    public static void Build(Transform bar, Skill.Skills skills)
    {
        var arrow = Arrow(bar, skills);
        var buttons = Buttons(bar, skills);
        var allowance = Allowance(bar);
        skills.skillTabloOkYonu = arrow.gameObject;
        // This animator sits on the bar and reaches the row by name, so it stays active while the
        // row is switched off. The allowance animator below moves its own object, hence the empty
        // part name.
        skills.skillObje = Unrolling(bar.gameObject, buttons.name, AnimatedProperty.ScaleX);
        skills.adetToplamSkill = Unrolling(allowance.gameObject, "", AnimatedProperty.ScaleY);
    }

    private static Button Arrow(Transform bar, Skill.Skills skills)
    {
        var face = Widgets.Box(bar, "Arrow", ArrowPosition, new Vector2(96f, 96f), MenuStyle.Pill, 48f, Anchors.Bottom);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.Add(skills.skillAcKapat);
        // Points toward the buttons; turned round while they are out.
        Widgets.Icon(face.transform, "Icon", SkillIcons.Arrow, 60f, Vector2.Zero, MenuStyle.Gold);
        return button;
    }

    private static RectTransform Buttons(Transform bar, Skill.Skills skills)
    {
        var width = SkillLayout.Count * ButtonStep;
        // With the pivot on the left edge, scaling X unrolls the row rightward from a fixed point.
        // That edge lies at -470 + 62 = -408, 14 units past the arrow's right edge at -422.
        var row = Widgets.Group(bar, "Buttons", new Vector2(ArrowPosition.X + 62f, ArrowPosition.Y), new Vector2(width, ButtonSize + 10f), Anchors.Bottom);
        row.pivot = new Vector2(0f, 0.5f);
        for (var i = 0; i < SkillLayout.Count; i++)
        {
            // A copy for each pass: the click handler would otherwise share the loop variable and
            // send its final value for every button.
            var skill = i;
            // Positions count from the row's centre. With six skills the width is 756, so the
            // first button sits at -378 + 63 = -315 and the last at 315.
            var face = Widgets.Icon(row.transform, "Skill" + i, SkillIcons.Badge(i), ButtonSize, new Vector2(-width * 0.5f + ButtonStep * (i + 0.5f), 0f));
            face.raycastTarget = true;
            var button = face.gameObject.AddComponent<Button>();
            button.targetGraphic = face;
            button.interactable = false;
            button.onClick.Add(() => skills.Skiller(skill));

            // The order of creation sets the button's child indexes: 0 timer, 1 count disc, 2 key
            // badge. The count disc in turn holds the number at 0 and the endless mark at 1.
            var timer = Widgets.Text(face.transform, "Timer", "", 60, Color.white, Vector2.Zero, new Vector2(ButtonSize, ButtonSize), bold: true);
            timer.gameObject.SetActive(false);
            var count = Widgets.Icon(face.transform, "Count", Menus.Icons.MenuIcons.Disc, 46f, new Vector2(40f, 40f), CountDisc);
            Widgets.Text(count.transform, "Label", "0", 28, MenuStyle.Cream, Vector2.Zero, new Vector2(46f, 46f), bold: true);
            Widgets.Text(count.transform, "Endless", "∞", 32, Endless, Vector2.Zero, new Vector2(46f, 46f), bold: true).gameObject.SetActive(false);
            KeyBadge(face.transform, skills, skill);
        }
        // Matches the end of the "kapat" clip, so the row looks the same before its first opening
        // as after a closing.
        row.transform.localScale = new Vector3(0f, 1f, 1f);
        row.gameObject.SetActive(false);
        return row;
    }

    /// <summary>The key or pad button of the skill, under the button's icon (after the button's own children).</summary>
    private static void KeyBadge(Transform button, Skill.Skills skills, int skill)
    {
        var badge = Widgets.Box(button, "KeyBadge", new Vector2(0f, -44f), new Vector2(60f, 28f), CountDisc, 14f);
        badge.raycastTarget = false;
        // The prompt component sits on the button, not on the badge it hides, so hiding the badge
        // leaves it active. OyunLevel is read here once, so it must be set on skills before Build
        // runs.
        var prompt = button.gameObject.AddComponent<PromptText>();
        prompt.OyunLevel = skills.OyunLevel;
        prompt.text = Widgets.Text(badge.transform, "Label", "", 20, MenuStyle.Gold, Vector2.Zero, new Vector2(58f, 28f), bold: true);
        prompt.write = ControlPrompts.SkillBadge(skill);
        prompt.hideWhenEmpty = badge.gameObject;
    }

    /// <summary>Child 0 the allowance left this run, child 1 the endless mark of the tutorial.</summary>
    private static Image Allowance(Transform bar)
    {
        var pill = Widgets.Box(bar, "Allowance", ArrowPosition + new Vector2(0f, 92f), new Vector2(96f, 56f), MenuStyle.Pill, 28f, Anchors.Bottom);
        pill.raycastTarget = false;
        Widgets.Text(pill.transform, "Label", Skill.Skills.RunAllowance.ToString(), 34, MenuStyle.Gold, Vector2.Zero, new Vector2(96f, 56f), bold: true);
        Widgets.Text(pill.transform, "Endless", "∞", 40, Endless, Vector2.Zero, new Vector2(96f, 56f), bold: true).gameObject.SetActive(false);
        // Only flattened, not switched off, because the pill carries its own animator.
        pill.transform.localScale = new Vector3(1f, 0f, 1f);
        return pill;
    }

    /// <summary>"ac" unrolls a part, "kapat" rolls it back; each holds its end.</summary>
    private static Animator Unrolling(GameObject target, string part, AnimatedProperty axis)
    {
        var open = new AnimationClip("ac", 0.25f)
            .Animate(part, axis, AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(0.25f, 1f)));
        var close = new AnimationClip("kapat", 0.25f)
            .Animate(part, axis, AnimationCurve.Smooth(new Keyframe(0f, 1f), new Keyframe(0.25f, 0f)));
        // A rolled-up child is switched off so its buttons can't be pressed; the animator's own object stays on.
        if (part.Length > 0)
        {
            // Opening switches the part on at time 0, before it has any width; closing keeps it on
            // until 0.25 s, so the shrinking stays visible.
            open.Animate(part, AnimatedProperty.Active, AnimationCurve.Step(new Keyframe(0f, 1f)));
            close.Animate(part, AnimatedProperty.Active, AnimationCurve.Step(new Keyframe(0f, 1f), new Keyframe(0.25f, 0f)));
        }
        var controller = new AnimatorController(target.name + ".Unroll").AddTrigger("ac").AddTrigger("kapat");
        // This state has no clip and moves nothing; the scale of 0 set while building keeps the
        // part closed.
        controller.AddState("Closed", null);
        // Starting from any state lets a trigger take effect even while the opposite clip is
        // playing.
        controller.AddAnyStateTransition(controller.AddState("ac", open)).When("ac");
        controller.AddAnyStateTransition(controller.AddState("kapat", close)).When("kapat");
        var animator = target.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }
}
