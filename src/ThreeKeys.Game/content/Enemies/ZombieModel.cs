/*
 * Assembles the zombie's body, mostly from boxes, under the same joint names as the wizard's, so
 * code that looks for limbs by path works on both. Build goes from the pelvis to the torso, head,
 * arms and legs, each part placed relative to its joint. Left and right share a loop, with the
 * sign of x as the side, and differ on purpose in sleeve length and in the whole make-up of the
 * leg.
 */
using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Character.CharacterSkin;

namespace ThreeKeys.Game.Content.Enemies;

/// <summary>
/// A zombie about five units tall, feet at the origin, facing +Z, on the character's pivots: green-grey
/// skin, a torn shirt with rags hanging and a rip over the ribs, one trouser leg torn off at the knee, a
/// bare foot, sunken glowing eyes and a hanging jaw.
/// </summary>
internal static class ZombieModel
{
    /// <summary>
    /// Matches the legs exactly: the shoe (-2.05 less half of 0.3) and the bare foot (-2.09 less
    /// half of 0.22) both end 2.2 below the hip, which puts both soles at height 0.
    /// </summary>
    public const float HipHeight = 2.2f;
    private static readonly Color EyeGlow = new(1f, 0.86f, 0.3f);

    public static void Build(Transform body, Material skin)
    {
        var p = new ModelParts(body.World, skin);
        var pelvis = p.Pivot(body, "Pelvis", new Vector3(0f, HipHeight, 0f));
        p.Part(pelvis, "Hips", Primitives.Box(new Vector3(1.25f, 0.5f, 0.78f)), Swatch.Trousers, new Vector3(0f, 0.05f, 0f));

        var torso = p.Pivot(pelvis, "Torso", Vector3.Zero);
        p.Part(torso, "Chest", Primitives.Box(new Vector3(1.45f, 1.45f, 0.8f)), Swatch.Shirt, new Vector3(0f, 0.98f, 0f));
        // The chest's front face is at z = 0.4 and this box reaches 0.42, so it shows as a thin
        // patch instead of flickering in the same plane. The stain below does likewise.
        p.Part(torso, "Rip", Primitives.Box(new Vector3(0.45f, 0.6f, 0.1f)), Swatch.Skin, new Vector3(0.32f, 1.05f, 0.37f));
        p.Part(torso, "Stain", Primitives.Box(new Vector3(0.35f, 0.3f, 0.1f)), Swatch.Belt, new Vector3(-0.4f, 0.6f, 0.37f));
        // The two arrays go together by index and must be equally long, as the loop counts by ragX
        // alone.
        float[] ragX = [-0.52f, -0.12f, 0.3f, 0.58f];
        float[] ragLength = [0.55f, 0.35f, 0.7f, 0.4f];
        // Half the length is taken off the centre, so every rag hangs from the same height of 0.3:
        // one of 0.7 is centred at -0.05 and reaches down to -0.4. The turns fan out evenly at
        // -10.5, -3.5, 3.5 and 10.5 degrees.
        for (var i = 0; i < ragX.Length; i++)
            p.Part(torso, $"Rag{i}", Primitives.Box(new Vector3(0.24f, ragLength[i], 0.08f)), Swatch.Shirt,
                new Vector3(ragX[i], 0.3f - ragLength[i] * 0.5f, 0.36f), turn: Rotations.Euler(0f, 0f, (i - 1.5f) * 7f));
        p.Part(torso, "Neck", Primitives.Cylinder(0.2f, 0.32f, 8), Swatch.Skin, new Vector3(0f, 1.8f, 0.05f));

        var head = p.Pivot(torso, "Head", new Vector3(0f, 1.9f, 0.1f));
        p.Part(head, "Face", Primitives.Sphere(0.55f, 16, 12), Swatch.Skin, new Vector3(0f, 0.5f, 0f), new Vector3(0.95f, 1.08f, 1f));
        p.Part(head, "Hair", Primitives.Sphere(0.5f, 12, 8), Swatch.Hair, new Vector3(-0.12f, 0.78f, -0.12f), new Vector3(0.9f, 0.5f, 0.9f));
        p.Part(head, "Brow", Primitives.Box(new Vector3(0.7f, 0.12f, 0.16f)), Swatch.Hair, new Vector3(0f, 0.7f, 0.46f));
        foreach (var (name, side) in new[] { ("LeftEye", -1f), ("RightEye", 1f) })
        {
            // The dark socket reaches z = 0.58 and the glowing eye 0.605, so only the eye's tip
            // stands out of it.
            p.Part(head, name + "Socket", Primitives.Sphere(0.13f, 8, 6), Swatch.Belt, new Vector3(side * 0.2f, 0.56f, 0.45f));
            p.Glow(head, name, Primitives.Sphere(0.065f, 8, 6), EyeGlow, 2.4f, new Vector3(side * 0.2f, 0.56f, 0.54f));
        }
        p.Part(head, "Jaw", Primitives.Box(new Vector3(0.44f, 0.16f, 0.3f)), Swatch.Skin, new Vector3(0f, 0.1f, 0.3f), turn: Rotations.Euler(18f, 0f, 0f));
        p.Part(head, "Mouth", Primitives.Box(new Vector3(0.34f, 0.14f, 0.08f)), Swatch.Belt, new Vector3(0f, 0.27f, 0.5f));

        foreach (var (name, side) in new[] { ("LeftArm", -1f), ("RightArm", 1f) })
        {
            var arm = p.Pivot(torso, name, new Vector3(side * 0.95f, 1.55f, 0f));
            // The left sleeve is torn short. The centre is worked out from the length, so both
            // start 0.1 above the shoulder: the left ends at -0.35, the right at -0.75.
            var sleeve = side < 0f ? 0.45f : 0.85f;
            p.Part(arm, "Sleeve", Primitives.Box(new Vector3(0.48f, sleeve, 0.52f)), Swatch.Shirt, new Vector3(0f, -sleeve * 0.5f + 0.1f, 0f));
            p.Part(arm, "Forearm", Primitives.Box(new Vector3(0.3f, 1.3f, 0.32f)), Swatch.Skin, new Vector3(0f, -1.05f, 0f));
            p.Part(arm, "Hand", Primitives.Box(new Vector3(0.34f, 0.36f, 0.22f)), Swatch.Skin, new Vector3(0f, -1.82f, 0.03f));
            // Three claws at x = -0.11, 0 and 0.11, whose tops sink 0.03 into the hand so that no
            // gap shows.
            for (var f = 0; f < 3; f++)
                p.Part(arm, $"Claw{f}", Primitives.Box(new Vector3(0.07f, 0.26f, 0.07f)), Swatch.Hair, new Vector3((f - 1) * 0.11f, -2.1f, 0.06f));
        }
        foreach (var (name, side) in new[] { ("LeftLeg", -1f), ("RightLeg", 1f) })
        {
            // A single joint at the hip with no knee: thigh, shin and foot swing as one piece.
            // GrassSteps hangs its foot triggers from the joints of these names.
            var leg = p.Pivot(pelvis, name, new Vector3(side * 0.34f, 0f, 0f));
            if (side < 0f)
            {
                p.Part(leg, "Thigh", Primitives.Box(new Vector3(0.58f, 1.95f, 0.6f)), Swatch.Trousers, new Vector3(0f, -1.02f, 0f));
                p.Part(leg, "Shoe", Primitives.Box(new Vector3(0.62f, 0.3f, 0.95f)), Swatch.Shoes, new Vector3(0f, -2.05f, 0.15f));
            }
            else
            {
                // The trouser leg ends at -1.0, and the bare shin starts slightly higher, at
                // -0.975, so the two overlap at the knee.
                p.Part(leg, "Thigh", Primitives.Box(new Vector3(0.6f, 1f, 0.62f)), Swatch.Trousers, new Vector3(0f, -0.5f, 0f));
                p.Part(leg, "Tatter", Primitives.Box(new Vector3(0.2f, 0.35f, 0.08f)), Swatch.Trousers, new Vector3(0.12f, -1.12f, 0.28f), turn: Rotations.Euler(0f, 0f, 12f));
                p.Part(leg, "Shin", Primitives.Box(new Vector3(0.4f, 1.05f, 0.42f)), Swatch.Skin, new Vector3(0f, -1.5f, 0f));
                p.Part(leg, "Foot", Primitives.Box(new Vector3(0.44f, 0.22f, 0.85f)), Swatch.Skin, new Vector3(0f, -2.09f, 0.15f));
            }
        }
    }
}
