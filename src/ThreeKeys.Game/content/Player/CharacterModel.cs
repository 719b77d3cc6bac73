/*
 * Builds the character's blocky body, and the pair of forearms for the first-person view, out of
 * primitive meshes. Empty pivot objects form the skeleton and the visible parts hang from them, so
 * turning one pivot carries along whatever is below it. The path constants spell out that
 * hierarchy for the animation clips, which find the pivots by name. Each part's texture
 * coordinates are moved onto one swatch of the skin texture, which lets one material serve the
 * whole figure. Both builders return the renderers they made, so the caller can reach them without
 * searching the hierarchy.
 */
using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Player.CharacterSkin;

namespace ThreeKeys.Game.Content.Player;

/// <summary>
/// A humanoid about five units tall, feet at the origin, facing +Z: legs and arms hang from pivots the
/// animations swing ("Pelvis", "Pelvis/Torso", "Pelvis/Torso/Head", ".../LeftArm", ".../RightArm",
/// "Pelvis/LeftLeg", "Pelvis/RightLeg"). Every part wears the one skin material.
/// </summary>
internal static class CharacterModel
{
    /// <summary>
    /// Height of the hip pivot above the feet. The shoe's centre is 2.14 below it and its half
    /// height is 0.16, so the sole sits at 2.3 - 2.14 - 0.16 = 0. The clips use this value as the
    /// resting hip height; changing it means changing the leg parts as well.
    /// </summary>
    public const float HipHeight = 2.3f;
    /// <summary>
    /// These paths must match the object names and parents set up in Build, since the clips address
    /// pivots by them. Renaming or reparenting a pivot there means changing its path here.
    /// </summary>
    public const string Pelvis = "Pelvis";
    public const string Torso = "Pelvis/Torso";
    /// <summary>
    /// No clip in BodyAnimations turns the head by itself; it follows the torso.
    /// </summary>
    public const string Head = "Pelvis/Torso/Head";
    public const string LeftArm = "Pelvis/Torso/LeftArm";
    public const string RightArm = "Pelvis/Torso/RightArm";
    public const string LeftLeg = "Pelvis/LeftLeg";
    public const string RightLeg = "Pelvis/RightLeg";
    /// <summary>Where the right hand holds the torch, in the right arm's space.</summary>
    public static readonly Vector3 RightHand = new(0f, -1.68f, 0.1f);

