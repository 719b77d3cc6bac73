using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Character;

/// <summary>
/// The shield round the body (player root child 6): part 0 the force field's shell, 1 a softer inner
/// layer, 2 and 3 points at the feet and over the head, where the shards fly from when it breaks. Also
/// the skill sparkle (child 7).
/// </summary>
internal static class ShieldBubble
{
    // Nearly clear face-on; the rim glows where the field turns edge-on to the view.
    private static readonly Color Shell = new(0.45f, 0.8f, 1f, 0.05f);
    private static readonly Color ShellRim = new(0.45f, 0.85f, 1.4f);
    private static readonly Color Inner = new(0.6f, 0.9f, 1f, 0.03f);
    private static readonly Color InnerRim = new(0.2f, 0.45f, 0.7f);

    public static void Build(Transform bubble)
    {
        var centre = new Vector3(0f, 2.5f, 0f);
        var shell = Layer(bubble, "Shell", Primitives.Sphere(3.3f, 40, 28), Shell, ShellRim, 3f, centre);
        var inner = Layer(bubble, "Inner", Primitives.Sphere(3.05f, 32, 22), Inner, InnerRim, 1.6f, centre);
        Point(bubble, "Feet", new Vector3(0f, 0.4f, 0f));
        Point(bubble, "Crown", new Vector3(0f, 5.2f, 0f));
        bubble.gameObject.AddComponent<ShieldShimmer>().materials = [shell, inner];
    }

    private static Material Layer(Transform bubble, string name, Mesh mesh, Color colour, Color rim, float rimPower, Vector3 at)
    {
        var part = bubble.World.CreateObject(name, bubble);
        part.transform.localPosition = at;
        var material = new Material(name) { color = colour, renderQueue = Material.TransparentQueue };
        material.SetColor(Material.EmissionColor, colour * 0.3f);
        material.SetColor(Material.RimColor, rim);
        material.SetFloat(Material.RimPower, rimPower);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.shadowCastingMode = ShadowCastingMode.Off;
        renderer.receiveShadows = false;
        return material;
    }

    private static void Point(Transform bubble, string name, Vector3 at) =>
        bubble.World.CreateObject(name, bubble).transform.localPosition = at;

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
