using Raylib_cs;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>A render texture kept at a wanted size, remade when the size changes.</summary>
internal sealed class OffscreenTarget : IDisposable
{
    private RenderTexture2D _target;

    public RenderTexture2D Target => _target;
    public int Width => _target.Texture.Width;
    public int Height => _target.Texture.Height;

    public void Ensure(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (_target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height) return;
        Dispose();
        _target = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
    }

    /// <summary>The whole texture as a source rectangle, upright (render textures are stored upside down).</summary>
    public Rectangle Source => new(0, 0, Width, -Height);

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
