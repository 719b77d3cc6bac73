using System.Numerics;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// Texture coordinates for a point of a flat face, given the face's corner and its right and up edges.
/// </summary>
internal delegate Vector2 UvMapping(Vector3 point, Vector3 origin, Vector3 right, Vector3 up);

internal static class UvMappings
{
    /// <summary>The texture spans each face once.</summary>
    public static readonly UvMapping PerFace = (point, origin, right, up) =>
        new(Vector3.Dot(point - origin, right) / right.LengthSquared(), Vector3.Dot(point - origin, up) / up.LengthSquared());

    /// <summary>
    /// The texture repeats every <paramref name="unitsPerRepeat"/> units, measured from the world origin
    /// along the face's own directions, so neighbouring faces in one plane continue each other.
    /// </summary>
    public static UvMapping World(float unitsPerRepeat) => (point, _, right, up) =>
        new(Vector3.Dot(point, Vector3.Normalize(right)) / unitsPerRepeat, Vector3.Dot(point, Vector3.Normalize(up)) / unitsPerRepeat);
}
