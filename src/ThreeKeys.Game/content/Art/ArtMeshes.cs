using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// The fixed meshes of the game's pieces, registered by name. Walls and floors are built to size by
/// <see cref="WallMeshes"/> and <see cref="FloorMeshes"/>.
/// </summary>
public static class ArtMeshes
{
    public const string Key = "Key";
    public const string Coin = "Coin";
    public const string ChestBody = "ChestBody";
    public const string ChestLid = "ChestLid";
    public const string ChestLock = "ChestLock";

    public static Registry<Mesh> Create() => new("mesh",
    [
        (Key, KeyMesh.Build),
        (Coin, CoinMesh.Build),
        (ChestBody, ChestMeshes.Body),
        (ChestLid, ChestMeshes.Lid),
        (ChestLock, ChestMeshes.Lock),
        (DoorMeshes.Exit.FrameMesh, () => DoorMeshes.Frame(DoorMeshes.Exit)),
        (DoorMeshes.Exit.LeafMesh, () => DoorMeshes.Leaf(DoorMeshes.Exit)),
        (DoorMeshes.StartRoom.FrameMesh, () => DoorMeshes.Frame(DoorMeshes.StartRoom)),
        (DoorMeshes.StartRoom.LeafMesh, () => DoorMeshes.Leaf(DoorMeshes.StartRoom)),
    ]);
}
