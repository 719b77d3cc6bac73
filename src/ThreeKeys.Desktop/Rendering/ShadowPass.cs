using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>
/// The sun's shadow map: depth seen from the sun over a square around the camera's view, drawn before
/// the scene. The static batches' depth is kept in a map of its own while the square's place and the
/// batches stay the same (the square moves in steps of a quarter of its side); each frame it is copied
/// into the map the scene reads, and only the moving casters are drawn over it.
/// </summary>
internal sealed partial class ShadowPass : IDisposable
{
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int DepthBufferBit = 0x100;

    private readonly ShaderProgram _shader = new(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
    private readonly (uint Framebuffer, uint Texture) _static, _live;
    private readonly int _model, _viewProj;

    public ShadowPass(int size)
    {
        Size = size;
        _static = DepthTarget(size);
        _live = DepthTarget(size);
        _model = _shader.Location("uModel");
        _viewProj = _shader.Location("uViewProj");
    }

    private static (uint, uint) DepthTarget(int size)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var texture = GlNative.ShadowDepthTexture(size);
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(framebuffer)) throw new InvalidOperationException("The shadow map could not be made.");
        return (framebuffer, texture);
    }

    public int Size { get; }
    /// <summary>The width of a texel of the map, in world units.</summary>
    public float TexelSize => 2f * _half.X / Size;
    /// <summary>The map to sample this frame.</summary>
    public uint DepthTexture { get; private set; }
    /// <summary>GL world to the shadow map's clip space, row-vector form.</summary>
    public Matrix4x4 ViewProjection { get; private set; }
    /// <summary>GL world to the map's texture coordinates and depth, each 0 to 1.</summary>
    public Matrix4x4 TextureSpace => ViewProjection * ToTexture;
    /// <summary>How many times the static casters were drawn: once per place of the square.</summary>
    public int StaticDraws { get; private set; }

    private static readonly Matrix4x4 ToTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);

    private readonly List<DrawItem> _runs = new();
    private Vector3 _centre, _axisX, _axisY, _axisZ, _half;
    private Matrix4x4 _staticFor;
    private int _staticBatches = -1;

    /// <summary>Places the map: ahead of the camera, covering the shadow distance.</summary>
    public void Aim(in FrameView view, Light sun, float distance)
    {
        var radius = MathF.Max(10f, distance * 0.5f);
        var focus = view.Position + view.Forward * radius * 0.8f;
        // Moved in steps of a quarter of the square (whole texels, so shadow edges never crawl),
        // so the static casters' depth can be kept between steps.
        var rotation = sun.transform.rotation;
        var step = radius * 0.5f;
        var local = Quaternion.Inverse(rotation).Rotate(focus);
        local = new Vector3(MathF.Round(local.X / step) * step, MathF.Round(local.Y / step) * step, MathF.Round(local.Z / step) * step);
        focus = rotation.Rotate(local);
        var depth = radius * 6f;
        var eye = focus - sun.transform.forward * depth * 0.5f;
        _centre = focus;
        _axisX = rotation.Rotate(Vector3.UnitX);
        _axisY = rotation.Rotate(Vector3.UnitY);
        _axisZ = rotation.Rotate(Vector3.UnitZ);
        _half = new Vector3(radius, radius, depth * 0.5f);
        var engine = GlSpace.View(eye, rotation) * GlSpace.Orthographic(radius, radius, depth);
        ViewProjection = GlSpace.FromEngineClip(engine);
    }

    /// <summary>Whether a world box reaches into the map's volume (tested along the volume's own axes).</summary>
    public bool Covers(in Bounds box)
    {
        var offset = box.center - _centre;
        var e = box.extents;
        return Within(offset, e, _axisX, _half.X) && Within(offset, e, _axisY, _half.Y) && Within(offset, e, _axisZ, _half.Z);
    }

    private static bool Within(Vector3 offset, Vector3 extents, Vector3 axis, float half) =>
        MathF.Abs(Vector3.Dot(offset, axis)) <= half + MathF.Abs(axis.X) * extents.X + MathF.Abs(axis.Y) * extents.Y + MathF.Abs(axis.Z) * extents.Z;

    public void Draw(List<DrawItem> casters, IReadOnlyList<StaticBatch> batches, int batchVersion)
    {
        Rlgl.DrawRenderBatchActive();
        if (ViewProjection != _staticFor || batchVersion != _staticBatches)
        {
            _staticFor = ViewProjection;
            _staticBatches = batchVersion;
            StaticDraws++;
            Begin(_static.Framebuffer);
            _runs.Clear();
            foreach (var batch in batches)
            {
                if (batch.Gpu is null || batch.Key.Shadows != ShadowCastingMode.On || !Covers(batch.Bounds)) continue;
                var regions = batch.Regions;
                for (var i = 0; i < regions.Length; i++)
                    if (Covers(regions[i].Bounds)) SceneRenderer.AddRegion(_runs, batch, regions[i]);
            }
            foreach (var run in _runs) run.Mesh.Draw(run.Chunk, run.FirstIndex, run.IndexCount);
            End();
        }

        var moving = false;
        for (var i = 0; i < casters.Count && !moving; i++) moving = casters[i].CastsShadows;
        DepthTexture = moving ? _live.Texture : _static.Texture;
        if (!moving) return;
        Rlgl.BindFramebuffer(ReadFramebuffer, _static.Framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, _live.Framebuffer);
        BlitFramebuffer(0, 0, Size, Size, 0, 0, Size, Size, DepthBufferBit);
        Begin(_live.Framebuffer, clear: false);
        foreach (var item in casters)
        {
            if (!item.CastsShadows) continue;
            _shader.Set(_model, item.Model);
            (item.ShadowMesh ?? item.Mesh).Draw(0, 0, 0);
        }
        End();
    }

    private void Begin(uint framebuffer, bool clear = true)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        if (clear) Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Only faces turned away from the sun write depth: fewer pixels, and no acne on lit faces.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0);
        _shader.Use();
        _shader.Set(_viewProj, ViewProjection);
        _shader.Set(_model, Matrix4x4.Identity);
    }

    // The binding's own BlitFramebuffer takes no rectangles; raylib's function does.
    [LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private static void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.SetCullFace(1);
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(_static.Framebuffer);
        Rlgl.UnloadTexture(_static.Texture);
        Rlgl.UnloadFramebuffer(_live.Framebuffer);
        Rlgl.UnloadTexture(_live.Texture);
        _shader.Dispose();
    }
}
