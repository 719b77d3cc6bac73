/*
 * Paints the sky gradient over the whole screen from the camera's axes, the sky material's two
 * colours and the scene's fog settings. The constructor finds the uniform locations; Draw then
 * fills them and issues three vertices with no vertex data bound. The shader and the empty vertex
 * array live as long as the pass and are freed together in Dispose.
 */
using System.Numerics;
using Raylib_cs;
using ThreeKeys.Platform.Rendering;
using Material = ThreeKeys.Platform.Rendering.Material;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>The sky: a full-screen gradient from "_MidColor" at the horizon to "_TopColor" overhead.</summary>
internal sealed class SkyPass : IDisposable
{
    private readonly ShaderProgram _shader = new(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
    /// <summary>
    /// Holds no buffers, but a core OpenGL profile refuses to draw unless some vertex array is
    /// bound.
    /// </summary>
    private readonly uint _emptyVertexArray = Rlgl.LoadVertexArray();
    private readonly int _forward, _right, _up, _top, _mid, _power, _fog, _fogColor;

    public SkyPass()
    {
        _forward = _shader.Location("uForward");
        _right = _shader.Location("uRight");
        _up = _shader.Location("uUp");
        _top = _shader.Location("uTop");
        _mid = _shader.Location("uMid");
        _power = _shader.Location("uPower");
        _fog = _shader.Location("uFog");
        _fogColor = _shader.Location("uFogColor");
    }

    public void Draw(in FrameView view, Material sky, RenderSettings settings)
    {
        // Dividing by 360 halves the angle as it turns degrees into radians: a Fov of 60 gives tan
        // 30°, about 0.577, which a 16:9 view widens to about 1.026 for the right axis.
        var tanY = MathF.Tan(view.Fov * MathF.PI / 360f);
        _shader.Use();
        // Only heights matter to the gradient, so the engine frame serves as it is.
        _shader.Set(_forward, view.Forward);
        _shader.Set(_right, view.Right * (tanY * view.Aspect));
        _shader.Set(_up, view.Up * tanY);
        _shader.Set(_top, Rgb(sky.GetColor(Material.SkyTopColor)));
        _shader.Set(_mid, Rgb(sky.GetColor(Material.SkyMidColor)));
        var power = sky.GetFloat(Material.SkyBlendPower);
        // A blend power of zero or less is replaced by 1; 0.6 passes unchanged.
        _shader.Set(_power, power > 0f ? power : 1f);
        _shader.Set(_fog, settings.fog ? 1 : 0);
        _shader.Set(_fogColor, Rgb(settings.fogColor));
        // The sky must leave no depth behind, or it could hide things drawn later.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(_emptyVertexArray);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
    }

    private static Vector3 Rgb(ThreeKeys.Platform.Color c) => new(c.r, c.g, c.b);

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_emptyVertexArray);
        _shader.Dispose();
    }
}
