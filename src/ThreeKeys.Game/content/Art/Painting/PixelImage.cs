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
        texture.SetPixels(BottomUp());
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// A texture of the picture the painter makes, painted when the texture's pixels are first read and painted again
    /// if they are read after the renderer let them go.
    /// </summary>
    public static Texture2D Painted(string name, int size, Func<int, PixelImage> paint) =>
        Texture2D.Painted(size, size, name, () =>
        {
            var image = paint(size);
            if (image.Width != size || image.Height != size)
                throw new InvalidOperationException($"{name} was painted at {image.Width}x{image.Height}, not {size}x{size}.");
            return image.BottomUp();
        });

    /// <summary>The pixels with the rows turned the texture's way up (from the bottom).</summary>
    private byte[] BottomUp()
    {
        var flipped = new byte[Rgba.Length];
        var row = Width * 4;
        for (var y = 0; y < Height; y++) Buffer.BlockCopy(Rgba, y * row, flipped, (Height - 1 - y) * row, row);
        return flipped;
    }

    private static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
}
