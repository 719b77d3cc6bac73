/*
 * Gives a holder an animator that flashes its first child, which must exist, when the SkillUpgrade
 * trigger is set. The controller rests in Still, enters the clip's state on the trigger and
 * returns once the clip has played through.
 */
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Content.SkillPieces;

/// <summary>"SkillUpgrade": the holder's glow shows, swells a little and goes.</summary>
internal static class UpgradeFlash
{
    public static Animator Attach(GameObject holder)
    {
        var glow = holder.transform.GetChild(0);
        glow.gameObject.SetActive(false);
        var swell = AnimationCurve.Smooth(new Keyframe(0f, 0.96f), new Keyframe(0.2f, 1.06f), new Keyframe(0.5f, 1f));
        // The curves are bound by the child's name, so renaming the child later would leave the
        // clip without its target.
        var clip = new AnimationClip("SkillUpgrade", 0.5f)
            .Animate(glow.name, AnimatedProperty.Active, AnimationCurve.Step(new Keyframe(0f, 1f), new Keyframe(0.5f, 0f)))
            .Animate(glow.name, AnimatedProperty.ScaleX, swell)
            .Animate(glow.name, AnimatedProperty.ScaleY, swell);
        var controller = new AnimatorController("UpgradeFlash").AddTrigger("SkillUpgrade");
        var still = controller.AddState("Still", null);
        var play = controller.AddState("SkillUpgrade", clip);
        // Allowing the transition to itself lets a second trigger during the flash restart it.
        controller.AddAnyStateTransition(play).When("SkillUpgrade").AllowTransitionToSelf();
        controller.AddTransition(play, still).AfterExitTime(1f);
        var animator = holder.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }
}
