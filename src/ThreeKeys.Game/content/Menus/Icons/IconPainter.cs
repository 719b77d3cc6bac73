using System.Numerics;
using System.Runtime.CompilerServices;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus.Icons;

/// <summary>
/// Paints an icon from shapes in units of its height (x right, y down; a square icon is the unit
/// square), four by four samples a pixel for smooth edges. Later shapes paint over earlier ones; <see cref="Erase"/> cuts holes.
/// The shapes are kept, and painted only when the sprite's pixels are read.
/// </summary>
internal sealed class IconPainter
{
    private const int Samples = 4;
    private readonly int _width;
    private readonly int _height;
    private readonly List<Action<float[]>> _steps = [];

    public IconPainter(int width = 96, int height = 96)
    {
        _width = width;
        _height = height;
    }

    public IconPainter Paint(Func<Vector2, bool> inside, Color color)
    {
        _steps.Add(rgba => Cover(inside, (pixel, coverage) =>
        {
            var a = color.a * coverage;
            var keep = 1f - a;
            rgba[pixel] = color.r * a + rgba[pixel] * keep;
            rgba[pixel + 1] = color.g * a + rgba[pixel + 1] * keep;
            rgba[pixel + 2] = color.b * a + rgba[pixel + 2] * keep;
            rgba[pixel + 3] = a + rgba[pixel + 3] * keep;
        }));
        return this;
    }

    public IconPainter Erase(Func<Vector2, bool> inside)
    {
        _steps.Add(rgba => Cover(inside, (pixel, coverage) =>
        {
            var keep = 1f - coverage;
            for (var c = 0; c < 4; c++) rgba[pixel + c] *= keep;
        }));
        return this;
    }

    /// <summary>
    /// The icon as a sprite painted when its pixels are first read (and again should it let them go);
    /// <paramref name="finish"/>, if given, works on its finished bytes.
    /// </summary>
    public Sprite ToSprite(string name, Action<byte[]>? finish = null)
    {
        var steps = _steps.ToArray();
        return Sprite.Painted(name, _width, _height, () =>
        {
            var rgba = new float[_width * _height * 4];
            foreach (var step in steps) step(rgba);
            var bytes = new byte[rgba.Length];
            for (var p = 0; p < rgba.Length; p += 4)
            {
                var a = rgba[p + 3];
                // Stored colours are premultiplied while painting; sprites carry plain colour.
                for (var c = 0; c < 3; c++) bytes[p + c] = (byte)(a > 0f ? Math.Clamp(rgba[p + c] / a, 0f, 1f) * 255f : 0f);
                bytes[p + 3] = (byte)(Math.Clamp(a, 0f, 1f) * 255f);
            }
            finish?.Invoke(bytes);
            return bytes;
        });
    }

    // The loop of every icon painted: compiled optimized at once (see Shapes).
    [MethodImpl(Shapes.Hot)]
    private void Cover(Func<Vector2, bool> inside, Action<int, float> blend)
    {
        const float step = 1f / Samples;
        var (x0, y0, x1, y1) = (0, 0, _width, _height);
        // Outside a shape's box no sample can hit it: only the pixels over the box are sampled.
        if (Shapes.TryExtent(inside, out var min, out var max))
            (x0, y0, x1, y1) = (Math.Max(x0, (int)MathF.Floor(min.X * _height) - 1), Math.Max(y0, (int)MathF.Floor(min.Y * _height) - 1),
                Math.Min(x1, (int)MathF.Ceiling(max.X * _height) + 1), Math.Min(y1, (int)MathF.Ceiling(max.Y * _height) + 1));
        for (var y = y0; y < y1; y++)
        for (var x = x0; x < x1; x++)
        {
            var hits = 0;
            for (var sy = 0; sy < Samples; sy++)
            for (var sx = 0; sx < Samples; sx++)
                if (inside(new Vector2((x + (sx + 0.5f) * step) / _height, (y + (sy + 0.5f) * step) / _height))) hits++;
            if (hits > 0) blend((y * _width + x) * 4, hits / (float)(Samples * Samples));
        }
    }
}
