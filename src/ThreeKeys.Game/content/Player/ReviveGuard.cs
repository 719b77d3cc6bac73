using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Player;

/// <summary>
/// The guard round the character for the few seconds after a revive (player root child 8): a warm
/// column of light, a ring at the feet and sparks rising through it. Shown while nothing can hurt.
/// </summary>
internal static class ReviveGuard
{
    private static readonly Color Column = new(1f, 0.82f, 0.35f, 0.16f);
    private static readonly Color Ring = new(1f, 0.88f, 0.5f, 0.7f);

    public static void Build(Transform guard)
    {
        Part(guard, "Column", Primitives.Cylinder(2.6f, 6.4f, 28), Column, new Vector3(0f, 3.2f, 0f));
        Part(guard, "FootRing", Primitives.Cylinder(2.8f, 0.1f, 32), Ring, new Vector3(0f, 0.15f, 0f));
        var sparks = guard.World.CreateObject("Sparks", guard).AddComponent<ParticleSystem>();
        sparks.kind = ParticleKind.Sparks;
        sparks.shape = ParticleShape.Box;
        sparks.shapeScale = new Vector3(4.4f, 4.4f, 0.2f);
        sparks.transform.localPosition = new Vector3(0f, 0.3f, 0f);
        sparks.transform.localRotation = Rotations.Euler(-90f, 0f, 0f);
        sparks.startColor = new Color(1f, 0.9f, 0.55f);
        sparks.startSize = 0.22f;
        sparks.startSpeed = 3.5f;
        sparks.startLifetime = 1.6f;
        sparks.emissionRate = 40f;
        sparks.maxParticles = 80;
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
