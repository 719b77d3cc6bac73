using System.Numerics;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Content.Mazes;

/// <summary>
/// The open ground the mazes stand on: a wide collider just under the maze floors. What it looks like,
/// and the sky over it, come from the landscape and the weather.
/// </summary>
internal static class MazeSurroundings
{
    public const float GroundSize = 3000f;

    public static void Build(World world, int layer)
    {
        var ground = world.CreateObject("Ground");
        ground.layer = layer;
        ground.tag = "grassand";
        ground.transform.position = new Vector3(250f, LevelGeometry.FloorTop - MazeGeometry.FloorThickness - 0.05f, 250f);
        var collider = ground.AddComponent<BoxCollider>();
        collider.center = new Vector3(0f, -0.5f, 0f);
        collider.size = new Vector3(GroundSize, 1f, GroundSize);
    }
}
