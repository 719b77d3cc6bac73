/*
 * Draws meshes whose material carries the sky-object flag, using a small shader that multiplies
 * texture, tint and vertex colour and adds emission, with no light or fog. The constructor looks
 * up the uniform locations once. Draw sets the view and the shared GPU state, then walks the list,
 * setting tint, emission, culling, texture and model matrix before it draws the mesh chunk by
 * chunk. Holds tells such materials from the rest. Dispose frees the shader only; the GpuResources
 * passed in stay with their owner.
 */
using System.Numerics;
using Raylib_cs;
using ThreeKeys.Platform.Rendering;
using Material = ThreeKeys.Platform.Rendering.Material;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>
/// Things of the sky (sun, glow, moon, clouds): drawn after the sky gradient, unlit, unfogged and
/// blended, behind everything the scene has already drawn.
/// </summary>
internal sealed class SkyObjectPass : IDisposable
{
    private const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 3) in vec4 vertexColor;
        uniform mat4 uModel;
        uniform mat4 uViewProj;
        out vec2 vUv;
        out vec4 vColor;
        void main() {
            vUv = vertexTexCoord;
            vColor = vertexColor;
            gl_Position = uViewProj * (uModel * vec4(vertexPosition, 1.0));
        }
        """;

    /// <summary>
    /// Emission is scaled by the texel's alpha, so the clear parts of a glow or cloud texture add
    /// no light of their own.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 vUv;
        in vec4 vColor;
        uniform sampler2D texture0;
        uniform vec4 uTint;
        uniform vec3 uEmission;
        out vec4 finalColor;
        void main() {
            vec4 albedo = texture(texture0, vUv) * uTint * vColor;
            finalColor = vec4(albedo.rgb + uEmission * albedo.a, albedo.a);
        }
        """;

    private readonly ShaderProgram _shader = new(Vertex, Fragment);
    private readonly GpuResources _resources;
    private readonly int _model, _viewProj, _tint, _emission, _texture;

    public SkyObjectPass(GpuResources resources)
    {
        _resources = resources;
        _model = _shader.Location("uModel");
        _viewProj = _shader.Location("uViewProj");
        _tint = _shader.Location("uTint");
        _emission = _shader.Location("uEmission");
        _texture = _shader.Location("texture0");
    }

    public static bool Holds(Material material) => material.GetFloat(Material.SkyObject) > 0f;

    /// <summary>Draws the items farthest first.</summary>
    public void Draw(in FrameView view, List<DrawItem> items)
    {
        // Leaves before any GPU state is touched, so an empty sky costs nothing and needs no
        // restoring.
        if (items.Count == 0) return;
        _shader.Use();
        _shader.Set(_viewProj, view.ViewProjection);
        _shader.Set(_texture, 0);
        Rlgl.EnableDepthTest();
        // The depth test hides sky objects behind the scene, but they write no depth, so a cloud's
        // clear corners can't cut a hole in what is drawn after it.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        // Nothing is sorted here: the list must already run from far to near, or a far item would
        // be blended over a near one.
        foreach (var item in items)
        {
            var material = item.Material;
            var tint = material.color;
            _shader.Set(_tint, new Vector4(tint.r, tint.g, tint.b, tint.a));
            var glow = material.GetColor(Material.EmissionColor);
            _shader.Set(_emission, new Vector3(glow.r, glow.g, glow.b));
            // Round things (clouds) show only their near side; flat ones both.
            if (material.GetFloat(Material.Cull) >= 2f)
            {
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(1);
            }
            else Rlgl.DisableBackfaceCulling();
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(_resources.Texture(material.mainTexture).Id);
            _shader.Set(_model, item.Model);
            for (var c = 0; c < item.Mesh.ChunkCount; c++)
            {
                var chunk = item.Mesh.Chunk(c);
                if (!Rlgl.EnableVertexArray(chunk.VaoId)) continue;
                // The count is in indices, three to a triangle, so a chunk of 100 triangles draws
                // 300 from the start of its index buffer.
                unsafe { Rlgl.DrawVertexArrayElements(0, chunk.TriangleCount * 3, null); }
            }
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        // Depth writes must come back on: without them later opaque meshes would not hide one
        // another, and even a depth clear would do nothing.
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => _shader.Dispose();
}
