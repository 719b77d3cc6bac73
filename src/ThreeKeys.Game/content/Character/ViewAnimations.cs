/*
 * Builds small animator controllers in code for the first-person view and the hit feedback. Each
 * public builder makes one clip aimed at the object path it is given, then wraps it: Looping plays
 * while a bool is set, OneShot plays once for each trigger. Attach puts a finished controller on
 * an object. The flag and trigger names double as state names and are what game code must set.
 */
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Character;

/// <summary>The first-person view's motions, the camera shake of a hit and the display's flash of health lost.</summary>
internal static class ViewAnimations
{
    /// <summary>"Walk": the arms bob with the steps.</summary>
    public static AnimatorController WalkBob(string arms, float restY) => Looping("WalkMotion", "Walk",
        new AnimationClip("Bob", 0.62f, loop: true).Animate(arms, AnimatedProperty.PositionY, AnimationCurve.Smooth(
            new Keyframe(0f, restY), new Keyframe(0.155f, restY - 0.07f), new Keyframe(0.31f, restY),
            new Keyframe(0.465f, restY - 0.07f), new Keyframe(0.62f, restY))));

    /// <summary>"Hand": the hands sway from side to side.</summary>
    public static AnimatorController HandSway(string left, string right) => Looping("HandMotion", "Hand",
        new AnimationClip("Sway", 0.62f, loop: true)
            .Animate(left, AnimatedProperty.EulerZ, Sway(-4f))
            .Animate(right, AnimatedProperty.EulerZ, Sway(4f)));

    /// <summary>"KameraHit": the lens jolts and settles.</summary>
    public static AnimatorController Shake(string lens)
    {
        // The swings shrink as they alternate, 4, -3, 2 and then 0 degrees, so the lens ends
        // level. The tilt about X is a single kick that is back at 0 at the same 0.35 seconds.
        var jolt = new AnimationClip("KameraHit", 0.35f)
            .Animate(lens, AnimatedProperty.EulerZ, AnimationCurve.Smooth(
                new Keyframe(0f, 0f), new Keyframe(0.05f, 4f), new Keyframe(0.12f, -3f), new Keyframe(0.2f, 2f), new Keyframe(0.35f, 0f)))
            .Animate(lens, AnimatedProperty.EulerX, AnimationCurve.Smooth(
                new Keyframe(0f, 0f), new Keyframe(0.06f, -2.5f), new Keyframe(0.35f, 0f)));
        return OneShot("CameraShake", "KameraHit", jolt);
    }

    /// <summary>"AzalanHp": a red edge round the screen flashes and fades.</summary>
    public static AnimatorController HealthLost(string flash)
    {
        // The step curve keeps the object active until 0.6 seconds, the moment the alpha reaches
        // 0, so it goes off only once invisible. Alpha peaks at 0.55 after 0.08 seconds. The
        // setter replaces alpha alone and keeps the image's colour; without an Image the binder
        // returns null.
        var fade = new AnimationClip("AzalanHp", 0.6f)
            .Animate(flash, AnimatedProperty.Active, AnimationCurve.Step(new Keyframe(0f, 1f), new Keyframe(0.6f, 0f)))
            .Animate(flash, go => go.GetComponent<Image>() is { } image ? v => image.color = image.color with { a = v } : null,
                AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(0.08f, 0.55f), new Keyframe(0.6f, 0f)));
        return OneShot("HealthLost", "AzalanHp", fade);
    }

    /// <summary>
    /// The one bool drives both directions: set it to enter the clip, clear it to return to the
    /// clipless Still state.
    /// </summary>
    private static AnimatorController Looping(string name, string flag, AnimationClip clip)
    {
        var controller = new AnimatorController(name).AddBool(flag);
        var still = controller.AddState("Still", null);
        var moving = controller.AddState(flag, clip);
        controller.AddTransition(still, moving).When(flag);
        controller.AddTransition(moving, still).WhenNot(flag);
        return controller;
    }

    private static AnimatorController OneShot(string name, string trigger, AnimationClip clip)
    {
        var controller = new AnimatorController(name).AddTrigger(trigger);
        var still = controller.AddState("Still", null);
        var play = controller.AddState(trigger, clip);
        // A trigger arriving while the clip is playing restarts it, so a second hit in quick
        // succession shows again. Exit time 1 is the clip's full length, after which the state
        // falls back to Still.
        controller.AddAnyStateTransition(play).When(trigger).AllowTransitionToSelf();
        controller.AddTransition(play, still).AfterExitTime(1f);
        return controller;
    }

    /// <summary>
    /// Starts and ends at the same angle so the loop has no jump. HandSway passes -4 and 4, so one
    /// hand turns from 4 to -4 while the other turns from -4 to 4. The key times assume its 0.62
    /// second clip.
    /// </summary>
    private static AnimationCurve Sway(float amplitude) => AnimationCurve.Smooth(
        new Keyframe(0f, -amplitude), new Keyframe(0.31f, amplitude), new Keyframe(0.62f, -amplitude));

    public static Animator Attach(GameObject target, AnimatorController controller)
    {
        var animator = target.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }
}
