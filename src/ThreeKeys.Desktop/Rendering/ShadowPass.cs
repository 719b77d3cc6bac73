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
        var engine = GlSpace.View(eye, rotation) * GlSpace.Orthographic(radius, radius, depth);
        ViewProjection = GlSpace.FromEngineClip(engine);
    }

    public void Draw(List<DrawItem> casters, int count, IReadOnlyList<StaticBatch> batches, int batchVersion)
    {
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
        foreach (var batch in batches)
            if (batch.Gpu is not null && batch.Key.Shadows == ShadowCastingMode.On) DrawMesh(batch.Gpu);
        for (var i = 0; i < count; i++)
        {
            var item = casters[i];
            if (!item.CastsShadows) continue;
            _shader.Set(_model, item.Model);
            DrawMesh(item.Mesh);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.DisableFramebuffer();
        Rlgl.SetCullFace(1);
    }

    private static void DrawMesh(GpuMesh mesh)
    {
        for (var c = 0; c < mesh.ChunkCount; c++)
        {
            var chunk = mesh.Chunk(c);
            if (!Rlgl.EnableVertexArray(chunk.VaoId)) continue;
            unsafe { Rlgl.DrawVertexArrayElements(0, chunk.TriangleCount * 3, null); }
        }
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(_framebuffer);
        Rlgl.UnloadTexture(DepthTexture);
        _shader.Dispose();
    }
}
