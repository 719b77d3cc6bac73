/*
 * Draws the frame's meshes with a shader variant picked from shadow kind, lamps, fog, cutout and
 * rim. Begin comes first: it stores the frame's view, light and fog, gathers the lamps and binds
 * the shadow map. Draw then switches program, material, culling and model matrix only where they
 * differ from the last draw, so the cached fields must match the real GL state. Call Resume before
 * drawing again if another pass ran in between, and End once the draws are done.
 */
using System.Numerics;
using Raylib_cs;
using ThreeKeys.Platform.Rendering;
using Material = ThreeKeys.Platform.Rendering.Material;
using EngineColor = ThreeKeys.Platform.Color;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>Draws meshes lit by the sun, ambient light and up to four lamps, textured, shadowed and fogged.</summary>
internal sealed class LitPass : IDisposable
{
    public const int MaxLamps = 4;

    /// <summary>
    /// Slots are filled on first use and indexed by kind * 16 + lamps 8 + fog 4 + rim 2 + cutout 1,
    /// with kind from 0 to 2. Soft shadows with lamps, fog and cutout but no rim give 32 + 8 + 4 +
    /// 1 = 45.
    /// </summary>
    private readonly LitProgram?[] _programs = new LitProgram?[48];
    private readonly GpuResources _resources;
    private readonly Vector3[] _lampPos = new Vector3[MaxLamps];
    private readonly Vector3[] _lampColor = new Vector3[MaxLamps];
    private readonly Vector3[] _lampDir = new Vector3[MaxLamps];
    private readonly float[] _lampRange = new float[MaxLamps];
    private readonly float[] _lampCos = new float[MaxLamps];
    private FrameView _view;
    private RenderSettings _settings = null!;
    private Light? _sun;
    private ShadowPass? _shadows;
    private int _lampCount;
    private int _variant;
    /// <summary>
    /// Raised by each Begin and compared with the stamp on a program to tell whether it already
    /// holds this frame's uniforms.
    /// </summary>
    private int _frame;
    private LitProgram _p = null!;
    private ShaderProgram _shader = null!;
    private Material? _boundMaterial;
    private int _cull = -1;
    private Matrix4x4 _model;
    private bool _modelSet;

    public LitPass(GpuResources resources) { _resources = resources; }

    /// <summary>Sets what is the same for every draw of the frame.</summary>
    public void Begin(in FrameView view, RenderSettings settings, Light? sun, RenderWorld world, ShadowPass? shadows, CellVisibility cells)
    {
        // Shadows need both the pass and a sun; later code relies on this when it reads the sun
        // wherever _shadows is set.
        var shadowed = shadows is not null && sun is not null;
        _view = view;
        _settings = settings;
        _sun = sun;
        _shadows = shadowed ? shadows : null;
        _frame++;
        _lampCount = GatherLamps(view, world, cells);
        var kind = !shadowed ? 0 : sun!.shadows == LightShadows.Soft ? 2 : 1;
        _variant = kind * 16 + (_lampCount > 0 ? 8 : 0) + (settings.fog ? 4 : 0);
        // Forgetting the current program makes the Switch below go through even when the variant
        // is last frame's; otherwise its early return would leave the old uniforms in place.
        _p = null!;
        GpuMesh.UseWhiteForMissingColors();
        Switch(Program(cutout: false, rim: false));
        // The shadow map stays in slot 1 for the whole frame, with white standing in when there is
        // none, while materials change only slot 0.
        Rlgl.ActiveTextureSlot(1);
        Rlgl.EnableTexture(shadowed ? shadows!.DepthTexture : _resources.White.Id);
        Rlgl.ActiveTextureSlot(0);
    }

    private LitProgram Program(bool cutout, bool rim)
    {
        var key = _variant + (cutout ? 1 : 0) + (rim ? 2 : 0);
        return _programs[key] ??= new LitProgram(key / 16, (key & 8) != 0, (key & 4) != 0, cutout, rim);
    }

