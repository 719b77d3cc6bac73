/*
 * Builds the world the animation tests run in and drives it by hand. Tests attach a controller
 * with Animate, or a lone clip with Play, then advance time with Step; nothing moves between
 * steps. Log messages land in memory, where WarningsContaining searches them.
 */
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Platform.Tests.Animation;

/// <summary>A world with a small rig: "Rig" with child "Arm" with child "Hand". Frames last 1/8 s, exact in binary.</summary>
internal sealed class AnimationFixture
{
    public const float Frame = 0.125f;

    public AnimationFixture()
    {
        // Log can be passed here because property initializers run before the constructor body.
        World = new World(ServiceSets.ForTests(Path.GetTempPath(), log: Log));
        Rig = World.CreateObject("Rig");
        Arm = World.CreateObject("Arm", Rig.transform);
        Hand = World.CreateObject("Hand", Arm.transform);
    }

    public MemoryLog Log { get; } = new();
    public World World { get; }
    public GameObject Rig { get; }
    public GameObject Arm { get; }
    public GameObject Hand { get; }

    public Animator Animate(AnimatorController controller, GameObject? on = null)
    {
        var animator = (on ?? Rig).AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        return animator;
    }

    /// <summary>A controller with one state playing the clip.</summary>
    public Animator Play(AnimationClip clip, GameObject? on = null)
    {
        var controller = new AnimatorController("single");
        controller.AddState("Only", clip);
        return Animate(controller, on);
    }

    public void Step(int frames = 1, float frameTime = Frame)
    {
        for (var i = 0; i < frames; i++) World.Step(frameTime);
    }

    /// <summary>
    /// Counts log lines of whatever level, not occurrences, and matches case exactly, so tests
    /// search for a quoted name such as 'Leg'.
    /// </summary>
    public int WarningsContaining(string text) => Log.Lines.Count(l => l.Contains(text, StringComparison.Ordinal));
}
