using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// A treasure chest facing +Z: a body standing on the origin, a rounded lid built around its hinge
/// line (to be placed as a child at <see cref="LidHinge"/> and turned about X to open), and an iron
/// lock plate for the front of the body.
/// </summary>
public sealed record ChestArt(Mesh Body, Mesh Lid, Vector3 LidHinge, Mesh Lock);