    /// <summary>Makes a program current, giving it the frame's shared uniforms if it has not had them yet.</summary>
    private void Switch(LitProgram program)
    {
        if (ReferenceEquals(program, _p)) return;
        _p = program;
        _shader = program.Shader;
        _shader.Use();
        // Uniform values belong to a program, so the new one needs the material and model sent
        // again.
        _boundMaterial = null;
        _modelSet = false;
        if (program.Frame == _frame) return;
        program.Frame = _frame;
        _shader.Set(_p.ViewProj, _view.ViewProjection);
        _shader.Set(_p.CameraPos, GlSpace.Point(_view.Position));
        _shader.Set(_p.Ambient, Rgb(_settings.ambientSkyColor));
        _shader.Set(_p.FogColor, Rgb(_settings.fogColor));
        _shader.Set(_p.FogRange, new Vector2(_settings.fogStartDistance, _settings.fogEndDistance));
        _shader.Set(_p.Texture0, 0);
        _shader.Set(_p.ShadowMap, 1);
        if (_sun is not null)
        {
            _shader.Set(_p.ToSun, GlSpace.Point(-_sun.transform.forward));
            _shader.Set(_p.SunColor, Rgb(_sun.color) * _sun.intensity);
        }
        else _shader.Set(_p.SunColor, Vector3.Zero);
        if (_shadows is not null)
        {
            _shader.Set(_p.ShadowViewProj, _shadows.TextureSpace);
            _shader.Set(_p.ShadowStrength, Math.Clamp(_sun!.shadowStrength, 0f, 1f));
            _shader.Set(_p.ShadowTexel, 1f / _shadows.Size);
        }
        // The count goes out even at zero, since the program may hold an earlier frame's. Array
        // entries past the count are leftovers.
        _shader.Set(_p.LightCount, _lampCount);
        if (_lampCount == 0) return;
        _shader.Set(_p.LightPos, _lampPos);
        _shader.Set(_p.LightColor, _lampColor);
        _shader.Set(_p.LightRange, _lampRange);
        _shader.Set(_p.LightDir, _lampDir);
        _shader.Set(_p.LightCos, _lampCos);
    }

    /// <summary>The lamps whose reach touches something in view and not behind walls, up to <see cref="MaxLamps"/>.</summary>
    private int GatherLamps(in FrameView view, RenderWorld world, CellVisibility cells)
    {
        var count = 0;
        // Lamps are taken in world order, not by nearness, and the search stops once four are
        // found.
        for (var i = 0; i < world.LightCount && count < MaxLamps; i++)
        {
            var light = world.Light(i);
            if (light.type == LightType.Directional || light.intensity <= 0f) continue;
            var position = light.transform.position;
            // A cheap distance test before the box tests: with a far plane of 1000 and a range of
            // 10, lamps beyond 260 are dropped.
            if (Vector3.DistanceSquared(position, view.Position) > MathF.Pow(light.range + view.Far * 0.25f, 2)) continue;
            var reach = new Bounds(position, new Vector3(2f * light.range));
            if (!view.Frustum.Intersects(reach) || !cells.MayShow(reach)) continue;
            _lampPos[count] = GlSpace.Point(position);
            _lampColor[count] = Rgb(light.color) * light.intensity;
            _lampRange[count] = MathF.Max(0.01f, light.range);
            _lampDir[count] = GlSpace.Point(light.transform.forward);
            // The cosine of half the cone angle: 60 degrees gives cos 30, about 0.87. Other lamps
            // get -2, lower than any cosine, so no direction falls outside their cone.
            _lampCos[count] = light.type == LightType.Spot ? MathF.Cos(light.spotAngle * MathF.PI / 360f) : -2f;
            count++;
        }
        return count;
    }

    /// <summary>Takes the shader back after another pass drew in between.</summary>
    public void Resume()
    {
        // Needed here because Switch returns early when the next draw wants the same program.
        // Clearing the rest makes that draw send material, culling and model again.
        _shader.Use();
        _boundMaterial = null;
        _cull = -1;
        _modelSet = false;
    }

