/*
 * Builds the trigger-driven swell that reveals an icon's earned look, and supplies the tints that
 * go with it. EarnOnTrigger hides the icon's first child, then gives the icon an Animator that
 * waits in an idle state, plays a 0.4 s reveal on the trigger and passes into a looping held
 * state. Pulse hands its work to MenuAnimations.
 */
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Content.LevelFlow;

/// <summary>Looks and small animations of the display's key, star and coin icons.</summary>
internal static class HudIcons
{
    private static readonly Color[] KeyTints = [new(1f, 0.8f, 0.25f), new(0.55f, 0.8f, 1f), new(1f, 0.35f, 0.3f)];
    public static readonly Color Unearned = new(0.25f, 0.24f, 0.22f, 0.85f);

    /// <summary>
    /// Keys count from 1, so key 1 reads entry 0 and key 3 entry 2; any other number throws.
    /// </summary>
    public static Color KeyTint(int key) => KeyTints[key - 1];

    /// <summary>On the trigger the icon's child 0, the earned look, appears with a swell and stays.</summary>
    public static Animator EarnOnTrigger(GameObject icon, string trigger)
    {
        var earned = icon.transform.GetChild(0);
        earned.gameObject.SetActive(false);
        var swell = AnimationCurve.Smooth(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.45f), new Keyframe(0.4f, 1f));
        // The clip switches on the child by its name but scales the icon itself through the empty
        // path, so the whole icon swells to 1.45 times at 0.15 s and is back to 1 at 0.4 s.
        var clip = new AnimationClip(trigger, 0.4f)
            .Animate(earned.name, AnimatedProperty.Active, AnimationCurve.Constant(1f))
            .Animate("", AnimatedProperty.ScaleX, swell)
            .Animate("", AnimatedProperty.ScaleY, swell);
        // Loops so that the child's active flag goes on being driven after the short reveal clip
        // has run out.
        var hold = new AnimationClip(trigger + "Held", 1f, loop: true)
            .Animate(earned.name, AnimatedProperty.Active, AnimationCurve.Constant(1f));
        var controller = new AnimatorController(icon.name + "." + trigger).AddTrigger(trigger);
        controller.AddState("Idle", null);
        var play = controller.AddState(trigger, clip);
        var held = controller.AddState(trigger + "Held", hold);
        controller.AddAnyStateTransition(play).When(trigger);
        controller.AddTransition(play, held).AfterExitTime(1f);
        var animator = icon.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    public static Animator Pulse(GameObject target, string trigger) => MenuAnimations.PulseOnTrigger(target, trigger);
}
