using System.Numerics;
using ThreeKeys.Game.Characters;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Character.CharacterSkin;

namespace ThreeKeys.Game.Content.Character;

/// <summary>
/// A rounded humanoid about five units tall, feet at the origin, facing +Z, with joints the animations bend:
/// hips ("Pelvis"), waist ("Pelvis/Torso"), neck (".../Head"), shoulders (".../LeftArm", ".../RightArm"),
/// elbows, hips of the legs ("Pelvis/LeftLeg", "Pelvis/RightLeg"), knees and ankles. Each rigid part is one mesh on
/// the one skin material; every character's outfit hangs on the same joints and is shown with its skin.
/// </summary>
internal static class CharacterModel
{
    public const float HipHeight = 2.3f;
    public const string Pelvis = "Pelvis";
    public const string Torso = "Pelvis/Torso";
    public const string Head = "Pelvis/Torso/Head";
    public const string LeftArm = "Pelvis/Torso/LeftArm";
    public const string RightArm = "Pelvis/Torso/RightArm";
    public const string LeftElbow = LeftArm + "/Elbow";
    public const string RightElbow = RightArm + "/Elbow";
    public const string LeftLeg = "Pelvis/LeftLeg";
    public const string RightLeg = "Pelvis/RightLeg";
    public const string LeftKnee = LeftLeg + "/Knee";
    public const string RightKnee = RightLeg + "/Knee";
    public const string LeftAnkle = LeftKnee + "/Ankle";
    public const string RightAnkle = RightKnee + "/Ankle";

    public const float UpperArm = 0.82f;
    public const float Thigh = 1.1f;
    public const float Shin = 1.14f;
    /// <summary>The ankle's height above the sole.</summary>
    public const float Ankle = 0.2f;
    /// <summary>How far below the pelvis joint the legs hang from.</summary>
    public const float HipDrop = 0.06f;
    /// <summary>Where the right hand holds the torch, in the right forearm's space (<see cref="RightElbow"/>).</summary>
    public static readonly Vector3 RightHand = new(0f, -0.86f, 0.1f);

    /// <summary>Builds the body and every outfit under <paramref name="body"/> and returns the renderers of the body.</summary>
    public static MeshRenderer[] Build(Transform body, Material skin)
    {
        var shapes = Shapes.Value;
        var joints = new BodyJoints(body);
        var renderers = new List<MeshRenderer>
        {
            Part(joints.Pelvis, "Hips", shapes.Hips, skin),
            Part(joints.Torso, "Chest", shapes.Chest, skin),
            Part(joints.Head, "Head", shapes.Head, skin),
        };
        foreach (var (arm, elbow) in new[] { (joints.LeftArm, joints.LeftElbow), (joints.RightArm, joints.RightElbow) })
        {
            renderers.Add(Part(arm, "UpperArm", shapes.UpperArm, skin));
            renderers.Add(Part(elbow, "Forearm", shapes.Forearm, skin));
        }
        foreach (var (leg, knee, ankle) in new[] { (joints.LeftLeg, joints.LeftKnee, joints.LeftAnkle), (joints.RightLeg, joints.RightKnee, joints.RightAnkle) })
        {
            renderers.Add(Part(leg, "Thigh", shapes.Thigh, skin));
            renderers.Add(Part(knee, "Shin", shapes.Shin, skin));
            renderers.Add(Part(ankle, "Shoe", shapes.Shoe, skin));
        }

        var worn = body.gameObject.AddComponent<WornOutfit>();
        worn.Outfits = CharacterOutfits.Place(joints, skin);
        worn.Wear(0);
        return renderers.ToArray();
    }

    private sealed record BodyShapes(Mesh Hips, Mesh Chest, Mesh Head, Mesh UpperArm, Mesh Forearm, Mesh Thigh, Mesh Shin, Mesh Shoe);

