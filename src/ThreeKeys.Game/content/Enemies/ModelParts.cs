/*
 * Creates the named nodes of which an enemy's body is put together. Pivot makes an empty joint,
 * and Part and Glow hang visible meshes from it, so turning a joint carries along all that is
 * below. Parts share the one skin material, while each glow has a material of its own.
 */
using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Character.CharacterSkin;

namespace ThreeKeys.Game.Content.Enemies;

/// <summary>Pivots and skinned parts of an enemy's body, each part's mesh mapped onto one swatch of the skin.</summary>
internal sealed class ModelParts(World world, Material skin)
{
    /// <summary>
    /// Takes no scale, so a joint doesn't stretch what is hung from it.
    /// </summary>
    public Transform Pivot(Transform parent, string name, Vector3 at, Quaternion? turn = null)
    {
        var pivot = world.CreateObject(name, parent).transform;
        pivot.localPosition = at;
        pivot.localRotation = turn ?? Quaternion.Identity;
        return pivot;
    }

    public MeshRenderer Part(Transform parent, string name, Mesh mesh, Swatch swatch, Vector3 at, Vector3? scale = null, Quaternion? turn = null)
    {
        var part = world.CreateObject(name, parent);
        part.transform.localPosition = at;
        part.transform.localScale = scale ?? Vector3.One;
        part.transform.localRotation = turn ?? Quaternion.Identity;
        var renderer = part.AddComponent<MeshRenderer>();
        // The shared skin holds all the swatches, so the mesh's mapping, not its material, decides
        // the part's colour.
        renderer.mesh = OnSwatch(mesh, swatch);
        renderer.sharedMaterial = skin;
        return renderer;
    }

    /// <summary>A glowing part that casts no shadow, in its own colour.</summary>
    public MeshRenderer Glow(Transform parent, string name, Mesh mesh, Color colour, float strength, Vector3 at, Vector3? scale = null)
    {
        var part = world.CreateObject(name, parent);
        part.transform.localPosition = at;
        part.transform.localScale = scale ?? Vector3.One;
        // A new material for each glow, so its colour and emission don't spill over onto the skin.
        var material = new Material(name + "Glow") { color = colour };
        material.SetColor(Material.EmissionColor, colour * strength);
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.shadowCastingMode = ShadowCastingMode.Off;
        return renderer;
    }
}
