/*
 * Builds the headgear, clothing and carried items that distinguish the characters, as meshes
 * attached to a model's joints. The first call to Place makes the lazy Shapes table, in which one
 * method per character adds balls, boxes, limbs and turned profiles to a fresh Outfit, and the
 * Outfit then turns its joint sculpts into meshes. Later calls reuse those meshes and create only
 * new parts for the given joints and material. Two orders hold it together: the position in the
 * outfit list is the character id, and the joint order is the same in Place and in Outfit.Meshes.
 * Coordinates are local to each joint, with +Y up and +Z towards the face.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Character.CharacterSkin;

namespace ThreeKeys.Game.Content.Character;

/// <summary>
/// What makes each character's silhouette its own, by character id: hats, helmets, hair and beards on the
/// head; collars, capes, packs and armour on the chest and shoulders; robes, coats and kilts from the hips.
/// Pieces take the colours of the character's skin (gear, trim, hair, shirt), so one outfit per character.
/// </summary>
internal static class CharacterOutfits
{
    /// <summary>
    /// Axis for pieces turned around the vertical. In their profiles X is the distance from this
    /// axis and Y the height above the given centre.
    /// </summary>
    private static readonly Vector3 Up = Vector3.UnitY;

    /// <summary>Every character's outfit on the joints of one model, by character id.</summary>
    public static GameObject[][] Place(BodyJoints joints, Material skin)
    {
        // The first read sculpts all outfits, so the first model placed bears that cost and later
        // ones share the same meshes.
        var shapes = Shapes.Value;
        // Must list the joints in the order that Outfit.Meshes lists its sculpts, because the two
        // are matched by index alone. Swapping two entries here would still compile but would
        // hang, say, the belt pieces on an arm.
        Transform[] at = { joints.Head, joints.Torso, joints.Pelvis, joints.LeftArm, joints.RightArm, joints.RightElbow };
        var placed = new GameObject[shapes.Length][];
        for (var id = 0; id < shapes.Length; id++)
        {
            var pieces = new List<GameObject>();
            // A null mesh means the outfit has nothing on that joint, so no part is made and the
            // row holds only real pieces. The Ranger, for example, yields two: head and torso.
            for (var j = 0; j < at.Length; j++)
                if (shapes[id][j] is { } mesh) pieces.Add(CharacterModel.Part(at[j], mesh.name, mesh, skin).gameObject);
            // Rows are kept by character id, so one character's pieces can be handled as a set.
            // Pieces of all outfits now sit on the same joints, and nothing here hides any of
            // them.
            placed[id] = pieces.ToArray();
        }
        return placed;
    }

    /// <summary>Each outfit's meshes by joint (head, torso, pelvis, left arm, right arm, right forearm), sculpted once per run.</summary>
    private static readonly Lazy<Mesh?[][]> Shapes = new(() =>
    {
        // The index in this list is the character id, and it must follow the order of
        // CharacterRoster.Looks: 0 is Explorer, 7 Pirate, 20 GoldenHero. Nothing matches them by
        // name, so a character added or moved in one list needs the same change in the other.
        Func<Outfit, Outfit>[] outfits =
        {
            Explorer, Ranger, Scout, Miner, Sailor, Knight, Ninja, Pirate, Farmer, Wizard, Doctor,
            Chef, Astronaut, Viking, Detective, Firefighter, Painter, Mechanic, Pharaoh, Samurai, GoldenHero,
        };
        var shapes = new Mesh?[outfits.Length][];
        // Each method gets its own empty Outfit, fills it and returns it. All meshes of one outfit
        // share a name, so the Pirate's head and torso are both "Outfit7".
        for (var id = 0; id < outfits.Length; id++) shapes[id] = outfits[id](new Outfit()).Meshes("Outfit" + id);
        return shapes;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    private static Outfit Explorer(Outfit o)
    {
        o.Head.Ball(Swatch.Gear, new(0f, 1.0f, 0f), new(0.74f, 0.5f, 0.76f));
        // The brim spans 0.92 to 0.97 and the band starts at 0.95, so the two overlap by 0.02 and
        // leave no gap between them.
        Brim(o.Head, Swatch.Gear, 0.92f, 1f, 0.05f);
        Band(o.Head, Swatch.Trim, 0.95f, 0.74f, 0.1f);
        o.Torso.Box(Swatch.Trim, new(0f, 1.05f, -0.62f), new(0.9f, 1f, 0.42f))
            .Limb(Swatch.Gear, new(-0.5f, 1.62f, -0.68f), new(0.5f, 1.62f, -0.68f), 0.16f, 0.16f);
        return o;
    }

    private static Outfit Ranger(Outfit o)
    {
        Brim(o.Head, Swatch.Gear, 1.02f, 1.18f, 0.05f);
        // The crown is a cone 0.6 high with a slightly flattened tip. Its base is at the same
        // height as the brim's underside, so the brim hides the join.
        o.Head.Turned(Swatch.Gear, new(0f, 1.02f, 0f), Up, LatheProfile.Creased(new(0f, 0.6f), new(0.22f, 0.58f), new(0.6f, 0f), new(0f, 0f)));
        Band(o.Head, Swatch.Trim, 1.05f, 0.6f, 0.1f);
        Scarf(o, Swatch.Trim);
        return o;
    }

    private static Outfit Scout(Outfit o)
    {
        Cap(o, Swatch.Gear, forward: true);
        Scarf(o, Swatch.Trim);
        o.Torso.Box(Swatch.Gear, new(0f, 1.0f, -0.6f), new(0.8f, 0.9f, 0.36f));
        return o;
    }

    private static Outfit Miner(Outfit o)
    {
        o.Head.Ball(Swatch.Gear, new(0f, 1.0f, 0f), new(0.76f, 0.54f, 0.78f));
        Brim(o.Head, Swatch.Gear, 0.94f, 0.88f, 0.05f);
        o.Head.Limb(Swatch.Trim, new(0f, 1.12f, 0.66f), new(0f, 1.12f, 0.84f), 0.16f, 0.16f)
            .Ball(Swatch.EyeWhite, new(0f, 1.12f, 1.0f), new(0.13f, 0.13f, 0.04f));
        // Braces mirrored about the chest's centre: X and the roll angle both change sign, so an
        // edit to one side needs the opposite edit on the other.
        o.Torso.Box(Swatch.Trim, new(-0.36f, 1.1f, 0.48f), new(0.1f, 1.4f, 0.1f), Rotations.Euler(0f, 0f, -6f))
            .Box(Swatch.Trim, new(0.36f, 1.1f, 0.48f), new(0.1f, 1.4f, 0.1f), Rotations.Euler(0f, 0f, 6f));
        return o;
    }

    private static Outfit Sailor(Outfit o)
    {
        o.Head.Turned(Swatch.Gear, new(0f, 1.1f, 0f), Up, LatheProfile.Creased(new(0f, 0.24f), new(0.62f, 0.24f), new(0.6f, 0f), new(0f, 0f)));
        Band(o.Head, Swatch.Trim, 1.12f, 0.62f, 0.08f);
        o.Torso.Box(Swatch.Trim, new(0f, 1.56f, -0.46f), new(1.1f, 0.7f, 0.1f), Rotations.Euler(-12f, 0f, 0f))
            .Ball(Swatch.Trim, new(0f, 1.62f, 0.46f), new(0.2f, 0.14f, 0.1f))
            .Box(Swatch.Trim, new(0f, 1.4f, 0.48f), new(0.12f, 0.34f, 0.08f));
        return o;
    }

    private static Outfit Knight(Outfit o)
    {
        // The dome is set slightly back, while the cheek plates and nose guard are separate boxes
        // around the face, with the crest on top.
        o.Head.Ball(Swatch.Gear, new(0f, 0.86f, -0.04f), new(0.75f, 0.62f, 0.71f))
            .Box(Swatch.Gear, new(-0.6f, 0.5f, 0.16f), new(0.14f, 0.6f, 0.62f))
            .Box(Swatch.Gear, new(0.6f, 0.5f, 0.16f), new(0.14f, 0.6f, 0.62f))
            .Box(Swatch.Gear, new(0f, 0.78f, 0.66f), new(0.1f, 0.42f, 0.06f))
            .Ball(Swatch.Trim, new(0f, 1.48f, -0.18f), new(0.12f, 0.34f, 0.5f));
        o.Torso.Ball(Swatch.Gear, new(0f, 1.15f, 0.1f), new(0.8f, 0.74f, 0.55f));
        // Shoulder guards belong to the arm joints and not to the chest, so that they go with the
        // arms.
        o.LeftArm.Ball(Swatch.Gear, new(0f, 0.02f, 0f), new(0.4f, 0.3f, 0.4f));
        o.RightArm.Ball(Swatch.Gear, new(0f, 0.02f, 0f), new(0.4f, 0.3f, 0.4f));
        return o;
    }

    private static Outfit Ninja(Outfit o)
    {
        o.Head.Ball(Swatch.Gear, new(0f, 0.86f, -0.06f), new(0.72f, 0.6f, 0.69f))
            .Ball(Swatch.Gear, new(0f, 0.36f, 0.12f), new(0.69f, 0.3f, 0.56f))
            .Limb(Swatch.Trim, new(-0.7f, 0.9f, 0f), new(0.7f, 0.9f, 0f), 0.07f, 0.07f)
            .Box(Swatch.Trim, new(0.15f, 0.7f, -0.8f), new(0.1f, 0.5f, 0.04f), Rotations.Euler(20f, 0f, 15f))
            .Box(Swatch.Trim, new(-0.1f, 0.66f, -0.8f), new(0.1f, 0.5f, 0.04f), Rotations.Euler(20f, 0f, -10f));
        Band(o.Head, Swatch.Trim, 0.86f, 0.73f, 0.12f);
        return o;
    }

    private static Outfit Pirate(Outfit o)
    {
        o.Head.Ball(Swatch.Gear, new(0f, 1.06f, 0f), new(0.68f, 0.38f, 0.68f));
        // Three upturned flaps make a three-cornered hat. The yaws are 180, 300 and 420 (that is,
        // 60) degrees, which puts one flap squarely at the back and two at the front sides, so a
        // corner points forward.
        for (var k = 0; k < 3; k++)
        {
            var turn = Rotations.Euler(0f, 180f + k * 120f, 0f);
            // The same turn moves the flap out from the centre and orients it, so its flat side
            // faces outwards. The -18 degree tilt is combined after the turn in the product;
            // rotations do not commute, so the factors cannot be swapped freely.
            o.Head.Box(Swatch.Gear, new Vector3(0f, 1.12f, 0f) + Vector3.Transform(new Vector3(0f, 0f, 0.66f), turn),
                new(1.2f, 0.36f, 0.07f), turn * Rotations.Euler(-18f, 0f, 0f));
        }
        o.Head.Ball(Swatch.Eyes, new(0.24f, 0.66f, 0.6f), new(0.17f, 0.18f, 0.07f))
            .Box(Swatch.Eyes, new(0f, 0.82f, 0.56f), new(1.3f, 0.04f, 0.05f), Rotations.Euler(0f, 0f, -18f));
        // A sash around the lower torso. The profile never reaches the axis, so it is an open
        // ring, and the 0.72 Z scale makes it oval like a body rather than round.
        o.Torso.Turned(Swatch.Trim, Vector3.Zero, Up, BodySculpt.Smooth(new(0.63f, 0.5f), new(0.7f, 0.42f), new(0.7f, 0.16f), new(0.63f, 0.1f)), new(1f, 1f, 0.72f));
        return o;
    }

    private static Outfit Farmer(Outfit o)
    {
        Brim(o.Head, Swatch.Gear, 1.0f, 1.12f, 0.05f);
        o.Head.Turned(Swatch.Gear, new(0f, 1.0f, 0f), Up, LatheProfile.Creased(new(0f, 0.36f), new(0.54f, 0.36f), new(0.6f, 0f), new(0f, 0f)));
        Band(o.Head, Swatch.Trim, 1.03f, 0.6f, 0.1f);
        // Bib and straps use the trousers swatch, so together with the legs they read as one pair
        // of dungarees.
        o.Torso.Box(Swatch.Trousers, new(0f, 0.95f, 0.44f), new(0.8f, 0.8f, 0.12f))
            .Box(Swatch.Trousers, new(-0.34f, 1.5f, 0.38f), new(0.12f, 0.6f, 0.1f))
            .Box(Swatch.Trousers, new(0.34f, 1.5f, 0.38f), new(0.12f, 0.6f, 0.1f));
        return o;
    }

    private static Outfit Wizard(Outfit o)
    {
        Brim(o.Head, Swatch.Gear, 1.0f, 1.08f, 0.05f);
        o.Head.Turned(Swatch.Gear, new(0f, 1.0f, 0f), Up, BodySculpt.Smooth(new(0f, 1.65f), new(0.12f, 1.4f), new(0.3f, 0.9f), new(0.5f, 0.35f), new(0.64f, 0f), new(0f, 0f)));
        Band(o.Head, Swatch.Trim, 1.06f, 0.62f, 0.12f);
        o.Head.Ball(Swatch.Hair, new(0f, 0.1f, 0.36f), new(0.44f, 0.52f, 0.3f))
            .Ball(Swatch.Hair, new(0f, -0.3f, 0.4f), new(0.22f, 0.3f, 0.18f));
        // Robe starts 0.45 above the pelvis joint and places its middle point halfway between
        // (0.7, 0.1) and the hem, so the side falls straight. Here that gives (0.875, -0.725),
        // then the hem at (1.05, -1.55) and a small inward lip at (1.0, -1.59).
        Robe(o, Swatch.Shirt, 1.55f, 1.05f);
        return o;
    }

    private static Outfit Doctor(Outfit o)
    {
        Band(o.Head, Swatch.Eyes, 0.98f, 0.68f, 0.07f);
        // Turned around Z instead of Up, so the flat disc faces forward from the forehead.
        o.Head.Turned(Swatch.EyeWhite, new(0f, 1.02f, 0.66f), Vector3.UnitZ, LatheProfile.Creased(new(0f, 0.04f), new(0.2f, 0.04f), new(0.2f, 0f), new(0f, 0f)));
        // Nine beads form the stethoscope's tube, as the loop includes both ends. The angle runs
        // from 18 to 162 degrees: the first bead is near (0.40, 1.63), the fifth is the lowest at
        // (0, 1.28, 0.48), and the last mirrors the first.
        for (var i = 0; i <= 8; i++)
        {
            var a = MathF.PI * (0.1f + 0.8f * i / 8f);
            o.Torso.Ball(Swatch.Eyes, new(MathF.Cos(a) * 0.42f, 1.78f - MathF.Sin(a) * 0.5f, 0.42f + MathF.Sin(a) * 0.06f), new(0.05f, 0.05f, 0.05f), detail: 6);
        }
        o.Torso.Turned(Swatch.EyeWhite, new(0.2f, 1.28f, 0.48f), Vector3.UnitZ, LatheProfile.Creased(new(0f, 0.05f), new(0.1f, 0.05f), new(0.1f, 0f), new(0f, 0f)));
        Robe(o, Swatch.Gear, 1.05f, 0.86f);
        return o;
    }

    private static Outfit Chef(Outfit o)
    {
        o.Head.Turned(Swatch.Gear, new(0f, 0.95f, 0f), Up, LatheProfile.Creased(new(0f, 0.42f), new(0.64f, 0.42f), new(0.66f, 0f), new(0f, 0f)));
        o.Head.Ball(Swatch.Gear, new(0f, 1.62f, 0f), new(0.5f, 0.36f, 0.5f));
        // Five puffs stand 72 degrees apart around the hat, the first straight ahead at Z 0.46,
        // while the single ball above fills the middle.
        for (var k = 0; k < 5; k++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * k / 5f);
            o.Head.Ball(Swatch.Gear, new(sin * 0.46f, 1.48f, cos * 0.46f), new(0.34f, 0.3f, 0.34f));
        }
        Scarf(o, Swatch.Trim);
        return o;
    }

    private static Outfit Astronaut(Outfit o)
    {
        // The helmet is centred behind the head joint and its rim is a separate ring: a small
        // circle 0.66 from the Z axis, swept around it to frame the face.
        o.Head.Ball(Swatch.Gear, new(0f, 0.7f, -0.26f), new(0.86f, 0.88f, 0.72f), detail: 18)
            .Turned(Swatch.Trim, new(0f, 0.64f, 0.36f), Vector3.UnitZ, LatheProfile.Circle(new(0.66f, 0f), 0.1f, 8), segments: 24);
        o.Torso.Box(Swatch.Gear, new(0f, 1.1f, -0.62f), new(1.1f, 1.3f, 0.5f))
            .Box(Swatch.Trim, new(0f, 1.2f, 0.5f), new(0.5f, 0.36f, 0.14f));
        return o;
    }

    private static Outfit Viking(Outfit o)
    {
        o.Head.Ball(Swatch.Gear, new(0f, 0.94f, -0.02f), new(0.73f, 0.52f, 0.71f));
        Band(o.Head, Swatch.Trim, 0.92f, 0.74f, 0.12f);
        // Runs exactly twice, for -1 and 1, to mirror the horns. Both limbs of a horn share the
        // point at 0.98 and the thickness 0.1 there, so the bend has no step; change the two
        // together.
        for (var side = -1f; side <= 1f; side += 2f)
            o.Head.Limb(Swatch.EyeWhite, new(side * 0.62f, 1.04f, 0.06f), new(side * 0.98f, 1.3f, 0.12f), 0.15f, 0.1f)
                .Limb(Swatch.EyeWhite, new(side * 0.98f, 1.3f, 0.12f), new(side * 1.04f, 1.72f, 0.16f), 0.1f, 0.025f);
        o.Head.Ball(Swatch.Hair, new(0f, 0.12f, 0.34f), new(0.52f, 0.5f, 0.32f))
            .Ball(Swatch.Hair, new(-0.16f, 0.42f, 0.6f), new(0.18f, 0.06f, 0.06f), Rotations.Euler(0f, 0f, 15f))
            .Ball(Swatch.Hair, new(0.16f, 0.42f, 0.6f), new(0.18f, 0.06f, 0.06f), Rotations.Euler(0f, 0f, -15f));
        return o;
    }

    private static Outfit Detective(Outfit o)
    {
        Brim(o.Head, Swatch.Gear, 1.0f, 0.94f, 0.05f);
        o.Head.Turned(Swatch.Gear, new(0f, 1.0f, 0f), Up, BodySculpt.Smooth(new(0f, 0.44f), new(0.4f, 0.42f), new(0.56f, 0.3f), new(0.6f, 0f), new(0f, 0f)));
        Band(o.Head, Swatch.Eyes, 1.04f, 0.6f, 0.1f);
        // A shoulder cape, open at the neck and at its lower edge. It shares its swatch with the
        // robe below, so the two read as one coat.
        o.Torso.Turned(Swatch.Gear, Vector3.Zero, Up, BodySculpt.Smooth(new(0.3f, 1.95f), new(0.7f, 1.78f), new(0.95f, 1.45f), new(1.0f, 1.15f)), new(1f, 1f, 0.74f));
        Robe(o, Swatch.Gear, 1.1f, 0.9f);
        return o;
    }

    private static Outfit Firefighter(Outfit o)
    {
        // The thin second ball sits further back than the dome, which makes the brim reach out
        // more behind the neck than over the face.
        o.Head.Ball(Swatch.Gear, new(0f, 1.0f, -0.04f), new(0.75f, 0.5f, 0.77f))
            .Ball(Swatch.Gear, new(0f, 0.9f, -0.3f), new(0.9f, 0.07f, 0.88f))
            .Limb(Swatch.Gear, new(0f, 1.46f, -0.6f), new(0f, 1.46f, 0.6f), 0.06f, 0.06f)
            .Box(Swatch.Trim, new(0f, 1.16f, 0.72f), new(0.34f, 0.42f, 0.06f), Rotations.Euler(-25f, 0f, 0f));
        o.Torso.Limb(Swatch.Trim, new(0f, 1.66f, -0.62f), new(0f, 0.6f, -0.62f), 0.26f, 0.26f);
        return o;
    }

    private static Outfit Painter(Outfit o)
    {
        o.Head.Ball(Swatch.Gear, new(0.14f, 1.14f, -0.02f), new(0.76f, 0.22f, 0.76f), Rotations.Euler(0f, 0f, 14f))
            .Limb(Swatch.Gear, new(0.1f, 1.34f, 0f), new(0.1f, 1.5f, 0f), 0.05f, 0.04f);
        o.Torso.Ball(Swatch.Trim, new(-0.18f, 1.76f, 0.4f), new(0.2f, 0.12f, 0.08f))
            .Ball(Swatch.Trim, new(0.18f, 1.76f, 0.4f), new(0.2f, 0.12f, 0.08f))
            .Ball(Swatch.Trim, new(0f, 1.76f, 0.44f), new(0.07f, 0.07f, 0.07f));
        // The palette is on the forearm joint, at about the hand's distance below the elbow, so
        // bending the arm carries it along.
        o.RightElbow.Ball(Swatch.Wood, new(0.05f, -0.88f, 0.36f), new(0.36f, 0.04f, 0.28f));
        return o;
    }

    private static Outfit Mechanic(Outfit o)
    {
        Cap(o, Swatch.Gear, forward: false);
        // Goggles pushed up on the forehead: each pale lens is smaller than its dark rim and 0.06
        // further forward, so the rim shows around it.
        o.Head.Ball(Swatch.Eyes, new(-0.22f, 1.08f, 0.56f), new(0.14f, 0.1f, 0.08f))
            .Ball(Swatch.Eyes, new(0.22f, 1.08f, 0.56f), new(0.14f, 0.1f, 0.08f))
            .Ball(Swatch.EyeWhite, new(-0.22f, 1.08f, 0.62f), new(0.09f, 0.06f, 0.04f))
            .Ball(Swatch.EyeWhite, new(0.22f, 1.08f, 0.62f), new(0.09f, 0.06f, 0.04f));
        o.Pelvis.Box(Swatch.Trim, new(0.55f, -0.05f, 0.25f), new(0.22f, 0.34f, 0.3f))
            .Box(Swatch.Trim, new(-0.55f, -0.05f, 0.25f), new(0.22f, 0.34f, 0.3f));
        o.RightElbow.Limb(Swatch.Gear, new(0f, -0.86f, 0.2f), new(0f, -0.86f, 0.75f), 0.05f, 0.05f)
            .Box(Swatch.Gear, new(0f, -0.86f, 0.8f), new(0.08f, 0.22f, 0.12f));
        return o;
    }

    private static Outfit Pharaoh(Outfit o)
    {
        o.Head.Ball(Swatch.Stripes, new(0f, 0.9f, -0.06f), new(0.75f, 0.6f, 0.71f))
            .Box(Swatch.Stripes, new(-0.72f, 0.34f, -0.02f), new(0.16f, 1.0f, 0.56f), Rotations.Euler(0f, 0f, -9f))
            .Box(Swatch.Stripes, new(0.72f, 0.34f, -0.02f), new(0.16f, 1.0f, 0.56f), Rotations.Euler(0f, 0f, 9f))
            .Box(Swatch.Stripes, new(0f, 0.3f, -0.5f), new(1.3f, 1.0f, 0.2f))
            .Box(Swatch.Gear, new(0f, 1.0f, 0.63f), new(1.1f, 0.1f, 0.05f))
            .Ball(Swatch.Gear, new(0f, 1.14f, 0.66f), new(0.07f, 0.15f, 0.06f))
            .Limb(Swatch.Hair, new(0f, 0.2f, 0.52f), new(0f, -0.08f, 0.5f), 0.07f, 0.06f);
        // The collar's profile goes out along the top, down the edge and back underneath, which
        // gives it thickness. It starts 0.3 from the axis to leave room for the neck.
        o.Torso.Turned(Swatch.Stripes, new(0f, 1.74f, 0f), Up, LatheProfile.Creased(new(0.3f, 0.14f), new(0.92f, -0.16f), new(0.92f, -0.24f), new(0.3f, 0.08f)), new(1f, 1f, 0.74f), 24)
            .Box(Swatch.Stripes, new(-0.56f, 1.44f, 0.42f), new(0.26f, 0.62f, 0.12f))
            .Box(Swatch.Stripes, new(0.56f, 1.44f, 0.42f), new(0.26f, 0.62f, 0.12f));
        Robe(o, Swatch.Trousers, 0.9f, 0.86f);
        return o;
    }

    private static Outfit Samurai(Outfit o)
    {
        o.Head.Ball(Swatch.Gear, new(0f, 0.96f, -0.02f), new(0.75f, 0.5f, 0.73f))
            .Ball(Swatch.Gear, new(0f, 0.62f, -0.4f), new(0.92f, 0.46f, 0.5f))
            .Box(Swatch.Trim, new(0f, 1.1f, 0.66f), new(0.2f, 0.16f, 0.06f));
        for (var side = -1f; side <= 1f; side += 2f)
            o.Head.Limb(Swatch.Trim, new(side * 0.06f, 1.14f, 0.68f), new(side * 0.56f, 1.7f, 0.7f), 0.06f, 0.025f);
        // Shoulder plates hang from the arm joints, with X offset and roll mirrored between left
        // and right.
        o.LeftArm.Box(Swatch.Gear, new(-0.08f, -0.22f, 0f), new(0.22f, 0.62f, 0.6f), Rotations.Euler(0f, 0f, 12f));
        o.RightArm.Box(Swatch.Gear, new(0.08f, -0.22f, 0f), new(0.22f, 0.62f, 0.6f), Rotations.Euler(0f, 0f, -12f));
        o.Torso.Ball(Swatch.Gear, new(0f, 1.1f, 0.08f), new(0.79f, 0.76f, 0.55f));
        Robe(o, Swatch.Gear, 0.85f, 0.9f);
        return o;
    }

    private static Outfit GoldenHero(Outfit o)
    {
        Band(o.Head, Swatch.Trim, 1.02f, 0.69f, 0.1f);
        o.Head.Ball(Swatch.Gear, new(0f, 1.08f, 0.66f), new(0.09f, 0.11f, 0.06f));
        // The cape is a thin slab behind the back, tilted about X. On the chest, the smaller
        // emblem disc is centred 0.05 in front of the larger one so that it stays visible.
        o.Torso.Box(Swatch.Gear, new(0f, 0.86f, -0.62f), new(1.5f, 2.1f, 0.08f), Rotations.Euler(10f, 0f, 0f))
            .Ball(Swatch.Trim, new(-0.5f, 1.76f, 0.36f), new(0.12f, 0.12f, 0.08f))
            .Ball(Swatch.Trim, new(0.5f, 1.76f, 0.36f), new(0.12f, 0.12f, 0.08f))
            .Ball(Swatch.Trim, new(0f, 1.28f, 0.5f), new(0.24f, 0.24f, 0.08f))
            .Ball(Swatch.Gear, new(0f, 1.28f, 0.55f), new(0.12f, 0.12f, 0.05f));
        return o;
    }

    /// <summary>
    /// A solid disc: the profile starts and ends on the axis, closing top and underside. It fills
    /// the heights from y to y + thickness.
    /// </summary>
    private static void Brim(BodySculpt head, Swatch swatch, float y, float radius, float thickness) =>
        head.Turned(swatch, new(0f, y, 0f), Up, LatheProfile.Creased(new(0f, thickness), new(radius, thickness), new(radius, 0f), new(0f, 0f)), segments: 24);

    /// <summary>
    /// Only an outer wall, bulging by 0.02 at half height, so the radius must be about that of the
    /// hat beneath or the band sinks in or floats. For y 0.95, radius 0.74 and height 0.1 the
    /// widest ring is 0.76 at height 1.0.
    /// </summary>
    private static void Band(BodySculpt head, Swatch swatch, float y, float radius, float height) =>
        head.Turned(swatch, new(0f, y, 0f), Up, LatheProfile.Creased(new(radius, height), new(radius + 0.02f, height * 0.5f), new(radius, 0f)), segments: 24);

    /// <summary>
    /// The flag flips both the peak's Z and its tilt, so that it slopes the same way relative to
    /// the head whether worn forwards or backwards.
    /// </summary>
    private static void Cap(Outfit o, Swatch swatch, bool forward) =>
        o.Head.Ball(swatch, new(0f, 1.0f, -0.02f), new(0.72f, 0.44f, 0.72f))
            .Box(swatch, new(0f, 0.96f, forward ? 0.74f : -0.74f), new(0.86f, 0.05f, 0.5f), Rotations.Euler(forward ? -8f : 8f, 0f, 0f))
            .Ball(swatch, new(0f, 1.44f, -0.02f), new(0.07f, 0.05f, 0.07f));

    /// <summary>
    /// A ring around the neck with a knot at the front of the chest.
    /// </summary>
    private static void Scarf(Outfit o, Swatch swatch) =>
        o.Torso.Turned(swatch, new(0f, 1.78f, 0f), Up, BodySculpt.Smooth(new(0.24f, 0.12f), new(0.5f, 0f), new(0.46f, -0.1f), new(0.24f, 0f)), new(1f, 1f, 0.9f))
            .Ball(swatch, new(0f, 1.56f, 0.44f), new(0.22f, 0.26f, 0.08f));

    /// <summary>A robe, coat or kilt hanging from the waist, <paramref name="length"/> long, flaring to <paramref name="hem"/>.</summary>
    private static void Robe(Outfit o, Swatch swatch, float length, float hem) =>
        o.Pelvis.Turned(swatch, Vector3.Zero, Up, BodySculpt.Smooth(new(0.62f, 0.45f), new(0.7f, 0.1f), new(0.5f * (0.7f + hem), 0.5f * (0.1f - length)), new(hem, -length), new(hem - 0.05f, -length - 0.04f)),
            new(1f, 1f, 0.82f), 20);

    /// <summary>One character's pieces, gathered per joint.</summary>
    private sealed class Outfit
    {
        /// <summary>
        /// Every sculpt exists from the start, so outfit methods can add to any joint without a
        /// check; the unused ones just stay empty.
        /// </summary>
        public readonly BodySculpt Head = new(), Torso = new(), Pelvis = new(), LeftArm = new(), RightArm = new(), RightElbow = new();

        /// <summary>
        /// An untouched sculpt becomes null, which Place skips. This order is the joint index used
        /// there, so change both lists together.
        /// </summary>
        public Mesh?[] Meshes(string name) => Array.ConvertAll(new[] { Head, Torso, Pelvis, LeftArm, RightArm, RightElbow },
            sculpt => sculpt.IsEmpty ? null : sculpt.ToMesh(name));
    }
}