    /// <summary>Builds the body under <paramref name="body"/> and returns its renderers.</summary>
    public static MeshRenderer[] Build(Transform body, Material skin)
    {
        // Filled by the local function Part, in the order the parts are made.
        var renderers = new List<MeshRenderer>();
        var world = body.World;
        var pelvis = Pivot(body, "Pelvis", new Vector3(0f, HipHeight, 0f));
        Part(pelvis, "Hips", Primitives.Box(new Vector3(1.3f, 0.5f, 0.8f)), Swatch.Trousers, new Vector3(0f, 0.05f, 0f));

        // Sits at the same point as the pelvis, so leaning the torso bends the body at the hips
        // and leaves the legs alone. Tilting the pelvis instead tips the whole figure, which is
        // how the fall works.
        var torso = Pivot(pelvis, "Torso", Vector3.Zero);
        Part(torso, "Chest", Primitives.Box(new Vector3(1.5f, 1.5f, 0.85f)), Swatch.Shirt, new Vector3(0f, 1f, 0f));
        Part(torso, "Belt", Primitives.Box(new Vector3(1.42f, 0.22f, 0.82f)), Swatch.Belt, new Vector3(0f, 0.25f, 0f));
        Part(torso, "Neck", Primitives.Cylinder(0.22f, 0.3f, 10), Swatch.Skin, new Vector3(0f, 1.85f, 0f));

        var head = Pivot(torso, "Head", new Vector3(0f, 1.95f, 0f));
        Part(head, "Face", Primitives.Sphere(0.56f, 18, 12), Swatch.Skin, new Vector3(0f, 0.5f, 0f));
        // Squashed to 0.7 of its height and moved up, its top is 0.66 + 0.42 = 1.08 above the head
        // pivot, just over the face's 1.06, so the skin does not show through at the crown.
        Part(head, "Hair", Primitives.Sphere(0.6f, 18, 12), Swatch.Hair, new Vector3(0f, 0.66f, -0.04f), new Vector3(1f, 0.7f, 1f));
        // The eye's centre lies about 0.54 from the centre of the face, just under its 0.56
        // radius, so roughly half of the eye stands out.
        Part(head, "LeftEye", Primitives.Sphere(0.085f, 8, 6), Swatch.Eyes, new Vector3(-0.2f, 0.58f, 0.5f));
        Part(head, "RightEye", Primitives.Sphere(0.085f, 8, 6), Swatch.Eyes, new Vector3(0.2f, 0.58f, 0.5f));
        Part(head, "Nose", Primitives.Box(new Vector3(0.12f, 0.18f, 0.14f)), Swatch.Skin, new Vector3(0f, 0.45f, 0.56f));
        Part(head, "Mouth", Primitives.Box(new Vector3(0.24f, 0.05f, 0.05f)), Swatch.Eyes, new Vector3(0f, 0.28f, 0.52f));

        foreach (var (name, side) in new[] { ("LeftArm", -1f), ("RightArm", 1f) })
        {
            // The shoulder is set so that the sleeve touches the chest: 0.98 less half the
            // sleeve's width, 0.23, is 0.75, half the chest's width.
            var arm = Pivot(torso, name, new Vector3(side * 0.98f, 1.6f, 0f));
            // The parts lie below the pivot so that the arm swings from the shoulder, and sleeve
            // and forearm overlap slightly to hide the joint.
            Part(arm, "Sleeve", Primitives.Box(new Vector3(0.46f, 0.75f, 0.5f)), Swatch.Shirt, new Vector3(0f, -0.3f, 0f));
            Part(arm, "Forearm", Primitives.Box(new Vector3(0.36f, 0.95f, 0.38f)), Swatch.Skin, new Vector3(0f, -1.1f, 0f));
            Part(arm, "Hand", Primitives.Sphere(0.25f, 10, 8), Swatch.Skin, new Vector3(0f, -1.68f, 0.04f));
        }
        foreach (var (name, side) in new[] { ("LeftLeg", -1f), ("RightLeg", 1f) })
        {
            // The legs hang from the pelvis, not the torso, so a running lean doesn't drag them
            // along. At 0.36 from the middle, the 0.64 wide shoes keep a gap of 0.08.
            var leg = Pivot(pelvis, name, new Vector3(side * 0.36f, 0f, 0f));
            Part(leg, "Thigh", Primitives.Box(new Vector3(0.6f, 2f, 0.62f)), Swatch.Trousers, new Vector3(0f, -1.05f, 0f));
            Part(leg, "Shoe", Primitives.Box(new Vector3(0.64f, 0.32f, 0.98f)), Swatch.Shoes, new Vector3(0f, -2.14f, 0.16f));
        }
        return renderers.ToArray();

        Transform Pivot(Transform parent, string name, Vector3 at)
        {
            var pivot = world.CreateObject(name, parent).transform;
            pivot.localPosition = at;
            return pivot;
        }

        // Scale goes on the part and not on its pivot, so it can't distort other parts or the
        // animated angles.
        void Part(Transform parent, string name, Mesh mesh, Swatch swatch, Vector3 at, Vector3? scale = null)
        {
            var part = world.CreateObject(name, parent);
            part.transform.localPosition = at;
            part.transform.localScale = scale ?? Vector3.One;
            var renderer = part.AddComponent<MeshRenderer>();
            // OnSwatch rewrites the coordinates of the mesh it is given and returns that same
            // mesh, so one mesh must not be passed for two different swatches.
            renderer.mesh = OnSwatch(mesh, swatch);
            renderer.sharedMaterial = skin;
            renderers.Add(renderer);
        }
    }

    /// <summary>The first-person view's two forearms reaching into the bottom of the picture.</summary>
    public static MeshRenderer[] FirstPersonArms(Transform arms, Material skin)
    {
        // Works in the space of the given transform, apart from the animated body: none of the
        // path constants lead here.
        var world = arms.World;
        var renderers = new List<MeshRenderer>();
        foreach (var (name, side) in new[] { ("LeftForearm", -1f), ("RightForearm", 1f) })
        {
            var forearm = world.CreateObject(name, arms);
            forearm.transform.localPosition = new Vector3(side * 0.62f, -0.72f, 1.05f);
            // The sign of the second angle follows the side, 8 degrees for the left and -8 for the
            // right, making the forearms mirror each other.
            forearm.transform.localRotation = Rotations.Euler(62f, -side * 8f, 0f);
            var sleeve = world.CreateObject("Sleeve", forearm.transform).AddComponent<MeshRenderer>();
            sleeve.mesh = OnSwatch(Primitives.Box(new Vector3(0.3f, 0.7f, 0.32f)), Swatch.Shirt);
            // The sleeve spans -0.8 to -0.1 along the forearm and the hand -0.1 to 0.4, so they
            // meet without a gap. Changing either length means moving its centre too.
            sleeve.transform.localPosition = new Vector3(0f, -0.45f, 0f);
            sleeve.sharedMaterial = skin;
            var hand = world.CreateObject("Hand", forearm.transform).AddComponent<MeshRenderer>();
            hand.mesh = OnSwatch(Primitives.Box(new Vector3(0.26f, 0.5f, 0.28f)), Swatch.Skin);
            hand.transform.localPosition = new Vector3(0f, 0.15f, 0f);
            hand.sharedMaterial = skin;
            renderers.Add(sleeve);
            renderers.Add(hand);
        }
        return renderers.ToArray();
    }
}
