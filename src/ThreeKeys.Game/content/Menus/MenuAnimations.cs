using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>Small interface animations, each started by a trigger on the animated object's animator.</summary>
internal static class MenuAnimations
{
    /// <summary>A quick swell and settle, such as an icon receiving a coin.</summary>
    public static Animator PulseOnTrigger(GameObject target, string trigger)
    {
        var swell = AnimationCurve.Smooth(new Keyframe(0f, 1f), new Keyframe(0.12f, 1.3f), new Keyframe(0.3f, 1f));
        var clip = new AnimationClip(trigger, 0.3f)
            .Animate("", AnimatedProperty.ScaleX, swell)
            .Animate("", AnimatedProperty.ScaleY, swell);
        return OneShot(target, trigger, clip, returns: true);
    }

    /// <summary>Shows the target's child 0 and lets it drift down while it fades from view.</summary>
    public static Animator DriftOnTrigger(GameObject target, string trigger)
    {
        var content = target.transform.GetChild(0);
        content.gameObject.SetActive(false);
        var path = content.name;
        var y = content.localPosition.Y;
        var clip = new AnimationClip(trigger, 0.9f)
            .Animate(path, AnimatedProperty.Active, AnimationCurve.Step(new Keyframe(0f, 1f), new Keyframe(0.85f, 0f)))
            .Animate(path, AnimatedProperty.PositionY, AnimationCurve.Smooth(new Keyframe(0f, y), new Keyframe(0.85f, y - 50f)));
        return OneShot(target, trigger, clip, returns: true);
    }

    /// <summary>Shrinks the target a little and holds it there, as a window closing away.</summary>
    public static Animator ShrinkOnTrigger(GameObject target, string trigger)
    {
        var shrink = AnimationCurve.Smooth(new Keyframe(0f, 1f), new Keyframe(0.5f, 0.88f));
        var clip = new AnimationClip(trigger, 0.5f)
            .Animate("", AnimatedProperty.ScaleX, shrink)
            .Animate("", AnimatedProperty.ScaleY, shrink);
        return OneShot(target, trigger, clip, returns: false);
    }

    private static Animator OneShot(GameObject target, string trigger, AnimationClip clip, bool returns)
    {
        var controller = new AnimatorController(target.name + "." + trigger).AddTrigger(trigger);
        var idle = controller.AddState("Idle", null);
        var play = controller.AddState(trigger, clip);
        controller.AddAnyStateTransition(play).When(trigger);
        if (returns) controller.AddTransition(play, idle).AfterExitTime(1f);
        var animator = target.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }
}
