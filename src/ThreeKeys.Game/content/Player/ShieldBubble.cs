using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Player;

/// <summary>
/// The shield round the body (player root child 6): part 0 the glassy shell, 1 its inner glow, 2 the ring
/// at the feet, 3 the ring over the head, where the shards fly from when it breaks. Also the skill
/// sparkle (child 7).
/// </summary>
internal static class ShieldBubble
{
    private static readonly Color Glass = new(0.45f, 0.8f, 1f, 0.28f);
    private static readonly Color Glow = new(0.6f, 0.9f, 1f, 0.14f);
    private static readonly Color Rim = new(0.7f, 0.95f, 1f, 0.6f);

    public static void Build(Transform bubble)
    {
        var centre = new Vector3(0f, 2.5f, 0f);
        Part(bubble, "Shell", Primitives.Sphere(3.3f, 28, 18), Glass, centre, Vector3.One);
        Part(bubble, "Glow", Primitives.Sphere(3f, 24, 16), Glow, centre, Vector3.One);
        Part(bubble, "LowerRing", Primitives.Cylinder(2.9f, 0.12f, 28), Rim, new Vector3(0f, 0.4f, 0f), Vector3.One);
        Part(bubble, "UpperRing", Primitives.Cylinder(1.9f, 0.12f, 24), Rim, new Vector3(0f, 5.2f, 0f), Vector3.One);
    }

    private static void Part(Transform bubble, string name, Mesh mesh, Color colour, Vector3 at, Vector3 scale)
    {
        var part = bubble.World.CreateObject(name, bubble);
        part.transform.localPosition = at;
        part.transform.localScale = scale;
        var material = new Material(name) { color = colour, renderQueue = Material.TransparentQueue };
        material.SetColor(Material.EmissionColor, colour * 0.6f);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.shadowCastingMode = ShadowCastingMode.Off;
    }

    /// <summary>Gold sparkles rising round the character while a skill runs.</summary>
    public static void SkillSparkle(Transform effect)
    {
        var sparkle = effect.gameObject.AddComponent<ParticleSystem>();
        effect.localPosition = new Vector3(0f, 0.5f, 0f);
        sparkle.kind = ParticleKind.Sparks;
        sparkle.shape = ParticleShape.Sphere;
        sparkle.shapeScale = new Vector3(2.2f, 0.5f, 2.2f);
        sparkle.startColor = new Color(1f, 0.85f, 0.35f);
        sparkle.startSize = 0.25f;
        sparkle.startSpeed = 3f;
        sparkle.startLifetime = 1.1f;
        sparkle.emissionRate = 30f;
        sparkle.maxParticles = 60;
    }
}
