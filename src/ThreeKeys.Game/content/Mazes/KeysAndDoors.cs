/*
 * Dresses the empty key and door objects that a maze group already holds, giving them meshes,
 * colours, colliders and their place for one level. BuildKeys and BuildDoors work by child index
 * and read positions from LevelTables, with the level number as index. Key k and exit door k + 1
 * share a colour, which is how the player matches them. Both methods add components and child
 * objects, so run each once per group.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Mazes;

/// <summary>The three keys and the four doors every maze shares; each level places them where its file says.</summary>
internal static class KeysAndDoors
{
    /// <summary>
    /// Width of the passage trigger only; the leaf's collider takes its size from the door's look.
    /// </summary>
    public const float DoorOpening = 9.6f;
    public const float KeyHeight = 3f;
    /// <summary>
    /// Applied to the Model child, so the pickup radius on the key itself is not doubled.
    /// </summary>
    public const float KeyScale = 2f;
    /// <summary>How far before an exit door's leaf its passage, the finish spot, stands.</summary>
    public const float FinishSpotBack = 2.5f;
    /// <summary>The key stands bow up; its middle sits at the pickup's point.</summary>
    private static readonly Vector3 KeyMiddle = new(0f, KeyMesh.TipX * 0.5f, 0f);

    public static void BuildKeys(Transform group, GameArt art, LevelTables tables, int level)
    {
        for (var k = 0; k < 3; k++)
        {
            var key = group.GetChild(k).gameObject;
            // The table gives a point on the cell; the key floats 3 above it.
            key.transform.localPosition = tables.KeyPositions[k][level] + new Vector3(0f, KeyHeight, 0f);
            var colour = ItemColours.Keys[k];
            // Motion goes on this child, so spinning and bobbing leave the key's own position and
            // trigger still.
            var model = key.World.CreateObject("Model", key.transform);
            model.transform.localScale = new Vector3(KeyScale);
            var motion = model.AddComponent<PickupMotion>();
            motion.DegreesPerSecond = 70f;
            motion.BobHeight = 0.3f;
            var shape = key.World.CreateObject("Shape", model.transform);
            // The turn of -90 degrees points the mesh's X axis down. Lifted by half of TipX, the
            // mesh's origin lands at +TipX / 2 and its tip at -TipX / 2, centring the key on the
            // model.
            shape.transform.localPosition = KeyMiddle;
            shape.transform.localRotation = Rotations.Euler(0f, 0f, -90f);
            var material = new Material($"Key{k + 1}") { mainTexture = art.Textures["KeyMetal"], color = colour };
            material.SetColor(Material.EmissionColor, colour * 0.55f);
            var renderer = shape.AddComponent<MeshRenderer>();
            renderer.mesh = art.Meshes[ArtMeshes.Key];
            renderer.sharedMaterial = material;
            // Must follow Shape: KeyMarkers takes the first MeshRenderer under the key as its
            // shape, and would pick the halo if that came first.
            Glow(model.transform, colour);
            // Reaches from 0.5 to 5.5 above the cell's point, since the key is 3 up.
            var trigger = key.AddComponent<SphereCollider>();
            trigger.radius = 2.5f;
            trigger.isTrigger = true;
        }
    }

    public static void BuildDoors(Transform group, GameArt art, MazeMaterials materials, LevelTables tables, int level, int layer)
    {
        // Door 0 is the start door and has its own tables; exits 1 to 3 read index d - 1, so door
        // 2 uses DoorPositions[1] and the second key's colour.
        for (var d = 0; d < 4; d++)
        {
            var door = group.GetChild(d);
            var look = d == 0 ? DoorMeshes.StartRoom : DoorMeshes.Exit;
            var material = d == 0 ? materials.StartDoor : materials.Door;
            // The table's Y is replaced, so doors stand on the floor whatever height it holds.
            door.localPosition = (d == 0 ? tables.StartDoorPositions[level] : tables.DoorPositions[d - 1][level]) with { Y = MazeFiles.LevelGeometry.FloorTop };
            door.localRotation = d == 0 ? tables.StartDoorRotations[level] : tables.DoorRotations[d - 1][level];
            var frame = door.GetChild(0).gameObject;
            frame.layer = layer;
            Show(frame, art.Meshes[look.FrameMesh], material);

            var leaf = door.GetChild(1).gameObject;
            leaf.layer = layer;
            // The leaf's origin is its hinge, so turning the leaf swings it. That is why the
            // collider's centre lies half an opening away, and it swings along with the leaf.
            leaf.transform.localPosition = look.Hinge;
            Show(leaf, art.Meshes[look.LeafMesh], material);
            if (d > 0) LockPlate(leaf, look.OpeningSize, ItemColours.Keys[d - 1]);
            var blocker = leaf.AddComponent<BoxCollider>();
            blocker.center = new Vector3(look.OpeningSize.X * 0.5f, look.OpeningSize.Y * 0.5f, 0f);
            blocker.size = look.OpeningSize;

            var passage = door.GetChild(Mazes.MazeIndices.DoorPassage).gameObject;
            // An exit door's passage stands on the near side, where the finish puts the character: clear of
            // the leaf, which swings out; its volume stays across the doorway.
            var back = d > 0 ? FinishSpotBack : 0f;
            passage.transform.localPosition = new Vector3(0f, 0f, -back);
            var volume = passage.AddComponent<BoxCollider>();
            // Cancels the passage's shift: at -2.5 with a centre of +2.5, the trigger spans Z -2
            // to 2 around the doorway.
            volume.center = new Vector3(0f, 3f, back);
            volume.size = new Vector3(DoorOpening, 6f, 4f);
            volume.isTrigger = true;
        }
    }

    /// <summary>A faint halo of the key's colour round it, seen through the walls' gloom.</summary>
    private static void Glow(Transform model, Color colour)
    {
        // Under the model, so it moves with the key and is doubled by KeyScale.
        var halo = model.World.CreateObject("Glow", model);
        var material = new Material("KeyGlow") { color = colour with { a = 0.16f }, renderQueue = Material.TransparentQueue };
        material.SetColor(Material.EmissionColor, colour * 0.9f);
        var renderer = halo.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Sphere(1.05f, 20, 14);
        renderer.sharedMaterial = material;
        renderer.shadowCastingMode = ShadowCastingMode.Off;
    }

    /// <summary>A lock plate of the key's colour on both faces of an exit door's leaf.</summary>
    private static void LockPlate(GameObject leaf, Vector3 opening, Color colour)
    {
        var plate = leaf.World.CreateObject("LockPlate", leaf.transform);
        // Far from the hinge, at 78% of the width. One box serves both faces, so the leaf must
        // stay thinner than the plate's 0.62.
        plate.transform.localPosition = new Vector3(opening.X * 0.78f, opening.Y * 0.45f, 0f);
        var material = new Material("DoorLock") { color = colour };
        material.SetColor(Material.EmissionColor, colour * 0.3f);
        var renderer = plate.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Box(new Vector3(1.3f, 1.9f, 0.62f));
        renderer.sharedMaterial = material;
    }

    /// <summary>
    /// The material is shared, so changing it on one exit door changes the other exits too.
    /// </summary>
    private static void Show(GameObject owner, Mesh mesh, Material material)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
    }
}
