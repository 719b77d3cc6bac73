/*
 * Builds the notice as an always-present holder with a hidden strip inside, and gives the holder
 * an animator. Firing OyunLevel.NoInternetTrigger plays a clip that shows the strip, pops it to
 * size and hides it again, after which the animator returns to idle.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>A strip at the top of the screen telling the player a timed reward needs a connection; its child 0 shows for a moment on each trigger.</summary>
internal static class NoInternetNotice
{
    /// <summary>
    /// Length of the clip in seconds. The strip switches off at 2.55, just before the end, so the
    /// clip itself hides it before the return to idle.
    /// </summary>
    private const float Shown = 2.6f;

    public static GameObject Build(Transform canvas)
    {
        var notice = Widgets.Group(canvas, "NoInternetConnection", new Vector2(0f, -150f), new Vector2(820f, 110f), Anchors.Top);
        var strip = Widgets.Box(notice.transform, "Strip", Vector2.Zero, new Vector2(820f, 110f), new Color(0.55f, 0.12f, 0.1f, 0.95f), 30f);
        strip.raycastTarget = false;
        Widgets.Icon(strip.transform, "Icon", MenuIcons.Info, 64f, new Vector2(-340f, 0f), MenuStyle.Cream);
        Widgets.Text(strip.transform, "Text", "No internet connection", 44, MenuStyle.Cream, new Vector2(40f, 0f), new Vector2(680f, 90f), bold: true);
        strip.gameObject.SetActive(false);

        // The strip grows from 0.6 to slightly over full size at 0.15 s, then settles at 1 by 0.3
        // s.
        var pop = AnimationCurve.Smooth(new Keyframe(0f, 0.6f), new Keyframe(0.15f, 1.06f), new Keyframe(0.3f, 1f));
        var clip = new AnimationClip(OyunLevel.NoInternetTrigger, Shown)
            .Animate("Strip", AnimatedProperty.Active, AnimationCurve.Step(new Keyframe(0f, 1f), new Keyframe(Shown - 0.05f, 0f)))
            .Animate("Strip", AnimatedProperty.ScaleX, pop)
            .Animate("Strip", AnimatedProperty.ScaleY, pop);
        var controller = new AnimatorController("NoInternet").AddTrigger(OyunLevel.NoInternetTrigger);
        var idle = controller.AddState("Idle", null);
        var show = controller.AddState(OyunLevel.NoInternetTrigger, clip);
        // Allowing a transition to itself lets a new trigger restart the clip while the strip is
        // already showing.
        controller.AddAnyStateTransition(show).When(OyunLevel.NoInternetTrigger).AllowTransitionToSelf();
        controller.AddTransition(show, idle).AfterExitTime(1f);
        notice.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;
        return notice.gameObject;
    }
}