    /// <summary>The body's meshes, sculpted once per run and shared by every model, as the rest of the art is.</summary>
    private static readonly Lazy<BodyShapes> Shapes = new(() => new BodyShapes(
        new BodySculpt()
            .Ball(Swatch.Trousers, new Vector3(0f, 0.02f, 0f), new Vector3(0.66f, 0.42f, 0.44f)).ToMesh("Hips"),
        new BodySculpt()
            .Turned(Swatch.Shirt, Vector3.Zero, Vector3.UnitY, BodySculpt.Smooth(
                new Vector2(0f, 1.9f), new Vector2(0.36f, 1.86f), new Vector2(0.66f, 1.66f), new Vector2(0.76f, 1.28f),
                new Vector2(0.66f, 0.7f), new Vector2(0.62f, 0.3f), new Vector2(0.6f, 0.1f), new Vector2(0f, 0.06f)),
                new Vector3(1f, 1f, 0.66f))
            .Turned(Swatch.Trim, Vector3.Zero, Vector3.UnitY, BodySculpt.Smooth(
                new Vector2(0.58f, 0.44f), new Vector2(0.65f, 0.4f), new Vector2(0.65f, 0.22f), new Vector2(0.58f, 0.18f)),
                new Vector3(1f, 1f, 0.7f))
            .Limb(Swatch.Skin, new Vector3(0f, 1.78f, 0f), new Vector3(0f, 2.1f, 0f), 0.22f, 0.22f).ToMesh("Chest"),
        Face().ToMesh("Head"),
        new BodySculpt()
            .Ball(Swatch.Shirt, new Vector3(0f, -0.05f, 0f), new Vector3(0.3f, 0.3f, 0.3f))
            .Limb(Swatch.Shirt, new Vector3(0f, -0.05f, 0f), new Vector3(0f, -UpperArm * 0.62f, 0f), 0.27f, 0.23f)
            .Limb(Swatch.Skin, new Vector3(0f, -UpperArm * 0.6f, 0f), new Vector3(0f, -UpperArm, 0f), 0.19f, 0.18f).ToMesh("UpperArm"),
        new BodySculpt()
            .Limb(Swatch.Skin, Vector3.Zero, new Vector3(0f, -0.66f, 0f), 0.18f, 0.15f)
            .Ball(Swatch.Skin, new Vector3(0f, -0.84f, 0.02f), new Vector3(0.17f, 0.22f, 0.13f))
            .Ball(Swatch.Skin, new Vector3(0f, -0.78f, 0.14f), new Vector3(0.07f, 0.12f, 0.07f), Rotations.Euler(-25f, 0f, 0f)).ToMesh("Forearm"),
        new BodySculpt()
            .Limb(Swatch.Trousers, new Vector3(0f, 0.02f, 0f), new Vector3(0f, -Thigh, 0f), 0.31f, 0.24f).ToMesh("Thigh"),
        new BodySculpt()
            .Limb(Swatch.Trousers, Vector3.Zero, new Vector3(0f, -Shin + Ankle + 0.04f, 0f), 0.24f, 0.2f).ToMesh("Shin"),
        new BodySculpt()
            .Ball(Swatch.Shoes, new Vector3(0f, -Ankle + 0.17f, 0.13f), new Vector3(0.25f, 0.17f, 0.4f))
            .Box(Swatch.Shoes, new Vector3(0f, -Ankle + 0.03f, 0.13f), new Vector3(0.46f, 0.06f, 0.76f)).ToMesh("Shoe")),
        LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A round friendly head: big eyes with a catch-light, brows, a small nose, a smile, ears and hair.</summary>
    private static BodySculpt Face()
    {
        var head = new BodySculpt()
            .Ball(Swatch.Skin, new Vector3(0f, 0.62f, 0f), new Vector3(0.66f, 0.68f, 0.62f), detail: 18)
            .Ball(Swatch.Skin, new Vector3(0f, 0.5f, 0.6f), new Vector3(0.08f, 0.07f, 0.07f))
            .Ball(Swatch.Hair, new Vector3(0f, 0.84f, -0.1f), new Vector3(0.7f, 0.56f, 0.65f), detail: 16)
            .Ball(Swatch.Hair, new Vector3(0f, 0.56f, -0.24f), new Vector3(0.63f, 0.52f, 0.46f));
        for (var side = -1f; side <= 1f; side += 2f)
        {
            head.Ball(Swatch.EyeWhite, new Vector3(side * 0.24f, 0.66f, 0.53f), new Vector3(0.135f, 0.165f, 0.09f))
                .Ball(Swatch.Eyes, new Vector3(side * 0.23f, 0.64f, 0.6f), new Vector3(0.085f, 0.11f, 0.05f))
                .Ball(Swatch.EyeWhite, new Vector3(side * 0.2f, 0.69f, 0.645f), new Vector3(0.03f, 0.03f, 0.02f), detail: 6)
                .Box(Swatch.Hair, new Vector3(side * 0.25f, 0.88f, 0.55f), new Vector3(0.22f, 0.05f, 0.07f), Rotations.Euler(0f, 0f, -side * 8f))
                .Ball(Swatch.Skin, new Vector3(side * 0.64f, 0.6f, 0.02f), new Vector3(0.08f, 0.15f, 0.11f))
                .Ball(Swatch.Lips, new Vector3(side * 0.4f, 0.44f, 0.45f), new Vector3(0.1f, 0.06f, 0.04f), detail: 8);
        }
        // The smile: a row of small beads along a curve.
        for (var i = -3; i <= 3; i++)
        {
            var x = i * 0.045f;
            var y = 0.32f + 0.9f * x * x;
            var z = 0.62f * MathF.Sqrt(MathF.Max(0f, 1f - x * x / 0.4356f - (y - 0.62f) * (y - 0.62f) / 0.4624f)) - 0.01f;
            head.Ball(Swatch.Lips, new Vector3(x, y, z), new Vector3(0.04f, 0.03f, 0.03f), detail: 6);
        }
        return head;
    }

    public static MeshRenderer Part(Transform joint, string name, Mesh mesh, Material skin)
    {
        var part = joint.World.CreateObject(name, joint);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = skin;
        return renderer;
    }

    /// <summary>
    /// The first-person view's two forearms and hands reaching into the bottom of the picture: the left hand open,
    /// the right one a loose fist turned thumb up, ready to hold the torch (<see cref="FirstPersonGrip"/>).
    /// </summary>
    public static Transform FirstPersonArms(Transform arms, Material skin)
    {
        Transform grip = null!;
        foreach (var (name, side) in new[] { ("LeftForearm", -1f), ("RightForearm", 1f) })
        {
            var forearm = arms.World.CreateObject(name, arms);
            forearm.transform.localPosition = new Vector3(side * 0.62f, -0.72f, 1.05f);
            forearm.transform.localRotation = Rotations.Euler(62f, -side * 8f, 0f);
            var sculpt = new BodySculpt()
                .Limb(Swatch.Shirt, new Vector3(0f, -0.85f, 0f), new Vector3(0f, -0.3f, 0f), 0.2f, 0.18f)
                .Limb(Swatch.Skin, new Vector3(0f, -0.3f, 0f), new Vector3(0f, 0.12f, 0f), 0.15f, 0.13f);
            if (side < 0f) OpenHand(sculpt, side);
            else Fist(sculpt);
            var hand = Part(forearm.transform, "Hand", sculpt.ToMesh(side < 0f ? "FirstPersonHand" : "FirstPersonFist"), skin).transform;
            // The fist is turned a quarter about the forearm, so its knuckles stand one above the other.
            if (side > 0f) (grip = hand).localRotation = Rotations.AngleAxis(90f, Vector3.UnitY);
        }
        return grip;
    }

    /// <summary>Where the torch's foot sits in the fist of <see cref="FirstPersonArms"/>, and its turn there: through the curled fingers.</summary>
    public static readonly Vector3 FirstPersonGrip = new(-0.05f, 0.43f, -0.07f);
    public static readonly Quaternion FirstPersonGripTurn = Rotations.Euler(0f, 0f, -90f);

    private static void OpenHand(BodySculpt sculpt, float side)
    {
        sculpt.Ball(Swatch.Skin, new Vector3(0f, 0.3f, 0f), new Vector3(0.15f, 0.19f, 0.1f))
            .Ball(Swatch.Skin, new Vector3(-side * 0.13f, 0.24f, 0.04f), new Vector3(0.06f, 0.11f, 0.06f), Rotations.Euler(0f, 0f, side * 30f));
        for (var f = 0; f < 4; f++)
            sculpt.Limb(Swatch.Skin, new Vector3((f - 1.5f) * 0.065f, 0.44f, 0f), new Vector3((f - 1.5f) * 0.07f, 0.56f - MathF.Abs(f - 1.5f) * 0.03f, -0.04f), 0.035f, 0.03f);
    }

    /// <summary>A palm with the fingers curled over toward it round a handle lying along the knuckles (+X up the row).</summary>
    private static void Fist(BodySculpt sculpt)
    {
        sculpt.Ball(Swatch.Skin, new Vector3(0f, 0.3f, 0.01f), new Vector3(0.15f, 0.17f, 0.1f));
        for (var f = 0; f < 4; f++)
        {
            var x = (f - 1.5f) * 0.065f;
            var knuckle = new Vector3(x, 0.43f, 0.01f);
            var bend = new Vector3(x, 0.5f, -0.07f);
            var tip = new Vector3(x, 0.44f, -0.14f);
            sculpt.Limb(Swatch.Skin, knuckle, bend, 0.04f, 0.036f).Limb(Swatch.Skin, bend, tip, 0.036f, 0.032f);
        }
        // The thumb wraps over the top finger.
        sculpt.Limb(Swatch.Skin, new Vector3(0.12f, 0.28f, -0.06f), new Vector3(0.1f, 0.4f, -0.14f), 0.05f, 0.04f);
    }
}

/// <summary>The character's joints, made once and handed to the body and the outfits.</summary>
internal sealed class BodyJoints
{
    public readonly Transform Pelvis, Torso, Head, LeftArm, RightArm, LeftElbow, RightElbow, LeftLeg, RightLeg, LeftKnee, RightKnee, LeftAnkle, RightAnkle;

