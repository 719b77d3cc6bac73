/*
 * Assembles the wizard's body from primitive and lathed meshes under a tree of joints. Build works
 * outwards from the pelvis: torso, head and hat, arms, legs, and last the staff, which needs the
 * right arm to exist. Positions are relative to the parent joint, so moving a joint moves
 * everything below it. The joint names are looked up as paths, here and by GrassSteps, and must
 * not be changed alone.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Character.CharacterSkin;

namespace ThreeKeys.Game.Content.Enemies;

/// <summary>
/// A wizard about five and a half units tall, feet at the origin, facing +Z, on the character's pivots: a
/// long starry robe with wide sleeves and a gold sash, a white beard, a tall pointed hat with a brim, and
/// in the right hand a staff crowned with a glowing orb.
/// </summary>
internal static class WizardModel
{
    /// <summary>
    /// Chosen with the shoes: their centre lies 2.14 below the hip and they are 0.3 high, so the
    /// soles end at 2.29, just above the ground.
    /// </summary>
    public const float HipHeight = 2.3f;
    public static readonly Color OrbColour = new(1f, 0.5f, 0.15f);
    /// <summary>Where the staff sits in the right arm's space.</summary>
    private static readonly Vector3 Hand = new(0f, -1.7f, 0.12f);

    public static void Build(Transform body, Material skin)
    {
        var world = body.World;
        var p = new ModelParts(world, skin);
        var pelvis = p.Pivot(body, "Pelvis", new Vector3(0f, HipHeight, 0f));
        // Profile points are radius and height. Starting and ending at radius 0 closes the skirt
        // at the waist and underneath, so there is no open rim to look into.
        p.Part(pelvis, "Skirt", Turned(LatheProfile.Creased(new Vector2(0f, 0.25f), new Vector2(0.72f, 0.25f), new Vector2(1.25f, -2.2f), new Vector2(0f, -2.2f))),
            Swatch.Shirt, Vector3.Zero);
        // An open band without caps. At height -1.95 the skirt's radius is about 1.196, so the
        // hem's 1.2 lies just outside it and isn't swallowed by the cloth.
        p.Part(pelvis, "Hem", Turned(LatheProfile.Creased(new Vector2(1.2f, -1.95f), new Vector2(1.28f, -2.25f))), Swatch.Belt, Vector3.Zero);

        // At the pelvis's own origin, so the upper body bends at the hip while the legs, hung from
        // the pelvis, stay where they are.
        var torso = p.Pivot(pelvis, "Torso", Vector3.Zero);
        p.Part(torso, "Chest", Primitives.Box(new Vector3(1.45f, 1.55f, 0.85f)), Swatch.Shirt, new Vector3(0f, 1f, 0f));
        p.Part(torso, "Sash", Primitives.Box(new Vector3(1.5f, 0.24f, 0.9f)), Swatch.Belt, new Vector3(0f, 0.32f, 0f));
        p.Part(torso, "Collar", Primitives.Cylinder(0.5f, 0.22f, 12), Swatch.Belt, new Vector3(0f, 1.8f, 0f));

        // Without the hat the head ends at 2.3 + 1.95 + 0.5 + 0.54 = 5.29 units above the ground.
        var head = p.Pivot(torso, "Head", new Vector3(0f, 1.95f, 0f));
        p.Part(head, "Face", Primitives.Sphere(0.54f, 16, 12), Swatch.Skin, new Vector3(0f, 0.5f, 0f));
        p.Part(head, "Beard", Primitives.Sphere(0.46f, 12, 10), Swatch.Hair, new Vector3(0f, 0.02f, 0.32f), new Vector3(0.95f, 1.45f, 0.6f));
        p.Part(head, "Moustache", Primitives.Box(new Vector3(0.5f, 0.12f, 0.12f)), Swatch.Hair, new Vector3(0f, 0.36f, 0.52f));
        // Side is the sign of x. It mirrors both the position and the slant of the brows, so one
        // set of numbers serves both halves of the face.
        foreach (var (name, side) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            p.Part(head, name + "Eye", Primitives.Sphere(0.08f, 8, 6), Swatch.Eyes, new Vector3(side * 0.2f, 0.58f, 0.49f));
            p.Part(head, name + "Brow", Primitives.Box(new Vector3(0.26f, 0.08f, 0.1f)), Swatch.Hair, new Vector3(side * 0.21f, 0.72f, 0.48f),
                turn: Rotations.Euler(0f, 0f, side * -12f));
        }
        // Brim, band and crown share this tilted pivot and so lean as one.
        var hat = p.Pivot(head, "Hat", new Vector3(0f, 0.88f, -0.04f), Rotations.Euler(-8f, 0f, 6f));
        p.Part(hat, "Brim", Primitives.Cylinder(1.05f, 0.08f, 20), Swatch.Trousers, Vector3.Zero);
        p.Part(hat, "Band", Primitives.Cylinder(0.62f, 0.18f, 16), Swatch.Belt, new Vector3(0f, 0.12f, 0f));
        p.Part(hat, "Crown", Turned(LatheProfile.Creased(new Vector2(0f, 2.1f), new Vector2(0.6f, 0f), new Vector2(0f, 0f))), Swatch.Shirt, new Vector3(0f, 0.05f, 0f));

        foreach (var (name, side) in new[] { ("LeftArm", -1f), ("RightArm", 1f) })
        {
            // The pivot is the shoulder, and sleeve, cuff and hand all hang from it: the arm
            // swings stiffly, with no elbow.
            var arm = p.Pivot(torso, name, new Vector3(side * 0.98f, 1.6f, 0f));
            p.Part(arm, "Sleeve", Turned(LatheProfile.Creased(new Vector2(0f, 0.1f), new Vector2(0.3f, 0.1f), new Vector2(0.48f, -1.35f), new Vector2(0f, -1.35f))),
                Swatch.Shirt, Vector3.Zero);
            p.Part(arm, "Cuff", Turned(LatheProfile.Creased(new Vector2(0.46f, -1.2f), new Vector2(0.5f, -1.4f))), Swatch.Belt, Vector3.Zero);
            p.Part(arm, "Hand", Primitives.Sphere(0.24f, 10, 8), Swatch.Skin, new Vector3(0f, -1.62f, 0.04f));
        }
        foreach (var (name, side) in new[] { ("LeftLeg", -1f), ("RightLeg", 1f) })
        {
            // Only a shoe is made, as the skirt hides the rest, but it hangs from a hip joint so
            // that it swings in a stride. GrassSteps finds the legs by these names and skips a leg
            // it doesn't find.
            var leg = p.Pivot(pelvis, name, new Vector3(side * 0.34f, 0f, 0f));
            p.Part(leg, "Shoe", Primitives.Box(new Vector3(0.55f, 0.3f, 1f)), Swatch.Shoes, new Vector3(0f, -2.14f, 0.3f));
        }

        // Relies on the arm loop above and on the exact joint names; a renamed joint would give
        // null here and fail on the next line.
        var rightArm = body.Find("Pelvis/Torso/RightArm")!;
        var staff = p.Pivot(rightArm, "Staff", Hand);
        // The shaft is 5.6 long around a centre at 0.9, so it runs from -1.9 below the grip up to
        // 3.7, where the claw sits and the orb rests on it.
        p.Part(staff, "Shaft", Primitives.Cylinder(0.1f, 5.6f, 8), Swatch.Wood, new Vector3(0f, 0.9f, 0f));
        p.Part(staff, "Claw", Primitives.Cylinder(0.2f, 0.3f, 8), Swatch.Belt, new Vector3(0f, 3.7f, 0f));
        p.Glow(staff, "Orb", Primitives.Sphere(0.3f, 14, 10), OrbColour, 2.6f, new Vector3(0f, 4f, 0f));
        // Placed at the orb's centre, since the orb's emission only brightens the orb itself and
        // the light falling on the surroundings has to come from here.
        var light = world.CreateObject("OrbLight", staff).AddComponent<Light>();
        light.transform.localPosition = new Vector3(0f, 4f, 0f);
        light.type = LightType.Point;
        light.color = OrbColour;
        light.intensity = 1.2f;
        light.range = 9f;
    }

    /// <summary>
    /// Turns a profile around the Y axis in 18 steps. The texture coordinates run around and along
    /// the shape, and Part afterwards maps them onto the chosen swatch.
    /// </summary>
    private static Mesh Turned(LathePoint[] profile)
    {
        var builder = new MeshBuilder();
        Lathe.Add(builder, Vector3.Zero, Vector3.UnitY, Vector3.UnitZ, profile, 18, (_, _, turn, along) => new Vector2(turn, along));
        return builder.ToMesh("Turned");
    }
}
