using System.Numerics;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>
/// The one place where the engine's left-handed space (+Z forward) becomes OpenGL's right-handed one:
/// Z is mirrored. Mesh data is mirrored at upload (with its triangle order reversed, so fronts stay
/// fronts), object matrices are conjugated by the mirror, and view-projections take engine points.
/// All matrices here are row-vector (System.Numerics) form; <see cref="ToGl"/> makes the column form
/// that GLSL and rlgl expect.
/// </summary>
internal static class GlSpace
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>An object matrix for mirrored mesh data.</summary>
    public static Matrix4x4 Model(Matrix4x4 engineLocalToWorld) => Mirror * engineLocalToWorld * Mirror;

    /// <summary>World to clip for points in GL space, from an engine-space world-to-clip.</summary>
    public static Matrix4x4 FromEngineClip(Matrix4x4 engineWorldToClip) => Mirror * engineWorldToClip;

    /// <summary>Camera space (z forward) to clip, as OpenGL's perspective looking down -Z.</summary>
    public static Matrix4x4 Perspective(float verticalFovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        // Row-vector form of the GL frustum applied after mirroring z (view space z forward).
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (far - near), 1f,
            0f, 0f, -2f * far * near / (far - near), 0f);
    }

    /// <summary>A box of camera space (z forward from 0 to depth) to clip.</summary>
    public static Matrix4x4 Orthographic(float halfWidth, float halfHeight, float depth) => new(
        1f / halfWidth, 0f, 0f, 0f,
        0f, 1f / halfHeight, 0f, 0f,
        0f, 0f, 2f / depth, 0f,
        0f, 0f, -1f, 1f);

    /// <summary>World to view space (x right, y up, z forward) of a placement.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));

    public static Matrix4x4 ToGl(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);
}
