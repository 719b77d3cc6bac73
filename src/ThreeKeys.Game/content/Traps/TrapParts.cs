using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>Helpers for trap models: child objects, visible pieces and the harmful volumes the player's contacts read.</summary>
internal static class TrapParts
{
    /// <summary>Knocks the player back and costs a hit.</summary>
    public const string TrapTag = "traps";
    /// <summary>Burns: costs a hit without a push.</summary>
    public const string LavaTag = "lav";
    /// <summary>Spikes: cost a hit without a push.</summary>
    public const string SpikeTag = "diken";

    public static GameObject Child(Transform parent, string name, Vector3 at, Quaternion? turn = null)
    {
        var child = parent.World.CreateObject(name, parent);
        child.transform.localPosition = at;
        child.transform.localRotation = turn ?? Quaternion.Identity;
        return child;
    }

    /// <summary>A mesh drawn on an object, as a child of its own or on the object itself.</summary>
    public static MeshRenderer Show(GameObject owner, Mesh mesh, Material material)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        return renderer;
    }

    public static GameObject Piece(Transform parent, string name, Mesh mesh, Material material, Vector3 at, Quaternion? turn = null)
    {
        var piece = Child(parent, name, at, turn);
        Show(piece, mesh, material);
        return piece;
    }

    /// <summary>A trigger box in the object's own space; the object gets the harm tag.</summary>
    public static void Harm(GameObject owner, string tag, Vector3 centre, Vector3 size)
    {
        owner.tag = tag;
        var box = owner.AddComponent<BoxCollider>();
        box.center = centre;
        box.size = size;
        box.isTrigger = true;
    }

    public static Quaternion Yaw(float degrees) => Rotations.Euler(0f, degrees, 0f);
}
