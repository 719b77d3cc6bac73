using System.Numerics;
using Raylib_cs;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>
/// The sun's shadow map: depth seen from the sun over a square around the camera's view, drawn before
/// the scene. A map of static batches alone is kept while the map's place and the batches stay the same.
/// </summary>
internal sealed class ShadowPass : IDisposable
{
    private readonly ShaderProgram _shader = new(ShaderSources.DepthVertex, ShaderSources.DepthFragment);
    private readonly uint _framebuffer;
    private readonly int _model, _viewProj;

    public ShadowPass(int size)
    {
        Size = size;
        _framebuffer = Rlgl.LoadFramebuffer();
        DepthTexture = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(_framebuffer, DepthTexture, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(_framebuffer)) throw new InvalidOperationException("The shadow map could not be made.");
        _model = _shader.Location("uModel");
        _viewProj = _shader.Location("uViewProj");
    }

    public int Size { get; }
    public uint DepthTexture { get; }
    /// <summary>GL world to the shadow map's clip space, row-vector form.</summary>
    public Matrix4x4 ViewProjection { get; private set; }
    /// <summary>GL world to the map's texture coordinates and depth, each 0 to 1.</summary>
    public Matrix4x4 TextureSpace => ViewProjection * ToTexture;

    private static readonly Matrix4x4 ToTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);

    private readonly List<DrawItem> _runs = new();
    private Vector3 _centre, _axisX, _axisY, _axisZ, _half;
    private Matrix4x4 _drawnFor;
    private int _drawnBatches = -1;
    private bool _holdsStaticsOnly;

    /// <summary>Places the map: centred ahead of the camera, covering the shadow distance.</summary>
    public void Aim(in FrameView view, Light sun, float distance)
    {
        var radius = MathF.Max(10f, distance * 0.5f);
        var focus = view.Position + view.Forward * radius * 0.8f;
        // Snap to whole texels so the edges of shadows do not crawl as the camera moves.
        var rotation = sun.transform.rotation;
        var texel = 2f * radius / Size;
        var local = Quaternion.Inverse(rotation).Rotate(focus);
        local = new Vector3(MathF.Round(local.X / texel) * texel, MathF.Round(local.Y / texel) * texel, local.Z);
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
        var count = casters.Count;
        var dynamic = false;
        for (var i = 0; i < count && !dynamic; i++) dynamic = casters[i].CastsShadows;
        var unchanged = ViewProjection == _drawnFor && batchVersion == _drawnBatches;
        if (unchanged && _holdsStaticsOnly && !dynamic) return;
        _drawnFor = ViewProjection;
        _drawnBatches = batchVersion;
        _holdsStaticsOnly = !dynamic;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Only faces turned away from the sun write depth: fewer pixels, and no acne on lit faces.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0);
        _shader.Use();
        _shader.Set(_viewProj, ViewProjection);
        _shader.Set(_model, Matrix4x4.Identity);
        _runs.Clear();
        foreach (var batch in batches)
        {
            if (batch.Gpu is null || batch.Key.Shadows != ShadowCastingMode.On || !Covers(batch.Bounds)) continue;
            var regions = batch.Regions;
            for (var i = 0; i < regions.Length; i++)
                if (Covers(regions[i].Bounds)) SceneRenderer.AddRegion(_runs, batch, regions[i]);
        }
        foreach (var run in _runs) run.Mesh.Draw(run.Chunk, run.FirstIndex, run.IndexCount);
        for (var i = 0; i < count; i++)
        {
            var item = casters[i];
            if (!item.CastsShadows) continue;
            _shader.Set(_model, item.Model);
            item.Mesh.Draw(0, 0, 0);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.SetCullFace(1);
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(DepthTexture);
        _shader.Dispose();
    }
}
