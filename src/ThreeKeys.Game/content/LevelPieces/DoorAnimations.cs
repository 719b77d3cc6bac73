using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Content.LevelPieces;

/// <summary>
/// The doors' animations, swinging the leaf (child 1) about its hinge with its collider: the start door
/// stands open into the start room until "DoorKapan" shuts it behind the character; exit doors 1 and 2
/// open away from the character on "ABAcKapi", exit door 3 on "DoorAc", and stay open, so no door can
/// shut in front of a character that lingered. A door's +Z is the way the character walks through it.
/// </summary>
internal static class DoorAnimations
{
    /// <summary>Leaf angle of an open exit door: swung away, to the far side.</summary>
    public const float OpenAngle = -105f;
    /// <summary>The start door stands open into the start room, so closing sweeps behind the character.</summary>
    public const float StartOpenAngle = 105f;
    /// <summary>The start passage lies just beyond the doorway, so the door shuts once the character is through.</summary>
    public const float StartPassageAhead = 4f;
    public const float SwingSeconds = 0.7f;

    public static void Build(OyunLevel hub, LevelTables tables)
    {
        var doors = ChildPath.Find(hub.mazesGrp?.transform, [LevelObjects.DoorsGroup])!;
        for (var d = 0; d < doors.childCount; d++)
        {
            var door = doors.GetChild(d).gameObject;
            var leaf = door.transform.GetChild(1).name;
            var controller = d switch
            {
                0 => StartDoor(leaf),
                3 => LastDoor(leaf),
                _ => ExitDoor(leaf),
            };
            door.AddComponent<Animator>().runtimeAnimatorController = controller;
            if (d == 0 && LevelObjects.Passage(hub, 0)?.GetComponent<BoxCollider>() is { } passage)
                passage.center = passage.center with { Z = StartPassageAhead };
            if (d > 0)
            {
                var grid = door.AddComponent<DoorGrid>();
                grid.OyunLevel = hub;
                grid.Tables = tables;
                grid.door = d;
                LevelObjects.PassageLive(hub, d, false);
            }
        }
    }

    private static AnimatorController StartDoor(string leaf)
    {
        var controller = new AnimatorController("StartDoor").AddTrigger("DoorKapan");
        var open = controller.AddState("Open", Held(leaf, StartOpenAngle));
        var closing = controller.AddState("DoorKapan", Swing(leaf, StartOpenAngle, 0f));
        var closed = controller.AddState("Closed", Held(leaf, 0f));
        controller.AddTransition(open, closing).When("DoorKapan");
        controller.AddTransition(closing, closed).AfterExitTime(1f);
        return controller;
    }

    private static AnimatorController ExitDoor(string leaf) => Opening(leaf, "ABAcKapi");

    private static AnimatorController LastDoor(string leaf) => Opening(leaf, "DoorAc");

    /// <summary>Closed until the trigger, then swung open for good; the way through counts as open halfway.</summary>
    private static AnimatorController Opening(string leaf, string trigger)
    {
        var controller = new AnimatorController("ExitDoor." + trigger).AddTrigger(trigger);
        var closed = controller.AddState("Closed", Held(leaf, 0f));
        var opening = controller.AddState(trigger, Swing(leaf, 0f, OpenAngle).AddEvent(SwingSeconds * 0.5f, nameof(DoorGrid.KapiAcildi)));
        var open = controller.AddState("Open", Held(leaf, OpenAngle));
        controller.AddTransition(closed, opening).When(trigger);
        controller.AddTransition(opening, open).AfterExitTime(1f);
        return controller;
    }

    private static AnimationClip Swing(string leaf, float from, float to) =>
        new AnimationClip("Swing", SwingSeconds).Animate(leaf, AnimatedProperty.EulerY, AnimationCurve.Smooth(new Keyframe(0f, from), new Keyframe(SwingSeconds, to)));

    private static AnimationClip Held(string leaf, float angle) =>
        new AnimationClip("Held", 1f, loop: true).Animate(leaf, AnimatedProperty.EulerY, AnimationCurve.Constant(angle));
}
