/*
 * Builds the one chest object that serves all levels and hands it to the level flow. Build
 * assembles the body, trigger volume, lid, glimmer and lock under the hub's maze group, attaches
 * the lid's animator, and leaves the chest inactive. It then stores the group on the hub and fills
 * the placement's tables with one position and one rotation per level, the rotation coming from
 * OpenSide. The hub's maze group and player must already be set, and the child objects are found
 * by index, so the order in which they are created matters.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.LevelPieces;

/// <summary>
/// The hidden chest every level shares, under the level geometry root: child 0 the chest (its trigger
/// "Chest" lifts the lid), with 0 the volume walked into, 1 the lid on its hinge, 2 the glimmer (its sparkle
/// swells into view once the character sees the chest and shrinks away behind walls), 3 the lock plate. Its
/// placement faces the one open side of its dead end.
/// </summary>
internal static class ChestGroup
{
    public const string ChestTag = "parasandik";
    public const float ChestScale = 2.2f;
    public const float LidOpenAngle = -110f;

    public static GameObject Build(World world, OyunLevel hub, SandikPozisyon placement, LevelTables tables)
    {
        var art = GameArt.Shared;
        var group = world.CreateObject("ChestGroup", hub.mazesGrp!.transform);
        var chest = world.CreateObject("Chest", group.transform);
        // The children inherit this scale, so their positions and sizes below are in chest units:
        // the glimmer's height of 1.4 ends up 1.4 × 2.2 = 3.08 above the chest's origin.
        chest.transform.localScale = new Vector3(ChestScale);
        var material = new Material("Chest") { mainTexture = art.Textures["Chest"] };
        Show(chest, art.Meshes[ArtMeshes.ChestBody], material);

        var volume = world.CreateObject("Volume", chest.transform);
        volume.tag = ChestTag;
        var box = volume.AddComponent<BoxCollider>();
        // Centre 0.5 and height 1.4 make the box run from -0.2 to 1.2 in chest units, so it
        // reaches a little below the chest's origin as well as above it.
        box.center = new Vector3(0f, 0.5f, 0f);
        box.size = new Vector3(1.8f, 1.4f, 1.6f);
        box.isTrigger = true;

        var lid = world.CreateObject("Lid", chest.transform);
        // The lid's own origin sits on the hinge, so turning its X angle swings it about that edge
        // and not about its middle.
        lid.transform.localPosition = ChestMeshes.LidHinge;
        Show(lid, art.Meshes[ArtMeshes.ChestLid], material);

        var glimmer = world.CreateObject("Glimmer", chest.transform);
        glimmer.transform.localPosition = new Vector3(0f, 1.4f, 0f);
        var sparkle = world.CreateObject("Sparkle", glimmer.transform).AddComponent<ParticleSystem>();
        sparkle.kind = ParticleKind.Sparks;
        sparkle.shape = ParticleShape.Sphere;
        sparkle.startColor = new Color(1f, 0.85f, 0.35f, 1f);
        sparkle.startSize = 0.25f;
        sparkle.startSpeed = 0.6f;
        sparkle.startLifetime = 1.2f;
        sparkle.emissionRate = 8f;
        MazeHelpers.ShownWhenSeen(glimmer, hub.Settings.player!);

        var lockPlate = world.CreateObject("Lock", chest.transform);
        Show(lockPlate, art.Meshes[ArtMeshes.ChestLock], new Material("ChestLock") { color = ItemColours.ChestIron });

        // The clips find the lid by its name among the children of the object carrying the
        // Animator, so the Animator belongs on the chest and the lid's real name is passed in.
        chest.AddComponent<Animator>().runtimeAnimatorController = LidController(lid.name);
        chest.SetActive(false);

        hub.sandikGrup = group;
        placement.sandiklar = [chest];
        var count = tables.Levels.Count;
        // Both tables are indexed by level and have as many entries as there are levels;
        // ChestPositions must hold at least that many too.
        placement.sandik_0 = new Vector3[count];
        placement.rotasyon_Sandik_0 = new Quaternion[count];
        for (var level = 0; level < count; level++)
        {
            placement.sandik_0[level] = tables.ChestPositions[level];
            // Only the yaw differs between levels, turning the chest towards its open side while
            // it stays upright.
            placement.rotasyon_Sandik_0[level] = Rotations.Euler(0f, OpenSide(tables.Levels[level]).Yaw(), 0f);
        }
        return group;
    }

    /// <summary>The side of the chest's cell that leads out of its dead end.</summary>
    private static Facing OpenSide(LevelData level)
    {
        // Tries the sides in enum order and takes the first walkable neighbour. A dead end has
        // just one, so the order matters only if a chest cell has several; with none at all the
        // result is South.
        for (var f = Facing.North; f <= Facing.West; f++)
        {
            var next = level.Chest.Step(f);
            // The bounds test has to come first, because a chest cell on the maze's edge has
            // neighbours outside the grid.
            if (level.Contains(next) && level[next].IsWalkable()) return f;
        }
        return Facing.South;
    }

    /// <summary>
    /// Runs one way, Closed to Chest to Open, with no transition leading back, so firing the
    /// trigger again once the lid is up changes nothing.
    /// </summary>
    private static AnimatorController LidController(string lid)
    {
        var controller = new AnimatorController("Chest").AddTrigger("Chest");
        var closed = controller.AddState("Closed", null);
        // The lid overshoots to -118 degrees at 0.45 s and settles back to -110 by 0.6 s, the same
        // angle the Open state then holds, so there is no jump between the two.
        var opening = controller.AddState("Chest", new AnimationClip("ChestOpen", 0.6f)
            .Animate(lid, AnimatedProperty.EulerX, AnimationCurve.Smooth(new Keyframe(0f, 0f), new Keyframe(0.45f, LidOpenAngle - 8f), new Keyframe(0.6f, LidOpenAngle))));
        var open = controller.AddState("Open", new AnimationClip("ChestHeld", 1f, loop: true)
            .Animate(lid, AnimatedProperty.EulerX, AnimationCurve.Constant(LidOpenAngle)));
        controller.AddTransition(closed, opening).When("Chest");
        controller.AddTransition(opening, open).AfterExitTime(1f);
        return controller;
    }

    private static void Show(GameObject owner, Mesh mesh, Material material)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
    }
}
