using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// An RGBA picture made by code, 8 bits a channel. Rows run from the top of the picture down,
/// as in an image file.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
    {
        Width = width;
        Height = height;
        Rgba = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }

    public void Set(int x, int y, Vector3 rgb, float alpha = 1f)
    {
        var i = (y * Width + x) * 4;
        Rgba[i] = ToByte(rgb.X);
        Rgba[i + 1] = ToByte(rgb.Y);
        Rgba[i + 2] = ToByte(rgb.Z);
        Rgba[i + 3] = ToByte(alpha);
    }

    /// <summary>The colour at a pixel, channels in 0 to 1.</summary>
    public Vector4 Get(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Vector4(Rgba[i], Rgba[i + 1], Rgba[i + 2], Rgba[i + 3]) * (1f / 255f);
    }

    /// <summary>A texture of this picture, turned the texture's way up (its rows run from the bottom).</summary>
    public Texture2D ToTexture(string name)
    {
        var texture = new Texture2D(Width, Height, name);
        var flipped = new byte[Rgba.Length];
        var row = Width * 4;
        for (var y = 0; y < Height; y++) Buffer.BlockCopy(Rgba, y * row, flipped, (Height - 1 - y) * row, row);
        texture.SetPixels(flipped);
        texture.Apply();
        return texture;
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
