/*
 * Draws the world's particle systems as textured quads through raylib's immediate batch, each quad
 * built on the CPU from the camera's axes. Draw sets up matrices and GL state, skips systems that
 * are empty or whose Reach lies outside the view, and hands each remaining particle to Emit, which
 * works out colour, fade and shape and sends four vertices through Corner. One soft dot texture,
 * made in the constructor and freed in Dispose, serves every kind, so a GL context must exist for
 * both.
 */
using System.Numerics;
using Raylib_cs;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using Texture2D = Raylib_cs.Texture2D;
using Color = ThreeKeys.Platform.Color;
using RlColor = Raylib_cs.Color;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>
/// Particles as quads facing the camera: rain and sparks as streaks along their motion, snow as soft
/// flakes, fire, sparks and bursts glowing (added to what lies behind). Fog tints them by distance.
/// </summary>
internal sealed class ParticlePass : IDisposable
{
    private readonly Texture2D _dot;

    public ParticlePass()
    {
        // White in the middle and clear at the rim, so the vertex colour alone decides the tint.
        // The image is only the CPU copy and can go once uploaded.
        var image = Raylib.GenImageGradientRadial(32, 32, 0f, RlColor.White, new RlColor(255, 255, 255, 0));
        _dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(_dot, TextureFilter.Bilinear);
    }

    public void Draw(in FrameView view, RenderWorld world, RenderSettings settings)
    {
        if (world.ParticleSystemCount == 0) return;
        // The batch is drawn with the matrices in force when it is flushed, so whatever is already
        // queued must go out before they change.
        Rlgl.DrawRenderBatchActive();
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.SetMatrixProjection(GlSpace.ToGl(view.ViewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        // Depth is tested but not written: solid things hide particles, while particles don't cut
        // holes in one another.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableColorBlend();

        var right = GlSpace.Point(view.Right);
        var up = GlSpace.Point(view.Up);
        var eye = GlSpace.Point(view.Position);
        for (var s = 0; s < world.ParticleSystemCount; s++)
        {
            var system = world.ParticleSystem(s);
            if (system.particleCount == 0 || !view.Frustum.Intersects(Reach(system))) continue;
            var glowing = system.kind is ParticleKind.Fire or ParticleKind.Sparks or ParticleKind.Burst;
            Raylib.BeginBlendMode(glowing ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(_dot.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var p in system.Particles) Emit(p, system.kind, eye, right, up, settings);
            Rlgl.End();
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode();
        }
        // Flushes the quads while the particle matrices still hold; restoring first would place
        // them wrongly.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Where a system's particles can be: its emitter's box grown by how far a particle travels in its life.</summary>
    private static Bounds Reach(ParticleSystem system)
    {
        // With speed 2, variation 0.5, gravity 1 and lifetime 2, life is 3 and travel is 9 + 44.1
        // + 20 = 73.1.
        var life = system.startLifetime * 1.5f;
        // Room too for an emitter that moved while its particles lived.
        var travel = system.startSpeed * (1f + system.variation) * life + 4.9f * MathF.Abs(system.gravityModifier) * life * life + 20f;
        var shape = system.shapeScale * system.transform.lossyScale;
        // Travel counts twice because it can go either way from the centre. The largest side is
        // used on all three axes.
        var size = new Vector3(MathF.Max(shape.X, MathF.Max(shape.Y, shape.Z))) + new Vector3(2f * travel + 2f * system.startSize);
        return new Bounds(system.transform.position, size);
    }

    private static void Emit(in Particle p, ParticleKind kind, Vector3 eye, Vector3 right, Vector3 up, RenderSettings settings)
    {
        var position = GlSpace.Point(p.position);
        var age = p.NormalizedAge;
        var color = p.color;
        var size = p.size;
        var fade = 1f;
        switch (kind)
        {
            case ParticleKind.Fire:
                color = Color.Lerp(color, new Color(0.6f, 0.08f, 0.02f, color.a), age);
                size *= 1f + age * 0.8f;
                // Rises over the first eighth of life, then dies away: at age 0.0625 it is 0.9375
                // × 0.5, about 0.47.
                fade = (1f - age) * MathF.Min(1f, age * 8f);
                break;
            case ParticleKind.Burst:
                size *= 0.5f + age * 1.5f;
                fade = 1f - age;
                break;
            case ParticleKind.Rain:
                // Drops passing right by the eye would smear across the view.
                fade = Mathf.Clamp01((Vector3.Distance(position, eye) - 2f) / 8f);
                // Fade is 0 up to 2 units from the eye and full from 10, so the nearest drops need
                // no quad.
                if (fade <= 0f) return;
                break;
            case ParticleKind.Sparks:
            case ParticleKind.Snow:
            case ParticleKind.Generic:
                // Full until three quarters of life, then down to nothing: age 0.9 gives 0.4.
                fade = MathF.Min(1f, (1f - age) * 4f);
                break;
        }
        // Glowing kinds are added to the picture, so blending them towards the fog colour would
        // add that colour as light.
        if (settings.fog && kind is not (ParticleKind.Fire or ParticleKind.Sparks or ParticleKind.Burst))
        {
            var distance = Vector3.Distance(position, eye);
            // 1 keeps the particle's own colour, 0 is all fog: with fog from 10 to 50, distance 30
            // gives 0.5. The floor avoids dividing by zero when both distances are equal.
            var f = Mathf.Clamp01((settings.fogEndDistance - distance) / MathF.Max(1e-3f, settings.fogEndDistance - settings.fogStartDistance));
            color = Color.Lerp(settings.fogColor.WithAlpha(color.a), color, f);
        }
        var tint = new RlColor(ToByte(color.r), ToByte(color.g), ToByte(color.b), ToByte(color.a * fade));

        Vector3 halfWidth, halfLength;
        // The speed check covers both kinds; a particle nearly at rest has no direction to
        // normalize and falls back to a camera-facing square.
        if (kind is ParticleKind.Rain or ParticleKind.Sparks && p.velocity.LengthSquared() > 1e-6f)
        {
            var along = Vector3.Normalize(GlSpace.Point(p.velocity));
            var toEye = eye - position;
            var side = Vector3.Cross(along, toEye);
            // The side is square to both the motion and the line to the eye, which turns the
            // streak's flat face to the viewer. Motion straight along that line leaves no such
            // direction, so the camera's right stands in.
            side = side.LengthSquared() > 1e-8f ? Vector3.Normalize(side) : right;
            var length = size * (kind == ParticleKind.Rain ? 1.2f : 0.6f) + p.velocity.Length() * 0.03f;
            halfWidth = side * (size * (kind == ParticleKind.Rain ? 0.06f : 0.1f));
            halfLength = along * (length * 0.5f);
        }
        else
        {
            halfWidth = right * (size * 0.5f);
            halfLength = up * (size * 0.5f);
        }
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(position - halfWidth - halfLength, 0f, 1f);
        Corner(position + halfWidth - halfLength, 1f, 1f);
        Corner(position + halfWidth + halfLength, 1f, 0f);
        Corner(position - halfWidth + halfLength, 0f, 0f);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>
    /// Clamped before narrowing, so a channel above 1 stays at 255 instead of wrapping: 1.2 gives
    /// 306, then 255.
    /// </summary>
    private static byte ToByte(float value) => (byte)Math.Clamp((int)(value * 255f), 0, 255);

    public void Dispose() => Raylib.UnloadTexture(_dot);
}
