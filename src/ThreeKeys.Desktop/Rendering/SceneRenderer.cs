/*
 * Turns a world into one finished frame. Render reads the settings and camera, then updates the
 * static batches, cell visibility and shadow map placement before calling Collect, because culling
 * relies on them. Collect fills lists reused from frame to frame: single items for renderers
 * outside the batches, and joined region draws for the batches. The shadow map is drawn first,
 * then meshes and particles go to the window or, for bloom or a scaled render, to an offscreen
 * target that is composited last. The passes share GL state, so their order matters.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using Material = ThreeKeys.Platform.Rendering.Material;
using RlColor = Raylib_cs.Color;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>
/// Draws a world's 3D scene from its main camera into the current frame: shadow map, sky, opaque
/// meshes (static ones merged), particles, blended meshes, then bloom and the upscale of a scaled
/// render. Call between BeginDrawing and EndDrawing, before the interface.
/// </summary>
public sealed class SceneRenderer : IDisposable
{

    /// <summary>
    /// Puts items with the same material next to each other. The identity hash is arbitrary, so the
    /// order between different materials means nothing.
    /// </summary>
    private static readonly Comparison<DrawItem> ByMaterial = (a, b) =>
        RuntimeHelpers.GetHashCode(a.Material).CompareTo(RuntimeHelpers.GetHashCode(b.Material));
    private static readonly Comparison<DrawItem> FarthestFirst = (a, b) => b.Distance.CompareTo(a.Distance);

    private readonly GpuResources _resources = new();
    private readonly ShadowMeshes _shadowMeshes = new();
    private readonly LitPass _lit;
    private readonly SkyPass _sky = new();
    private readonly SkyObjectPass _skyObjects;
    private readonly List<DrawItem> _skyItems = new();
    private readonly ParticlePass _particles = new();
    private readonly StaticBatcher _batcher = new();
    private readonly OffscreenTarget _scene = new();
    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _blended = new();
    private readonly List<DrawItem> _casters = new();
    private readonly List<DrawItem> _regionDraws = new();
    private readonly Comparison<DrawItem> _nearestFirst;
    private readonly CellVisibility _cells = new();
    private readonly List<ThreeKeys.Platform.Rendering.Texture2D> _toPaint = new();
    /// <summary>
    /// Batch version last seen by PaintAhead, which works only when it changes.
    /// </summary>
    private int _paintedVersion = -1;
    /// <summary>
    /// Camera position for NearestFirst, which as a comparison receives only the two items. Collect
    /// sets it before the regions are sorted.
    /// </summary>
    private Vector3 _eye;
    private BloomPass? _bloom;
    private ShadowPass? _shadows;

    public SceneRenderer()
    {
        _lit = new LitPass(_resources);
        _skyObjects = new SkyObjectPass(_resources);
        // Made once, since converting an instance method to a delegate at each sort would allocate
        // every frame.
        _nearestFirst = NearestFirst;
    }

    /// <summary>Merged static batches currently drawn from.</summary>
    public int BatchCount => _batcher.Batches.Count;
    /// <summary>Meshes, textures and batches held on the GPU.</summary>
    public int GpuObjectCount => _resources.Count + _batcher.Batches.Count + _shadowMeshes.Count;
    /// <summary>When set, times each pass (a diagnostic: it waits for the GPU between passes).</summary>
    public PassClock? Clock { get; set; }

    public void Render(World world, int width, int height)
    {
        var render = RenderWorld.For(world);
        _resources.NextFrame(render.SceneGeneration);
        _shadowMeshes.NextFrame(render.SceneGeneration);
        var settings = render.Settings;
        var camera = render.MainCamera;
        // Both sides are held to at least 1, so a window of zero height doesn't divide by zero.
        var aspect = (float)Math.Max(1, width) / Math.Max(1, height);
        var view = camera is null ? FrameView.Default(aspect) : FrameView.Of(camera, aspect);
        // At renderScale 0.75 a width of 1920 gives 1440. The result is at least 1 pixel, however
        // small the scale.
        var sceneWidth = Math.Max(1, (int)MathF.Round(width * settings.renderScale));
        var sceneHeight = Math.Max(1, (int)MathF.Round(height * settings.renderScale));
        var volume = BloomVolume(render);
        var bloom = camera is { renderPostProcessing: true } && volume is not null;
        var offscreen = bloom || sceneWidth != width || sceneHeight != height;

        var sun = render.Sun;
        // True only with a sun, which is why later code may use sun! under this flag. Without a
        // camera, shadows count as wanted.
        var shadowed = settings.shadows && sun is { shadows: not LightShadows.None } && (camera?.renderShadows ?? true);
        _batcher.Update(render);
        _cells.Update(render, view, sceneWidth);
        if (shadowed)
        {
            // Soft shadows get the finer map.
            var size = sun!.shadows == LightShadows.Soft ? 2048 : 1024;
            // Also true while no pass exists, since null differs from any size. A new pass starts
            // without static depth and draws it afresh.
            if (_shadows?.Size != size)
            {
                _shadows?.Dispose();
                _shadows = new ShadowPass(size);
            }
            // Must come before Collect, which asks the pass what it covers and how wide a texel
            // is.
            _shadows.Aim(view, sun!, settings.shadowDistance);
        }
        Collect(render, view, shadowed);
        PaintAhead();
        // Flushes what raylib has queued, so it is drawn with the state it was issued under and
        // not into the shadow map.
        Rlgl.DrawRenderBatchActive();
        Clock?.Mark("gather");
        if (shadowed) _shadows!.Draw(_casters, _batcher.Batches, _batcher.Version);
        Clock?.Mark("shadow map");

        // The shadow pass unbinds its framebuffer and leaves the viewport at the map's size, so
        // both paths set the viewport again: BeginTextureMode for the target, the explicit call
        // for the window.
        if (offscreen)
        {
            _scene.Ensure(sceneWidth, sceneHeight);
            Raylib.BeginTextureMode(_scene.Target);
        }
        else Rlgl.Viewport(0, 0, width, height);

        // Null when the camera clears to a colour or no skybox is set; a missing camera counts as
        // Skybox.
        var sky = (camera?.clearFlags ?? CameraClearFlags.Skybox) == CameraClearFlags.Skybox ? settings.skybox : null;
        // The sky fills every pixel the scene leaves, so under it only the depth needs clearing.
        if (sky is not null)
        {
            Rlgl.DrawRenderBatchActive();
            // GL ignores a depth clear while depth writes are off, so they are turned on first.
            Rlgl.EnableDepthMask();
            GlNative.ClearDepth();
        }
        else
        {
            var background = camera?.backgroundColor ?? new ThreeKeys.Platform.Color(0.35f, 0.45f, 0.6f);
            Rlgl.ClearColor(ToByte(background.r), ToByte(background.g), ToByte(background.b), 255);
            Rlgl.ClearScreenBuffers();
        }
        Clock?.Mark("clear");
        DrawMeshes(view, render, settings, sun, shadowed, sky);
        // Particles come after the blended meshes, which DrawMeshes has already drawn.
        _particles.Draw(view, render, settings);
        Clock?.Mark("particles");

        if (!offscreen) return;
        Raylib.EndTextureMode();
        var destination = new Rectangle(0, 0, width, height);
        if (bloom)
        {
            _bloom ??= new BloomPass();
            _bloom.Prepare(_scene, volume!.bloom);
            Clock?.Mark("bloom");
            // The weight scales the glow and counts as at most 1: intensity 0.8 at weight 0.5
            // gives 0.4.
            _bloom.Composite(_scene, destination, volume.bloom.intensity * Mathf.Clamp01(volume.weight));
        }
        else Raylib.DrawTexturePro(_scene.Target.Texture, _scene.Source, destination, Vector2.Zero, 0f, RlColor.White);
        // The textured quad is only queued until this flush, so the clock's mark below would
        // otherwise miss it.
        Rlgl.DrawRenderBatchActive();
        Clock?.Mark("composite");
    }

    /// <summary>
    /// When the batches change (a new scene), the pictures this frame draws that are still to be painted are painted
    /// on every core, not one by one as they are first drawn.
    /// </summary>
    private void PaintAhead()
    {
        if (_batcher.Version == _paintedVersion) return;
        _paintedVersion = _batcher.Version;
        WillPaint(_regionDraws);
        WillPaint(_opaque);
        WillPaint(_blended);
        // Reading Pixels does the painting, and the call returns once all are done. A single
        // texture gains nothing from this and is left to its first draw.
        if (_toPaint.Count > 1) Parallel.ForEach(_toPaint, texture => _ = texture.Pixels);
        _toPaint.Clear();
    }

    private void WillPaint(List<DrawItem> draws)
    {
        // Materials often share a texture; the Contains check lists it once, so no two workers are
        // handed the same one.
        foreach (var draw in draws)
            if (draw.Material.mainTexture is { } texture && _resources.WillPaint(texture) && !_toPaint.Contains(texture)) _toPaint.Add(texture);
    }

    /// <summary>
    /// Sorts renderers into the frame's lists and records each one's isVisible. Shadowed may be
    /// true only after the shadow pass has been created and aimed.
    /// </summary>
    private void Collect(RenderWorld render, in FrameView view, bool shadowed)
    {
        _opaque.Clear();
        _blended.Clear();
        _casters.Clear();
        _skyItems.Clear();
        for (var i = 0; i < render.RendererCount; i++)
        {
            var r = render.Renderer(i);
            // Batched renderers are drawn as regions, and CollectRegions sets their visibility.
            if (_batcher.Contains(r)) continue;
            if (r.mesh is not { vertexCount: > 0 } || r.sharedMaterials.Length == 0)
            {
                r.isVisible = false;
                continue;
            }
            var bounds = r.bounds;
            var visible = view.Frustum.Intersects(bounds) && _cells.MayShow(bounds);
            r.isVisible = visible;
            // Tested apart from visibility, because a caster outside the view can still throw its
            // shadow into it.
            var casts = shadowed && r.shadowCastingMode == ShadowCastingMode.On && _shadows!.Covers(bounds);
            if (!visible && !casts) continue;

            var localToWorld = r.transform.localToWorldMatrix;
            // The shadow copy is merged on half a texel: a 2048 map spanning 40 units has texels
            // of about 0.0195, so a grid of about 0.0098. A negative determinant means an odd
            // number of flipped axes, which reverses the triangles' winding.
            var item = new DrawItem
            {
                Mesh = _resources.Mesh(r.mesh),
                ShadowMesh = casts ? _shadowMeshes.For(r.mesh, LargestScale(r.transform.lossyScale), _shadows!.TexelSize * 0.5f) : null,
                Model = GlSpace.Model(localToWorld),
                Mirrored = localToWorld.GetDeterminant() < 0f,
                CastsShadows = casts,
                ReceivesShadows = r.receiveShadows,
                Distance = Vector3.DistanceSquared(r.transform.position, view.Position),
            };
            foreach (var material in r.sharedMaterials)
            {
                if (material is null) continue;
                item.Material = material;
                // Sky objects go to their own list alone, so they neither cast shadows nor enter
                // the lit draws.
                if (SkyObjectPass.Holds(material))
                {
                    if (visible) _skyItems.Add(item);
                    continue;
                }
                // Added before the visibility check, so casters out of view still reach the shadow
                // map.
                if (casts) _casters.Add(item);
                if (!visible) continue;
                if (LitPass.Blended(material)) _blended.Add(item);
                else _opaque.Add(item);
            }
        }
        // Needed by the sort inside CollectRegions, so it is set first.
        _eye = view.Position;
        CollectRegions(view);
        _opaque.Sort(ByMaterial);
        _blended.Sort(FarthestFirst);
        _skyItems.Sort(FarthestFirst);
    }

    /// <summary>The batches' squares in view and not hidden by walls, neighbours in a batch joined into one draw, near ones first.</summary>
    private void CollectRegions(in FrameView view)
    {
        _regionDraws.Clear();
        foreach (var batch in _batcher.Batches)
        {
            var shown = false;
            if (batch.Gpu is not null && view.Frustum.Intersects(batch.Bounds))
            {
                var regions = batch.Regions;
                for (var i = 0; i < regions.Length; i++)
                {
                    ref readonly var region = ref regions[i];
                    // A skipped region leaves a gap in the index range, so the next one shown
                    // starts a new draw.
                    if (!view.Frustum.Intersects(region.Bounds) || !_cells.MayShow(region.Bounds)) continue;
                    shown = true;
                    AddRegion(_regionDraws, batch, region);
                }
            }
            // Members are touched only when the batch as a whole appears or disappears; they share
            // one answer, even if only one region shows.
            if (shown == batch.WasVisible) continue;
            batch.WasVisible = shown;
            foreach (var member in batch.Members) member.isVisible = shown;
        }
        // Sorted only after joining, because AddRegion compares a region with the last draw added
        // and needs them in index order.
        _regionDraws.Sort(_nearestFirst);
    }

    /// <summary>Adds a square to the draws, joining it to the last draw when it follows on in the same chunk.</summary>
    internal static void AddRegion(List<DrawItem> draws, StaticBatch batch, in BatchRegion region)
    {
        if (draws.Count > 0)
        {
            var last = draws[^1];
            // A draw of 300 indices from 0 takes in a region that starts at 300 with 120, and
            // becomes 420 from 0.
            if (ReferenceEquals(last.Mesh, batch.Gpu) && last.Chunk == region.Chunk && last.FirstIndex + last.IndexCount == region.FirstIndex)
            {
                last.IndexCount += region.IndexCount;
                // The bounds grow too, since the sort judges distance and flatness by the whole
                // run.
                last.Bounds = last.Bounds.Encapsulate(region.Bounds);
                draws[^1] = last;
                return;
            }
        }
        draws.Add(new DrawItem
        {
            Mesh = batch.Gpu!, Material = batch.Key.Material, Model = Matrix4x4.Identity, ReceivesShadows = true,
            Chunk = region.Chunk, FirstIndex = region.FirstIndex, IndexCount = region.IndexCount, Bounds = region.Bounds,
        });
    }

    private void DrawMeshes(in FrameView view, RenderWorld render, RenderSettings settings, Light? sun, bool shadowed, Material? sky)
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.DisableColorBlend();
        _lit.Begin(view, settings, sun, render, shadowed ? _shadows : null, _cells);
        // Moving things first: the character stands in front of the walls and floor behind it, so those
        // pixels are shaded once; then the static squares, near ones first.
        foreach (var item in _opaque) _lit.Draw(item);
        Clock?.Mark("moving things");
        foreach (var draw in _regionDraws) _lit.Draw(draw);
        Clock?.Mark("static squares");
        // The sky after the opaque scene, so the depth test skips every pixel already covered.
        if (sky is not null) _sky.Draw(view, sky, settings);
        Clock?.Mark("sky");
        if (_skyItems.Count > 0) _skyObjects.Draw(view, _skyItems);
        // The sky passes use shaders of their own, so the lit pass is taken up again if either
        // ran.
        if (sky is not null || _skyItems.Count > 0) _lit.Resume();
        Clock?.Mark("sky objects");
        if (_blended.Count > 0)
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(BlendMode.Alpha);
            // Blended surfaces still test depth but don't write it, so they can't hide what is
            // drawn after them.
            Rlgl.DisableDepthMask();
            foreach (var item in _blended) _lit.Draw(item);
            Rlgl.EnableDepthMask();
        }
        LitPass.End();
        Clock?.Mark("blended");
        // Leaves alpha blending on for the particles and interface that follow.
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>
    /// Near squares first and flat ground last, so the depth test spares the lit shader most hidden pixels.
    /// </summary>
    private int NearestFirst(DrawItem a, DrawItem b)
    {
        var groundA = IsGround(a.Bounds);
        if (groundA != IsGround(b.Bounds)) return groundA ? 1 : -1;
        return DistanceSquared(a.Bounds).CompareTo(DistanceSquared(b.Bounds));
    }

    /// <summary>
    /// Flat means a height under a twentieth of the longer side: a 10 by 8 square counts below 0.5
    /// high.
    /// </summary>
    private static bool IsGround(Bounds b) => b.size.Y < 0.05f * MathF.Max(b.size.X, b.size.Z);

    /// <summary>
    /// Clamping the eye to the box gives the box's nearest point, so the distance is 0 with the eye
    /// inside.
    /// </summary>
    private float DistanceSquared(Bounds b) => Vector3.DistanceSquared(Vector3.Clamp(_eye, b.min, b.max), _eye);

    private static PostProcessVolume? BloomVolume(RenderWorld render)
    {
        PostProcessVolume? best = null;
        for (var i = 0; i < render.VolumeCount; i++)
        {
            var v = render.Volume(i);
            if (!v.bloom.enabled || v.weight <= 0f || v.bloom.intensity <= 0f) continue;
            // The strict comparison lets the first of several volumes with equal priority win.
            if (best is null || v.priority > best.priority) best = v;
        }
        return best;
    }

    /// <summary>
    /// Signs are dropped so mirrored axes count by size: (-3, 1, 2) gives 3.
    /// </summary>
    private static float LargestScale(Vector3 scale) => MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));

    /// <summary>
    /// 0.35 becomes 89, and 1.2 is held at 255 where a bare cast would wrap.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp((int)MathF.Round(value * 255f), 0, 255);

    /// <summary>
    /// The lit and sky object passes were built on the shared resources, so those are released
    /// last.
    /// </summary>
    public void Dispose()
    {
        _batcher.Dispose();
        _scene.Dispose();
        _bloom?.Dispose();
        _shadows?.Dispose();
        _particles.Dispose();
        _sky.Dispose();
        _skyObjects.Dispose();
        _lit.Dispose();
        _shadowMeshes.Dispose();
        _resources.Dispose();
    }
}
