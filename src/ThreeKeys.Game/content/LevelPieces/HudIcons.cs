using ThreeKeys.Game.Content.Art;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Platform;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;
using static ThreeKeys.Game.Content.Menus.Icons.Shapes;

namespace ThreeKeys.Game.Content.LevelPieces;

/// <summary>Looks and small animations of the display's key, star and coin icons.</summary>
internal static class HudIcons
{
    public static readonly Color Unearned = new(0.25f, 0.24f, 0.22f, 0.85f);

    public static Color KeyTint(int key) => ItemColours.Keys[key - 1];

    /// <summary>The dark disc with a light rim behind each display key, so the key reads over any wall or sky.</summary>
    public static readonly Lazy<Sprite> KeyBacking = new(() => new IconPainter(96, 96)
        .Paint(Circle(0.5f, 0.5f, 0.48f), new Color(0.96f, 0.88f, 0.7f, 0.9f))
        .Paint(Circle(0.5f, 0.5f, 0.44f), new Color(0.07f, 0.06f, 0.05f, 0.78f))
        .ToSprite("key-backing"), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A key not yet taken: its outline pale on the backing.</summary>
    public static readonly Color KeyNotTaken = new(0.9f, 0.86f, 0.78f, 0.45f);

    /// <summary>On the trigger the icon's child <paramref name="earnedChild"/>, the earned look, appears with a swell and stays.</summary>
    public static Animator EarnOnTrigger(GameObject icon, string trigger, int earnedChild = 0)
    {
        var earned = icon.transform.GetChild(earnedChild);
        earned.gameObject.SetActive(false);
        var swell = AnimationCurve.Smooth(new Keyframe(0f, 1f), new Keyframe(0.15f, 1.45f), new Keyframe(0.4f, 1f));
        var clip = new AnimationClip(trigger, 0.4f)
            .Animate(earned.name, AnimatedProperty.Active, AnimationCurve.Constant(1f))
            .Animate("", AnimatedProperty.ScaleX, swell)
            .Animate("", AnimatedProperty.ScaleY, swell);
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
