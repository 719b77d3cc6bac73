using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>The exit doors, filling a corridor, and the lighter door of the start room.</summary>
public static class DoorMeshes
{
    public static DoorArt Exit() => Build(new Vector2(8.4f, 12.4f), post: 0.8f, lintel: 0.9f, frameDepth: 1.4f, leafThickness: 0.4f, "ExitDoor");

    public static DoorArt StartRoom() => Build(new Vector2(8.4f, 12.4f), post: 0.5f, lintel: 0.5f, frameDepth: 1f, leafThickness: 0.3f, "StartDoor");

    private static DoorArt Build(Vector2 opening, float post, float lintel, float frameDepth, float leafThickness, string name)
    {
        var half = opening.X * 0.5f;
        var depth = frameDepth * 0.5f;
        var frameUv = UvMappings.World(opening.X);
        var frame = new MeshBuilder();
        Boxes.Add(frame, new Vector3(-half - post, 0f, -depth), new Vector3(-half, opening.Y, depth), frameUv);
        Boxes.Add(frame, new Vector3(half, 0f, -depth), new Vector3(half + post, opening.Y, depth), frameUv);
        Boxes.Add(frame, new Vector3(-half - post, opening.Y, -depth), new Vector3(half + post, opening.Y + lintel, depth), frameUv);

        var leaf = new MeshBuilder();
        var leafHalf = leafThickness * 0.5f;
        Boxes.Add(leaf, new Vector3(0f, 0f, -leafHalf), new Vector3(opening.X, opening.Y, leafHalf), UvMappings.PerFace);
        return new DoorArt(frame.ToMesh(name + "Frame"), leaf.ToMesh(name + "Leaf"), new Vector3(-half, 0f, 0f), new Vector3(opening.X, opening.Y, leafThickness));
    }
}
