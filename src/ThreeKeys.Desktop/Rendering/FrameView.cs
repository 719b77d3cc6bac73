using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>The camera of one frame: its placement, lens and matrices, in engine and GL terms.</summary>
internal readonly struct FrameView
{
    public FrameView(Vector3 position, Quaternion rotation, float fov, float aspect, float near, float far)
    {
        Position = position;
        Rotation = rotation;
        Fov = fov;
        Aspect = aspect;
        Near = near;
        Far = far;
        EngineView = GlSpace.View(position, rotation);
        ViewProjection = GlSpace.FromEngineClip(EngineView * GlSpace.Perspective(fov, aspect, near, far));
        Frustum = new Frustum(position, rotation, fov, aspect, near, far);
    }

    public static FrameView Of(Camera camera, float aspect) =>
        new(camera.transform.position, camera.transform.rotation, camera.fieldOfView, aspect,
            MathF.Max(0.01f, camera.nearClipPlane), MathF.Max(camera.nearClipPlane + 0.1f, camera.farClipPlane));

    /// <summary>What is drawn when the world has no camera: the origin from above and behind.</summary>
    public static FrameView Default(float aspect)
    {
        var position = new Vector3(0f, 40f, -60f);
        return new(position, Rotations.LookRotation(-position), 60f, aspect, 0.3f, 1000f);
    }

    public Vector3 Position { get; }
    public Quaternion Rotation { get; }
    public float Fov { get; }
    public float Aspect { get; }
    public float Near { get; }
    public float Far { get; }
    public Matrix4x4 EngineView { get; }
    /// <summary>GL world to clip, row-vector form.</summary>
    public Matrix4x4 ViewProjection { get; }
    public Frustum Frustum { get; }

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);
    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);
}
