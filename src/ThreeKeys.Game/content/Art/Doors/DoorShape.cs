using System.Numerics;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// A door's measures: a frame standing on the origin, centred across, and a leaf built around its own hinge
/// line (the leaf's local origin), to be placed as a child at <see cref="Hinge"/> and swung about the vertical.
/// Its two meshes are registered as <see cref="FrameMesh"/> and <see cref="LeafMesh"/>.
/// </summary>
public sealed record DoorShape(string Name, Vector2 Opening, float Post, float Lintel, float FrameDepth, float LeafThickness)
{
    public Vector3 Hinge => new(-Opening.X * 0.5f, 0f, 0f);
    public Vector3 OpeningSize => new(Opening.X, Opening.Y, LeafThickness);
    public string FrameMesh => Name + "Frame";
    public string LeafMesh => Name + "Leaf";
}
