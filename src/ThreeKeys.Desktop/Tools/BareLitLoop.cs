/*
 * Draws a world's geometry in a plain loop with the renderer's lit shading, to give a cost to
 * compare the renderer with. The constructor bakes every accepted renderer into one mesh per
 * material, in world space, and builds the shader, the optional shadow pass and the raylib
 * materials. Frame then draws the shadow map, sets the uniforms shared by the frame, and draws
 * each merged mesh after setting its material's own values. Geometry and shader variant are fixed
 * at construction, while camera, lights, colours and fog values are read anew each frame. A raylib
 * window must be open from construction until Dispose.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Platform.Rendering;
using Camera = ThreeKeys.Platform.Rendering.Camera;
using EngineColor = ThreeKeys.Platform.Color;
using Material = ThreeKeys.Platform.Rendering.Material;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// The baseline for the renderer's cost at equal lighting: every renderer's triangles merged per
/// material and drawn each frame with raylib's DrawMesh, shaded by the renderer's own lit shader
/// (sun, ambient, shadow map, lamps and fog as the frame has them), with a shadow map of everything
/// drawn every frame. No culling beyond what raylib does, no batching by place, no caching.
/// </summary>
internal sealed class BareLitLoop : IDisposable
{
    /// <summary>The renderer's own lit vertex stage, on the matrices raylib's DrawMesh sets (the model is the identity).</summary>
    private static readonly string Vertex = ShaderSources.LitVertex
        .Replace("uniform mat4 uModel;", "uniform mat4 matModel;").Replace("uModel *", "matModel *")
        .Replace("uNormalMatrix", "matNormal")
        .Replace("uniform mat4 uViewProj;", "uniform mat4 mvp;").Replace("uViewProj * world", "mvp * vec4(vertexPosition, 1.0)");

    /// <summary>
    /// One entry per source material. The source is kept beside the raylib material because its
    /// tint, texture transform and emission are read again each frame.
    /// </summary>
    private readonly List<(GpuMesh Mesh, Material Source, RlMaterial Material)> _draws = new();
    /// <summary>
    /// These items point at the same GPU meshes as _draws, which is where they are disposed.
    /// </summary>
    private readonly List<DrawItem> _casters = new();
    private readonly GpuResources _resources = new();
    private readonly Shader _shader;
    private readonly ShadowPass? _shadows;
    private readonly RenderWorld _world;
    /// <summary>
    /// Read once to choose the shader variant, so switching fog in the settings later does not
    /// change the shader of an existing loop.
    /// </summary>
    private readonly bool _fog;
    /// <summary>
    /// The lamp arrays are scratch space refilled from index 0 each frame. Entries at or past that
    /// frame's lamp count keep older values, so the count has to be sent with them.
    /// </summary>
    private readonly Vector3[] _lampPos = new Vector3[LitPass.MaxLamps];
    private readonly Vector3[] _lampColor = new Vector3[LitPass.MaxLamps];
    private readonly Vector3[] _lampDir = new Vector3[LitPass.MaxLamps];
    private readonly float[] _lampRange = new float[LitPass.MaxLamps];
    private readonly float[] _lampCos = new float[LitPass.MaxLamps];

    public BareLitLoop(RenderWorld world)
    {
        _world = world;
        var settings = world.Settings;
        var sun = world.Sun;
        // 0 is no shadows, 1 hard and 2 soft. A missing sun, a sun with shadows off or shadows off
        // in the settings all give 0, and then no shadow pass is made.
        var shadowKind = settings.shadows && sun is { shadows: not LightShadows.None } ? sun.shadows == LightShadows.Soft ? 2 : 1 : 0;
        _fog = settings.fog;
        // The shadow sampler is renamed to texture1 because raylib binds a material's metalness
        // map to that name; the shadow depth texture is put in that slot below.
        var fragment = ShaderSources.LitFragment(shadowKind, lamps: true, _fog, cutout: false, rim: false).Replace("uShadowMap", "texture1");
        _shader = Raylib.LoadShaderFromMemory(Vertex, fragment);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The bare loop's lit shader failed to compile.");
        if (shadowKind > 0) _shadows = new ShadowPass(shadowKind == 2 ? 2048 : 1024);

        // Materials are told apart by reference, so two separate materials with equal contents
        // still get a merged mesh and draw calls of their own.
        var byMaterial = new Dictionary<Material, MergedMesh>(ReferenceEqualityComparer.Instance);
        for (var i = 0; i < world.RendererCount; i++)
        {
            var r = world.Renderer(i);
            // Renderers with no mesh, an empty mesh, no material or a sky material add nothing, so
            // a material used only by such renderers never gets an entry.
            if (r.mesh is not { vertexCount: > 0 } || r.sharedMaterial is not { } material || SkyObjectPass.Holds(material)) continue;
            if (!byMaterial.TryGetValue(material, out var merged)) byMaterial[material] = merged = new MergedMesh();
            // The transform is baked into the vertices here, so an object that moves afterwards
            // stays where it was when the loop was built.
            merged.Add(r.mesh, r.transform.localToWorldMatrix);
        }
        foreach (var (material, merged) in byMaterial)
        {
            // The spans look straight into the lists' storage without a copy, so the lists must
            // not grow while the upload reads them.
            var mesh = GpuMesh.Upload(CollectionsMarshal.AsSpan(merged.Positions), CollectionsMarshal.AsSpan(merged.Normals),
                CollectionsMarshal.AsSpan(merged.Uv), CollectionsMarshal.AsSpan(merged.Colors), CollectionsMarshal.AsSpan(merged.Triangles));
            var raylibMaterial = Raylib.LoadMaterialDefault();
            raylibMaterial.Shader = _shader;
            Raylib.SetMaterialTexture(ref raylibMaterial, MaterialMapIndex.Albedo, _resources.Texture(material.mainTexture));
            // Wraps the depth texture's id in a raylib texture so that DrawMesh binds it along
            // with the albedo map. The shadow pass still owns the texture.
            if (_shadows is not null)
                Raylib.SetMaterialTexture(ref raylibMaterial, MaterialMapIndex.Metalness,
                    new RlTexture { Id = _shadows.DepthTexture, Width = _shadows.Size, Height = _shadows.Size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale });
            _draws.Add((mesh, material, raylibMaterial));
            // The vertices are already in world space, so the model matrix is the identity here
            // and in the main draw.
            _casters.Add(new DrawItem { Mesh = mesh, Model = Matrix4x4.Identity, CastsShadows = true });
            TriangleCount += mesh.TriangleCount;
            // Counts the main pass only, one call per mesh chunk; the shadow pass's draws are not
            // included.
            DrawCalls += mesh.ChunkCount;
        }
    }

    public int TriangleCount { get; }
    public int DrawCalls { get; }

    public void Frame(Camera camera, int width, int height)
    {
        var t = camera.transform;
        // The height is raised to at least 1 so that a zero-height window does not divide by zero;
        // 1280 by 720 gives an aspect of about 1.78.
        var view = new FrameView(t.position, t.rotation, camera.fieldOfView, (float)width / Math.Max(1, height), camera.nearClipPlane, camera.farClipPlane);
        var settings = _world.Settings;
        var sun = _world.Sun;
        if (_shadows is not null && sun is not null)
        {
            // The shadow map is aimed and filled before the main picture, which samples it and
            // reads the matrix that belongs to this aim.
            _shadows.Aim(view, sun, settings.shadowDistance);
            _shadows.Draw(_casters, [], 0);
        }
        Raylib.BeginDrawing();
        // Set after the shadow pass, so the picture covers the whole window whatever viewport was
        // in force before.
        Rlgl.Viewport(0, 0, width, height);
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(new Camera3D(GlSpace.Point(t.position), GlSpace.Point(t.position + t.forward), GlSpace.Point(t.up), camera.fieldOfView, CameraProjection.Perspective));
        SetFrameUniforms(view, settings, sun);
        foreach (var (mesh, source, material) in _draws)
        {
            // A material with a "Renk" property is tinted by it, and others by their plain colour.
            // These values must be set just before the material's draws, since all materials share
            // one shader and would otherwise show the previous one's.
            var tint = source.HasProperty("Renk") ? source.GetColor("Renk") : source.color;
            Set("uTint", new Vector4(tint.r, tint.g, tint.b, tint.a));
            // Packs the texture scale into x and y and the offset into z and w.
            Set("uUvTransform", new Vector4(source.mainTextureScale, source.mainTextureOffset.X, source.mainTextureOffset.Y));
            Set("uEmission", Rgb(source.GetColor(Material.EmissionColor)));
            for (var c = 0; c < mesh.ChunkCount; c++) Raylib.DrawMesh(mesh.ChunkForDrawMesh(c), material, Matrix4x4.Identity);
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    private void SetFrameUniforms(in FrameView view, RenderSettings settings, Light? sun)
    {
        Set("uCameraPos", GlSpace.Point(view.Position));
        Set("uAmbient", Rgb(settings.ambientSkyColor));
        Set("uFogColor", Rgb(settings.fogColor));
        Set("uFogRange", new Vector2(settings.fogStartDistance, settings.fogEndDistance));
        // The direction is negated because the shader wants the way to the sun, not the way its
        // light travels. Without a sun the colour is black, and straight up merely stands in as a
        // valid direction.
        Set("uToSun", sun is null ? Vector3.UnitY : GlSpace.Point(-sun.transform.forward));
        Set("uSunColor", sun is null ? Vector3.Zero : Rgb(sun.color) * sun.intensity);
        if (_shadows is not null && sun is not null)
        {
            Raylib.SetShaderValueMatrix(_shader, Raylib.GetShaderLocation(_shader, "uShadowViewProj"), GlSpace.ToGl(_shadows.TextureSpace));
            Set("uShadowStrength", Math.Clamp(sun.shadowStrength, 0f, 1f));
            // The size of one shadow map texel in texture coordinates, 1/2048 for soft shadows and
            // 1/1024 for hard ones.
            Set("uShadowTexel", 1f / _shadows.Size);
        }
        // The lamps as the renderer would take them, without its check of what they reach.
        var count = 0;
        // Takes lamps in the world's order until the arrays are full, so any beyond MaxLamps are
        // left out however near they are.
        for (var i = 0; i < _world.LightCount && count < LitPass.MaxLamps; i++)
        {
            var light = _world.Light(i);
            // Directional lights are skipped because the sun has its own uniforms; skipped lights
            // use up no slot, as count moves only when a lamp is stored.
            if (light.type == LightType.Directional || light.intensity <= 0f) continue;
            _lampPos[count] = GlSpace.Point(light.transform.position);
            _lampColor[count] = Rgb(light.color) * light.intensity;
            _lampRange[count] = MathF.Max(0.01f, light.range);
            _lampDir[count] = GlSpace.Point(light.transform.forward);
            // spotAngle is the full cone in degrees, so PI / 360 gives half of it in radians: 60
            // degrees becomes 30, with a cosine of about 0.87. Other lamps get -2, which is below
            // any cosine, so no direction falls outside their cone.
            _lampCos[count] = light.type == LightType.Spot ? MathF.Cos(light.spotAngle * MathF.PI / 360f) : -2f;
            count++;
        }
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "uLightCount"), count, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "uLightPos"), _lampPos, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "uLightColor"), _lampColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "uLightDir"), _lampDir, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "uLightRange"), _lampRange, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, "uLightCos"), _lampCos, ShaderUniformDataType.Float);
    }

    /// <summary>
    /// Looks the uniform up by name on each call. A name the compiled variant does not use gives
    /// location -1, which OpenGL ignores, so fog values can be set even without fog.
    /// </summary>
    private void Set(string name, float value) => Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, name), value, ShaderUniformDataType.Float);
    private void Set(string name, Vector2 value) => Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, name), value, ShaderUniformDataType.Vec2);
    private void Set(string name, Vector3 value) => Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, name), value, ShaderUniformDataType.Vec3);
    private void Set(string name, Vector4 value) => Raylib.SetShaderValue(_shader, Raylib.GetShaderLocation(_shader, name), value, ShaderUniformDataType.Vec4);

    private static Vector3 Rgb(EngineColor c) => new(c.r, c.g, c.b);

    public void Dispose()
    {
        // The meshes go first through _draws, which also covers the shadow casters. All of this
        // needs the graphics context, so the loop must be disposed before the window closes.
        foreach (var (mesh, _, _) in _draws) mesh.Dispose();
        _draws.Clear();
        _shadows?.Dispose();
        Raylib.UnloadShader(_shader);
        _resources.Dispose();
    }
}
