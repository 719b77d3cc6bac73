/*
 * Assembles a torch from primitive meshes, a fire particle system and a point light, stacked along
 * the local Y axis of one root object. Build makes the hierarchy under the holder, using Part for
 * the mesh pieces, and returns it switched off. Lit wraps Build for callers that want a torch
 * burning at once.
 */
using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Character.CharacterSkin;

namespace ThreeKeys.Game.Content.Character;

/// <summary>A hand torch: a wooden handle, a wrapped head and a flame that lights the corridor around it.</summary>
public static class Torches
{
    private static readonly Color FlameColour = new(1f, 0.62f, 0.2f);

    /// <summary>The torch, switched off, standing up from <paramref name="at"/> in the holder's space.</summary>
    internal static GameObject Build(Transform holder, string name, Vector3 at, Quaternion turn, float scale, Material skin, float lightRange)
    {
        var world = holder.World;
        var torch = world.CreateObject(name, holder);
        torch.transform.localPosition = at;
        torch.transform.localRotation = turn;
        torch.transform.localScale = new Vector3(scale);

        Part(torch.transform, "Handle", OnCharacterSwatch(Primitives.Cylinder(0.09f, 1.3f, 10), Swatch.Wood), skin, new Vector3(0f, 0.35f, 0f));
        Part(torch.transform, "Wrap", OnCharacterSwatch(Primitives.Cylinder(0.15f, 0.32f, 10), Swatch.Shoes), skin, new Vector3(0f, 1.05f, 0f));

        // The flame gets its own material, separate from the skin passed in. Its emission is the
        // flame colour times 2.2, which takes red from 1 to 2.2, so it glows beyond its plain
        // colour.
        var flameMaterial = new Material("TorchFlame") { color = FlameColour };
        flameMaterial.SetColor(Material.EmissionColor, FlameColour * 2.2f);
        var flame = Part(torch.transform, "Flame", Primitives.Sphere(0.2f, 10, 8), flameMaterial, new Vector3(0f, 1.36f, 0f));
        flame.transform.localScale = new Vector3(1f, 1.7f, 1f);
        // The light sits just above the flame's centre, at 1.6 against 1.36, so a flame that cast
        // shadows could darken the surroundings it should light.
        flame.GetComponent<MeshRenderer>()!.shadowCastingMode = ShadowCastingMode.Off;

        var sparks = world.CreateObject("Sparks", torch.transform).AddComponent<ParticleSystem>();
        sparks.transform.localPosition = new Vector3(0f, 1.45f, 0f);
        sparks.kind = ParticleKind.Fire;
        sparks.startColor = FlameColour;
        sparks.startSize = 0.22f;
        sparks.startSpeed = 1.2f;
        sparks.startLifetime = 0.45f;
        sparks.emissionRate = 26f;
        sparks.coneAngle = 12f;
        // At 26 sparks a second living 0.45 seconds, about 12 are alive at once, well below this
        // cap. Raise it if rate times lifetime nears 40.
        sparks.maxParticles = 40;

        var light = world.CreateObject("Light", torch.transform).AddComponent<Light>();
        light.transform.localPosition = new Vector3(0f, 1.6f, 0f);
        light.type = LightType.Point;
        light.color = FlameColour;
        light.intensity = 2.2f;
        light.range = lightRange;

        torch.SetActive(false);
        return torch;
    }

    /// <summary>A burning torch in the first character's colours standing at a point of the holder, for scenes other than the game's.</summary>
    public static GameObject Lit(Transform holder, Vector3 at, float scale, float lightRange)
    {
        // Each call makes a new material over the shared texture at index 0, so tinting one lit
        // torch's material leaves the others alone.
        var skin = new Material("CharacterSkin") { mainTexture = CharacterSkin.Shared[0] };
        var torch = Build(holder, "Torch", at, Quaternion.Identity, scale, skin, lightRange);
        torch.SetActive(true);
        return torch;
    }

    private static GameObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 at)
    {
        var part = parent.World.CreateObject(name, parent);
        part.transform.localPosition = at;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return part;
    }
}
