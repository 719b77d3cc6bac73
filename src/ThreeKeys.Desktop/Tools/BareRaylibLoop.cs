/*
 * Draws a world's geometry with raylib's default shader, as the unlit figure to compare the
 * renderer with. The constructor merges renderers by material into world-space meshes and uploads
 * them with their main textures. Frame only sets up the camera and draws each mesh chunk, so it
 * does no work per renderer. A raylib window must be open from construction until Dispose.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Platform.Rendering;
using Camera = ThreeKeys.Platform.Rendering.Camera;
using Material = ThreeKeys.Platform.Rendering.Material;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// The baseline for the renderer's cost: every renderer's triangles merged per material, drawn with
/// raylib's own DrawMesh, default shader and camera, and nothing else.
/// </summary>
internal sealed class BareRaylibLoop : IDisposable
{
    private readonly List<(GpuMesh Mesh, Raylib_cs.Material Material)> _draws = new();
    private readonly GpuResources _resources = new();

    public BareRaylibLoop(RenderWorld world)
    {
        // Grouping is by reference, so equal but separate materials are not merged.
        var byMaterial = new Dictionary<Material, MergedMesh>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < world.RendererCount; i++)
        {
            var r = world.Renderer(i);
            // Only a missing mesh or material is skipped. Sky objects are kept here, unlike in
            // BareLitLoop, so the two loops can report different triangle counts for one world.
            if (r.mesh is null || r.sharedMaterial is null) continue;
            if (!byMaterial.TryGetValue(r.sharedMaterial, out var merged)) byMaterial[r.sharedMaterial] = merged = new MergedMesh();
            // Positions are fixed at this moment; later movement in the world does not show in
            // this loop.
            merged.Add(r.mesh, r.transform.localToWorldMatrix);
        }
        foreach (var (material, merged) in byMaterial)
        {
            var mesh = GpuMesh.Upload(CollectionsMarshal.AsSpan(merged.Positions), CollectionsMarshal.AsSpan(merged.Normals),
                CollectionsMarshal.AsSpan(merged.Uv), CollectionsMarshal.AsSpan(merged.Colors), CollectionsMarshal.AsSpan(merged.Triangles));
            var raylibMaterial = Raylib.LoadMaterialDefault();
            Raylib.SetMaterialTexture(ref raylibMaterial, MaterialMapIndex.Albedo, _resources.Texture(material.mainTexture));
            _draws.Add((mesh, raylibMaterial));
            TriangleCount += mesh.TriangleCount;
            DrawCalls += mesh.ChunkCount;
        }
    }

    public int TriangleCount { get; }
    public int DrawCalls { get; }

    public void Frame(Camera camera)
    {
        var t = camera.transform;
        // raylib takes a point to look at, not a direction, so the target is one step ahead of the
        // camera. All three vectors go through GlSpace to match the uploaded meshes' space.
        var view = new Camera3D(GlSpace.Point(t.position), GlSpace.Point(t.position + t.forward), GlSpace.Point(t.up), camera.fieldOfView, CameraProjection.Perspective);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(view);
        // The identity matrix is right because the transforms are already in the vertices.
        foreach (var (mesh, material) in _draws)
            for (var c = 0; c < mesh.ChunkCount; c++) Raylib.DrawMesh(mesh.ChunkForDrawMesh(c), material, Matrix4x4.Identity);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var (mesh, _) in _draws) mesh.Dispose();
        _draws.Clear();
        _resources.Dispose();
    }
}
