using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>The fixed meshes of the game's pieces. Walls and floors are built to size by <see cref="WallMeshes"/> and <see cref="FloorMeshes"/>.</summary>
public sealed class ArtMeshes
{
    public required Mesh Key { get; init; }
    public required Mesh Coin { get; init; }
    public required ChestArt Chest { get; init; }
    public required DoorArt ExitDoor { get; init; }
    public required DoorArt StartDoor { get; init; }

    public static ArtMeshes Build() => new()
    {
        Key = KeyMesh.Build(),
        Coin = CoinMesh.Build(),
        Chest = ChestMeshes.Build(),
        ExitDoor = DoorMeshes.Exit(),
        StartDoor = DoorMeshes.StartRoom(),
    };
}
