using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Player;

/// <summary>
/// The character's skin: one small texture of eight swatches (clothes, skin, hair, shoes, wood), each
/// part's mesh mapped onto its swatch, so a whole character changes look with one texture.
/// </summary>
internal static class CharacterSkin
{
    public enum Swatch { Shirt, Trousers, Skin, Hair, Shoes, Belt, Eyes, Wood }

    private const int Cell = 32;
    private const int Columns = 4;
    private const int Rows = 2;
    /// <summary>Keeps sampling inside a swatch, clear of its neighbours' colours.</summary>
    private const float Margin = 0.18f;

    private static readonly Color[] Colours =
    {
        new(0.16f, 0.5f, 0.62f),
        new(0.2f, 0.24f, 0.38f),
        new(0.93f, 0.72f, 0.56f),
        new(0.28f, 0.17f, 0.09f),
        new(0.16f, 0.12f, 0.1f),
        new(0.5f, 0.32f, 0.16f),
        new(0.06f, 0.05f, 0.05f),
        new(0.46f, 0.29f, 0.14f),
    };

    public static Texture2D Paint()
    {
        var texture = new Texture2D(Cell * Columns, Cell * Rows, "CharacterSkin") { filterMode = FilterMode.Point, mipmaps = false };
        for (var s = 0; s < Colours.Length; s++)
        {
            var x0 = s % Columns * Cell;
            var y0 = s / Columns * Cell;
            for (var y = 0; y < Cell; y++)
            for (var x = 0; x < Cell; x++)
                texture.SetPixel(x0 + x, y0 + y, Shade((Swatch)s, Colours[s], x, y));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>Woven stripes on the shirt, a twill on the trousers, grain on hair and wood; the rest plain.</summary>
    private static Color Shade(Swatch swatch, Color colour, int x, int y)
    {
        var grain = Hash(x, y) * 0.06f - 0.03f;
        var lift = swatch switch
        {
            Swatch.Shirt => y % 8 < 2 ? 0.1f : 0f,
            Swatch.Trousers => (x + y) % 4 == 0 ? -0.05f : 0f,
            Swatch.Hair or Swatch.Wood => (x * 7 + y) % 5 == 0 ? -0.06f : 0f,
            _ => 0f,
        } + grain;
        return new Color(Math.Clamp(colour.r + lift, 0f, 1f), Math.Clamp(colour.g + lift, 0f, 1f), Math.Clamp(colour.b + lift, 0f, 1f));
    }

    private static float Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    /// <summary>The mesh with every texture coordinate squeezed into the swatch.</summary>
    public static Mesh OnSwatch(Mesh mesh, Swatch swatch)
    {
        var s = (int)swatch;
        var origin = new Vector2(s % Columns + Margin, s / Columns + Margin) / new Vector2(Columns, Rows);
        var size = new Vector2(1f - 2f * Margin) / new Vector2(Columns, Rows);
        var uv = mesh.uv;
        var mapped = new Vector2[uv.Length];
        for (var i = 0; i < uv.Length; i++)
        {
            var u = uv[i];
            mapped[i] = origin + new Vector2(Math.Clamp(u.X, 0f, 1f), Math.Clamp(u.Y, 0f, 1f)) * size;
        }
        mesh.uv = mapped;
        return mesh;
    }
}