    public BodyJoints(Transform body)
    {
        Pelvis = Joint(body, "Pelvis", new Vector3(0f, CharacterModel.HipHeight, 0f));
        Torso = Joint(Pelvis, "Torso", Vector3.Zero);
        Head = Joint(Torso, "Head", new Vector3(0f, 1.98f, 0f));
        Head.localScale = new Vector3(0.9f);
        LeftArm = Joint(Torso, "LeftArm", new Vector3(-0.9f, 1.58f, 0f));
        RightArm = Joint(Torso, "RightArm", new Vector3(0.9f, 1.58f, 0f));
        LeftElbow = Joint(LeftArm, "Elbow", new Vector3(0f, -CharacterModel.UpperArm, 0f));
        RightElbow = Joint(RightArm, "Elbow", new Vector3(0f, -CharacterModel.UpperArm, 0f));
        LeftLeg = Joint(Pelvis, "LeftLeg", new Vector3(-0.34f, -CharacterModel.HipDrop, 0f));
        RightLeg = Joint(Pelvis, "RightLeg", new Vector3(0.34f, -CharacterModel.HipDrop, 0f));
        LeftKnee = Joint(LeftLeg, "Knee", new Vector3(0f, -CharacterModel.Thigh, 0f));
        RightKnee = Joint(RightLeg, "Knee", new Vector3(0f, -CharacterModel.Thigh, 0f));
        LeftAnkle = Joint(LeftKnee, "Ankle", new Vector3(0f, -CharacterModel.Shin + CharacterModel.Ankle, 0f));
        RightAnkle = Joint(RightKnee, "Ankle", new Vector3(0f, -CharacterModel.Shin + CharacterModel.Ankle, 0f));
    }

    private static Transform Joint(Transform parent, string name, Vector3 at)
    {
        var joint = parent.World.CreateObject(name, parent).transform;
        joint.localPosition = at;
        return joint;
    }
}