    public void Draw(in DrawItem item)
    {
        if (!ReferenceEquals(item.Material, _boundMaterial))
        {
            // Switch must come before BindMaterial, because it clears the bound material and
            // decides which program receives the uniforms.
            Switch(Program(cutout: item.Material.GetFloat(Material.Cutoff) > 0f, rim: HasRim(item.Material)));
            BindMaterial(item.Material);
        }
        SetCull(item.Material, item.Mirrored);
        if (!_modelSet || item.Model != _model)
        {
            _modelSet = true;
            _model = item.Model;
            _shader.Set(_p.Model, item.Model);
            Matrix4x4.Invert(item.Model, out var inverse);
            // The inverse transpose keeps normals perpendicular to surfaces under uneven scale:
            // stretching x by 2 scales a normal's x by 0.5.
            _shader.Set(_p.NormalMatrix, Matrix4x4.Transpose(inverse));
        }
        item.Mesh.Draw(item.Chunk, item.FirstIndex, item.IndexCount);
    }

    public static void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        // Slot 1 is emptied first so that slot 0 is left active.
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.SetCullFace(1);
        Rlgl.EnableBackfaceCulling();
    }

    private void BindMaterial(Material material)
    {
        _boundMaterial = material;
        // A "Renk" property, where present, takes the place of the material's own colour.
        var tint = material.HasProperty("Renk") ? material.GetColor("Renk") : material.color;
        var alpha = tint.a * material.GetFloat("Alpha");
        _shader.Set(_p.Tint, new Vector4(tint.r, tint.g, tint.b, alpha));
        _shader.Set(_p.Emission, Rgb(material.GetColor(Material.EmissionColor)));
        // The same test chose the program in Draw, so rim values are sent only to variants built
        // with rim.
        if (HasRim(material))
        {
            var rim = material.GetColor(Material.RimColor);
            _shader.Set(_p.Rim, new Vector4(rim.r, rim.g, rim.b, MathF.Max(0.5f, material.GetFloat(Material.RimPower))));
            _shader.Set(_p.RimPhase, material.GetFloat(Material.RimPhase));
        }
        _shader.Set(_p.Cutoff, material.GetFloat(Material.Cutoff));
        _shader.Set(_p.UvTransform, new Vector4(material.mainTextureScale, material.mainTextureOffset.X, material.mainTextureOffset.Y));
        // Slot 0 is made active before the lookup, since a first-use upload binds textures in the
        // active slot and would otherwise disturb the shadow map.
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(_resources.Texture(material.mainTexture).Id);
    }

    private void SetCull(Material material, bool mirrored)
    {
        // "_Cull": 0 off, 1 front faces, 2 back faces; a mirrored object swaps which side is which.
        var mode = (int)material.GetFloat(Material.Cull);
        // Mode and mirroring together identify the GL state: mode 2 gives 4, or 5 when mirrored.
        var key = mode * 2 + (mirrored ? 1 : 0);
        if (key == _cull) return;
        _cull = key;
        if (mode <= 0) { Rlgl.DisableBackfaceCulling(); return; }
        Rlgl.EnableBackfaceCulling();
        var cullBack = mode >= 2;
        // rlgl takes 1 for back and 0 for front. Mode 2 gives 1, or 0 when mirrored; mode 1 gives
        // 0, or 1 when mirrored.
        Rlgl.SetCullFace(cullBack != mirrored ? 1 : 0);
    }

    private static bool HasRim(Material material)
    {
        var rim = material.GetColor(Material.RimColor);
        return rim.r + rim.g + rim.b > 0f;
    }

    /// <summary>Whether a material is blended or opaque to the draw order.</summary>
    public static bool Blended(Material material) =>
        material.transparent || material.GetFloat("Alpha") < 0.999f;

    private static Vector3 Rgb(EngineColor c) => new(c.r, c.g, c.b);

    public void Dispose()
    {
        foreach (var program in _programs) program?.Dispose();
    }
}
