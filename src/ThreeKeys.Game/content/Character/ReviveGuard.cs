using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Character;

/// <summary>
/// The guard round the character for the few seconds after a revive (player root child 8): a warm ring
/// of light at the feet, a halo over the head and sparks rising between them. Shown while nothing can hurt.
/// Kept to rings and sparks, so the camera close behind the character never looks through a wash of colour.
/// </summary>
internal static class ReviveGuard
{
    private static readonly Color Ring = new(1f, 0.86f, 0.45f, 0.75f);

    public static void Build(Transform guard)
    {
        Part(guard, "FootRing", Band(2.0f, 2.5f, 40), Ring, new Vector3(0f, 0.12f, 0f));
        Part(guard, "Halo", Band(0.75f, 1.05f, 28), Ring, new Vector3(0f, 5.7f, 0f));
        var sparks = guard.World.CreateObject("Sparks", guard).AddComponent<ParticleSystem>();
        sparks.kind = ParticleKind.Sparks;
        sparks.shape = ParticleShape.Box;
        sparks.shapeScale = new Vector3(3.6f, 3.6f, 0.2f);
        sparks.transform.localPosition = new Vector3(0f, 0.3f, 0f);
        sparks.transform.localRotation = Rotations.Euler(-90f, 0f, 0f);
        sparks.startColor = new Color(1f, 0.9f, 0.55f);
        sparks.startSize = 0.22f;
        sparks.startSpeed = 3f;
        sparks.startLifetime = 1.6f;
        sparks.emissionRate = 40f;
        sparks.maxParticles = 80;
    }

    /// <summary>A flat ring between two radii, facing up.</summary>
    private static Mesh Band(float inner, float outer, int segments)
    {
        var b = new MeshBuilder();
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / segments);
            var u = (float)i / segments;
            b.AddVertex(new Vector3(sin * inner, 0f, cos * inner), Vector3.UnitY, new Vector2(u, 0f));
            b.AddVertex(new Vector3(sin * outer, 0f, cos * outer), Vector3.UnitY, new Vector2(u, 1f));
        }
        for (var i = 0; i < segments; i++)
        {
            int inside = 2 * i, outside = 2 * i + 1, nextInside = 2 * i + 2, nextOutside = 2 * i + 3;
            b.AddTriangle(inside, outside, nextOutside);
            b.AddTriangle(inside, nextOutside, nextInside);
        }
        return b.ToMesh("GuardBand");
    }

    private static void Part(Transform guard, string name, Mesh mesh, Color colour, Vector3 at)
    {
        var part = guard.World.CreateObject(name, guard);
        part.transform.localPosition = at;
        var material = new Material(name) { color = colour, renderQueue = Material.TransparentQueue };
        material.SetColor(Material.EmissionColor, colour * 0.8f);
        material.SetFloat(Material.Cull, 0f);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.shadowCastingMode = ShadowCastingMode.Off;
    }
}
