/*
 * Builds the frame and leaf meshes of a door from its DoorShape, so a new door needs only new
 * measures. Frame and leaf use different origins: the frame is centred on the opening, while the
 * leaf starts at its hinge and lines up only when placed at DoorShape.Hinge.
 */
using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>The exit doors, filling a corridor, and the lighter door of the start room.</summary>
public static class DoorMeshes
{
    public static readonly DoorShape Exit = new("ExitDoor", new Vector2(8.4f, 12.4f), Post: 0.8f, Lintel: 0.9f, FrameDepth: 1.4f, LeafThickness: 0.4f);

    public static readonly DoorShape StartRoom = new("StartDoor", new Vector2(8.4f, 12.4f), Post: 0.5f, Lintel: 0.5f, FrameDepth: 1f, LeafThickness: 0.3f);

    public static Mesh Frame(DoorShape door)
    {
        var opening = door.Opening;
        var half = opening.X * 0.5f;
        var depth = door.FrameDepth * 0.5f;
        var post = door.Post;
        var frameUv = UvMappings.World(opening.X);
        var frame = new MeshBuilder();
        // For Exit, half is 4.2, so the posts span 4.2 to 5.0 on either side and the lintel rests
        // on them from 12.4 to 13.3.
        Boxes.Add(frame, new Vector3(-half - post, 0f, -depth), new Vector3(-half, opening.Y, depth), frameUv);
        Boxes.Add(frame, new Vector3(half, 0f, -depth), new Vector3(half + post, opening.Y, depth), frameUv);
        Boxes.Add(frame, new Vector3(-half - post, opening.Y, -depth), new Vector3(half + post, opening.Y + door.Lintel, depth), frameUv);
        return frame.ToMesh(door.FrameMesh);
    }

    public static Mesh Leaf(DoorShape door)
    {
        var leafHalf = door.LeafThickness * 0.5f;
        var leaf = new MeshBuilder();
        // Starting at x = 0 puts the turning axis on the leaf's edge.
        Boxes.Add(leaf, new Vector3(0f, 0f, -leafHalf), new Vector3(door.Opening.X, door.Opening.Y, leafHalf), UvMappings.PerFace);
        return leaf.ToMesh(door.LeafMesh);
    }
}
