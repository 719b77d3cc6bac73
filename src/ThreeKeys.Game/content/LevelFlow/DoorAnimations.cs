/*
 * Gives each door in the mazes' doors group an animator, choosing one of three small state
 * machines by the door's place in the group. A trigger starts a swing, and reaching the clip's end
 * leads on to a resting state. Doors other than the first also get a DoorGrid, whose methods the
 * clips call by name at set moments, and begin with their passage shut.
 */
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Level;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Content.LevelFlow;

/// <summary>
/// The doors' animations, swinging the leaf (child 1) about its hinge with its collider: the start door
/// stands open until "DoorKapan" shuts it behind the character; exit doors 1 and 2 open on "ABAcKapi"
/// and close again once the character is through; exit door 3 opens on "DoorAc" and stays open.
/// </summary>
internal static class DoorAnimations
{
    /// <summary>
    /// Degrees about the vertical axis, with 0 as the closed position.
    /// </summary>
    public const float OpenAngle = -105f;
    public const float SwingSeconds = 0.7f;
    public const float HeldOpenSeconds = 3.5f;

    public static void Build(OyunLevel hub, LevelTables tables)
    {
        // The mazes and their doors group must already exist, since a missing group isn't handled
        // here.
        var doors = ChildPath.Find(hub.mazesGrp?.transform, [LevelObjects.DoorsGroup])!;
        for (var d = 0; d < doors.childCount; d++)
        {
            var door = doors.GetChild(d).gameObject;
            // Clips address the leaf by name relative to the door, so the name is read from the
            // object itself; renaming the leaf after this would leave the clips without a target.
            var leaf = door.transform.GetChild(1).name;
            var controller = d switch
            {
                0 => StartDoor(leaf),
                3 => LastDoor(leaf),
                _ => ExitDoor(leaf),
            };
            door.AddComponent<Animator>().runtimeAnimatorController = controller;
            // Door 0 is the start door: its clips raise no events, so it needs no DoorGrid.
            if (d > 0)
            {
                var grid = door.AddComponent<DoorGrid>();
                grid.OyunLevel = hub;
                grid.Tables = tables;
                grid.door = d;
                // Matches the closed state in which the exit doors' animators begin.
                LevelObjects.PassageLive(hub, d, false);
            }
        }
    }

    private static AnimatorController StartDoor(string leaf)
    {
        var controller = new AnimatorController("StartDoor").AddTrigger("DoorKapan");
        var open = controller.AddState("Open", Held(leaf, OpenAngle));
        var closing = controller.AddState("DoorKapan", Swing(leaf, OpenAngle, 0f));
        var closed = controller.AddState("Closed", Held(leaf, 0f));
        controller.AddTransition(open, closing).When("DoorKapan");
        // Exit time is a fraction of the clip, so 1 means once the swing has been played to its
        // end.
        controller.AddTransition(closing, closed).AfterExitTime(1f);
        return controller;
    }

    private static AnimatorController ExitDoor(string leaf)
    {
        var controller = new AnimatorController("ExitDoor").AddTrigger("ABAcKapi");
        var closed = controller.AddState("Closed", Held(leaf, 0f));
        // 0.7 × 2 + 3.5 = 4.9 seconds, with keys at 0, 0.7, 4.2 and 4.9: swing open, hold, swing
        // shut. One clip covers the whole passage, so a single trigger is enough.
        var total = SwingSeconds * 2f + HeldOpenSeconds;
        var swing = AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(SwingSeconds, OpenAngle),
            new Keyframe(SwingSeconds + HeldOpenSeconds, OpenAngle), new Keyframe(total, 0f));
        // KapiAcildi is called at 0.35 seconds, halfway through the opening swing, and KapiKapandi
        // only at 4.9, when the leaf is shut again. Both are methods of the DoorGrid on the same
        // door, named with nameof so that a rename carries over.
        var clip = new AnimationClip("ABAcKapi", total)
            .Animate(leaf, AnimatedProperty.EulerY, swing)
            .AddEvent(SwingSeconds * 0.5f, nameof(DoorGrid.KapiAcildi))
            .AddEvent(total, nameof(DoorGrid.KapiKapandi));
        var through = controller.AddState("ABAcKapi", clip);
        controller.AddTransition(closed, through).When("ABAcKapi");
        controller.AddTransition(through, closed).AfterExitTime(1f);
        return controller;
    }

    /// <summary>
    /// No transition leads out of "Open", and so the clip has no closing event.
    /// </summary>
    private static AnimatorController LastDoor(string leaf)
    {
        var controller = new AnimatorController("LastDoor").AddTrigger("DoorAc");
        var closed = controller.AddState("Closed", Held(leaf, 0f));
        var opening = controller.AddState("DoorAc", Swing(leaf, 0f, OpenAngle).AddEvent(SwingSeconds * 0.5f, nameof(DoorGrid.KapiAcildi)));
        var open = controller.AddState("Open", Held(leaf, OpenAngle));
        controller.AddTransition(closed, opening).When("DoorAc");
        controller.AddTransition(opening, open).AfterExitTime(1f);
        return controller;
    }

    private static AnimationClip Swing(string leaf, float from, float to) =>
        new AnimationClip("Swing", SwingSeconds).Animate(leaf, AnimatedProperty.EulerY, AnimationCurve.Smooth(new Keyframe(0f, from), new Keyframe(SwingSeconds, to)));

    /// <summary>
    /// Loops a constant angle, so the leaf is held in place for as long as the state lasts.
    /// </summary>
    private static AnimationClip Held(string leaf, float angle) =>
        new AnimationClip("Held", 1f, loop: true).Animate(leaf, AnimatedProperty.EulerY, AnimationCurve.Constant(angle));
}
