using System.Numerics;

namespace ThreeKeys.Platform.Rendering;

public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }

/// <summary>
/// A perspective view from its object along +Z. Screen points are pixels from the bottom left with z
/// the distance along the view; viewport points run 0 to 1.
/// </summary>
public sealed class Camera : Component
{
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.19f, 0.3f, 0.47f);
    public bool allowHDR = true;
    public bool renderPostProcessing;
    public bool renderShadows = true;
    /// <summary>Of the enabled cameras, the one with the highest depth is the main camera.</summary>
    public float depth;

    /// <summary>The world's main camera, or none.</summary>
    public static Camera? Main(World world) => RenderWorld.For(world).MainCamera;

    public int pixelWidth => World.Screen.width;
    public int pixelHeight => World.Screen.height;
    public float aspect => (float)pixelWidth / pixelHeight;

    /// <summary>World to camera space (x right, y up, z forward), row-vector convention.</summary>
    public Matrix4x4 worldToCameraMatrix =>
        Matrix4x4.CreateTranslation(-transform.position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(transform.rotation));

    public Frustum frustum => new(transform.position, transform.rotation, fieldOfView, aspect, nearClipPlane, farClipPlane);

    public Vector3 WorldToViewportPoint(Vector3 worldPoint)
    {
        var v = Vector3.Transform(worldPoint, worldToCameraMatrix);
        var tanY = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        return new Vector3(0.5f + v.X / (z * tanY * aspect) * 0.5f, 0.5f + v.Y / (z * tanY) * 0.5f, v.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 worldPoint)
    {
        var p = WorldToViewportPoint(worldPoint);
        return new Vector3(p.X * pixelWidth, p.Y * pixelHeight, p.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewportPoint)
    {
        var tanY = MathF.Tan(fieldOfView * 0.5f * Mathf.Deg2Rad);
        var z = viewportPoint.Z;
        var local = new Vector3((viewportPoint.X - 0.5f) * 2f * tanY * aspect * z, (viewportPoint.Y - 0.5f) * 2f * tanY * z, z);
        return transform.position + transform.rotation.Rotate(local);
    }

    public Vector3 ScreenToWorldPoint(Vector3 screenPoint) =>
        ViewportToWorldPoint(new Vector3(screenPoint.X / pixelWidth, screenPoint.Y / pixelHeight, screenPoint.Z));

    /// <summary>From the near plane through a screen point: its start and unit direction.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector3 screenPoint)
    {
        var near = ScreenToWorldPoint(screenPoint with { Z = nearClipPlane });
        var far = ScreenToWorldPoint(screenPoint with { Z = nearClipPlane + 1f });
        return (near, Vector3.Normalize(far - near));
    }

    protected internal override void OnEnable() => RenderWorld.For(World).Add(this);
    protected internal override void OnDisable() => RenderWorld.For(World).Remove(this);
}
