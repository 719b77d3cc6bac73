using System.Numerics;
using System.Runtime.CompilerServices;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus.Icons;

/// <summary>
/// Paints an icon from shapes in units of its height (x right, y down; a square icon is the unit
/// square), four by four samples a pixel for smooth edges. Later shapes paint over earlier ones; <see cref="Erase"/> cuts holes.
/// </summary>
internal sealed class IconPainter
{
    private const int Samples = 4;
    private readonly int _width;
    private readonly int _height;
    private readonly float[] _rgba;

    public IconPainter(int width = 96, int height = 96)
    {
        _width = width;
        _height = height;
        _rgba = new float[width * height * 4];
    }

    public IconPainter Paint(Func<Vector2, bool> inside, Color color) => Cover(inside, (pixel, coverage) =>
    {
        var a = color.a * coverage;
        var keep = 1f - a;
        _rgba[pixel] = color.r * a + _rgba[pixel] * keep;
        _rgba[pixel + 1] = color.g * a + _rgba[pixel + 1] * keep;
        _rgba[pixel + 2] = color.b * a + _rgba[pixel + 2] * keep;
        _rgba[pixel + 3] = a + _rgba[pixel + 3] * keep;
    });

    public IconPainter Erase(Func<Vector2, bool> inside) => Cover(inside, (pixel, coverage) =>
    {
        var keep = 1f - coverage;
        for (var c = 0; c < 4; c++) _rgba[pixel + c] *= keep;
    });

    public Sprite ToSprite(string name)
    {
        var bytes = new byte[_rgba.Length];
        for (var p = 0; p < _rgba.Length; p += 4)
        {
            var a = _rgba[p + 3];
            // Stored colours are premultiplied while painting; sprites carry plain colour.
            for (var c = 0; c < 3; c++) bytes[p + c] = (byte)(a > 0f ? Math.Clamp(_rgba[p + c] / a, 0f, 1f) * 255f : 0f);
            bytes[p + 3] = (byte)(Math.Clamp(a, 0f, 1f) * 255f);
        }
        return new Sprite(name, _width, _height, bytes);
    }

    // The loop of every icon painted at start: compiled optimized at once (see Shapes).
    [MethodImpl(Shapes.Hot)]
    private IconPainter Cover(Func<Vector2, bool> inside, Action<int, float> blend)
    {
        const float step = 1f / Samples;
        for (var y = 0; y < _height; y++)
        for (var x = 0; x < _width; x++)
        {
            var hits = 0;
            for (var sy = 0; sy < Samples; sy++)
            for (var sx = 0; sx < Samples; sx++)
                if (inside(new Vector2((x + (sx + 0.5f) * step) / _height, (y + (sy + 0.5f) * step) / _height))) hits++;
            if (hits > 0) blend((y * _width + x) * 4, hits / (float)(Samples * Samples));
        }
        return this;
    }
}
