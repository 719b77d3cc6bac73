using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// A door: a frame standing on the origin, centred across, and a leaf built around its own hinge line
/// (the leaf's local origin), to be placed as a child at <see cref="Hinge"/> and swung about the vertical.
/// </summary>
public sealed record DoorArt(Mesh Frame, Mesh Leaf, Vector3 Hinge, Vector3 OpeningSize);
