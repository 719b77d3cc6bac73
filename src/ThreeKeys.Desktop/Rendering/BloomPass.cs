/*
 * Draws a glow round bright areas in two stages that must run in order for each image. Prepare
 * filters the scene into _a and blurs it back and forth between _a and _b, leaving the result in
 * _a; Composite then draws the scene with _a as a second texture. Both targets are kept between
 * frames and sized again from the scene on each Prepare.
 */
using System.Numerics;
using Raylib_cs;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>Bloom: the bright parts of the image, blurred at a quarter of its size and added back.</summary>
internal sealed class BloomPass : IDisposable
{
    private readonly ShaderProgram _bright = new(null, ShaderSources.BrightFragment);
    /// <summary>
    /// One shader blurs in either direction; uStep decides which.
    /// </summary>
    private readonly ShaderProgram _blur = new(null, ShaderSources.BlurFragment);
    private readonly ShaderProgram _composite = new(null, ShaderSources.CompositeFragment);
    private readonly OffscreenTarget _a = new();
    private readonly OffscreenTarget _b = new();
    private readonly int _threshold, _step, _bloomTexture, _intensity;

    public BloomPass()
    {
        // Uniform locations stay fixed for a linked shader, so they are looked up once here and
        // not on each frame.
        _threshold = _bright.Location("uThreshold");
        _step = _blur.Location("uStep");
        _bloomTexture = _composite.Location("uBloom");
        _intensity = _composite.Location("uIntensity");
    }

    /// <summary>Makes the blurred glow of the scene image.</summary>
    public void Prepare(OffscreenTarget scene, in BloomSettings bloom)
    {
        // A 1280x720 scene gives 320x180 targets. Both must have the same size, since the second
        // blur takes its step from _a while reading _b.
        _a.Ensure(scene.Width / 4, scene.Height / 4);
        _b.Ensure(scene.Width / 4, scene.Height / 4);
        Raylib.BeginTextureMode(_a.Target);
        Raylib.BeginShaderMode(_bright.Shader);
        Raylib.SetShaderValue(_bright.Shader, _threshold, bloom.threshold, ShaderUniformDataType.Float);
        Raylib.DrawTexturePro(scene.Target.Texture, scene.Source, new Rectangle(0, 0, _a.Width, _a.Height), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        // Each round blurs across and then down, and the even number of draws brings the result
        // back to _a, where Composite reads it. The steps are one texel: 1/320 across and 1/180
        // down for a 320x180 target.
        for (var pass = 0; pass < 2; pass++)
        {
            Blur(_a, _b, new Vector2(1f / _a.Width, 0f));
            Blur(_b, _a, new Vector2(0f, 1f / _a.Height));
        }
    }

    /// <summary>
    /// The two targets must differ, because a texture cannot be reliably read while it is being
    /// drawn into.
    /// </summary>
    private void Blur(OffscreenTarget from, OffscreenTarget to, Vector2 step)
    {
        Raylib.BeginTextureMode(to.Target);
        Raylib.BeginShaderMode(_blur.Shader);
        Raylib.SetShaderValue(_blur.Shader, _step, step, ShaderUniformDataType.Vec2);
        Raylib.DrawTexturePro(from.Target.Texture, from.Source, new Rectangle(0, 0, to.Width, to.Height), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Draws the scene with its glow into the current target, filling the rectangle.</summary>
    public void Composite(OffscreenTarget scene, Rectangle destination, float intensity)
    {
        Raylib.BeginShaderMode(_composite.Shader);
        Raylib.SetShaderValue(_composite.Shader, _intensity, intensity, ShaderUniformDataType.Float);
        // Bound after BeginShaderMode, because switching shaders flushes the batch and drops extra
        // texture bindings.
        Raylib.SetShaderValueTexture(_composite.Shader, _bloomTexture, _a.Target.Texture);
        Raylib.DrawTexturePro(scene.Target.Texture, scene.Source, destination, Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
    }

    /// <summary>
    /// Releases what this pass created; the scene target belongs to the caller.
    /// </summary>
    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
        _bright.Dispose();
        _blur.Dispose();
        _composite.Dispose();
    }
}
