using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Mazes;

/// <summary>The three keys and the four doors every maze shares; each level places them where its file says.</summary>
internal static class KeysAndDoors
{
    public const float DoorOpening = 9.6f;
    public const float KeyHeight = 3f;
    public const float KeyScale = 1.6f;

    private static readonly Color[] KeyColours =
    {
        new(1f, 0.8f, 0.25f),
        new(0.55f, 0.8f, 1f),
        new(1f, 0.35f, 0.3f),
    };

    public static void BuildKeys(Transform group, GameArt art, LevelTables tables, int level)
    {
        for (var k = 0; k < 3; k++)
        {
            var key = group.GetChild(k).gameObject;
            key.transform.localPosition = tables.KeyPositions[k][level] + new Vector3(0f, KeyHeight, 0f);
            var model = key.World.CreateObject("Model", key.transform);
            model.transform.localScale = new Vector3(KeyScale);
            var material = new Material($"Key{k + 1}") { mainTexture = art.Textures.KeyMetal, color = KeyColours[k] };
            material.SetColor(Material.EmissionColor, KeyColours[k] * 0.25f);
            var renderer = model.AddComponent<MeshRenderer>();
            renderer.mesh = art.Meshes.Key;
            renderer.sharedMaterial = material;
            var trigger = key.AddComponent<SphereCollider>();
            trigger.radius = 2.5f;
            trigger.isTrigger = true;
        }
    }

    public static void BuildDoors(Transform group, GameArt art, MazeMaterials materials, LevelTables tables, int level, int layer)
    {
        for (var d = 0; d < 4; d++)
        {
            var door = group.GetChild(d);
            var look = d == 0 ? art.Meshes.StartDoor : art.Meshes.ExitDoor;
            var material = d == 0 ? materials.StartDoor : materials.Door;
            door.localPosition = (d == 0 ? tables.StartDoorPositions[level] : tables.DoorPositions[d - 1][level]) with { Y = Levels.LevelGeometry.FloorTop };
            door.localRotation = d == 0 ? tables.StartDoorRotations[level] : tables.DoorRotations[d - 1][level];
            var frame = door.GetChild(0).gameObject;
            frame.layer = layer;
            Show(frame, look.Frame, material);

            var leaf = door.GetChild(1).gameObject;
            leaf.layer = layer;
            leaf.transform.localPosition = look.Hinge;
            Show(leaf, look.Leaf, material);
            var blocker = leaf.AddComponent<BoxCollider>();
            blocker.center = new Vector3(look.OpeningSize.X * 0.5f, look.OpeningSize.Y * 0.5f, 0f);
            blocker.size = look.OpeningSize;

            var passage = door.GetChild(Mazes.MazeLayout.DoorPassage).gameObject;
            var volume = passage.AddComponent<BoxCollider>();
            volume.center = new Vector3(0f, 3f, 0f);
            volume.size = new Vector3(DoorOpening, 6f, 4f);
            volume.isTrigger = true;
        }
    }

    private static void Show(GameObject owner, Mesh mesh, Material material)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
    }
}
