using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Character;

/// <summary>
/// The character's skin: one small texture of twelve swatches (clothes, skin, hair, shoes, trim, eyes, wood,
/// eye whites, lips, gear and striped gear), each part's mesh mapped onto its swatch, so a whole character
/// changes look with one texture, painted here once per character (the shirt patterned, the gear plain and
/// striped with the trim); skins of only the first eight swatches (two rows) map through <see cref="OnSwatch"/>.
/// </summary>
internal static class CharacterSkin
{
    /// <summary>The swatches in texture order; <see cref="Trim"/> is the belt's swatch, in the trim colour.</summary>
    public enum Swatch { Shirt, Trousers, Skin, Hair, Shoes, Belt, Eyes, Wood, EyeWhite, Lips, Gear, Stripes, Trim = Belt }

    public const int Cell = 32;
    public const int Columns = 4;
    /// <summary>Rows of a character's skin: all twelve swatches.</summary>
    public const int Rows = 3;
    /// <summary>Rows of a skin with only the first eight swatches, as the enemies' are.</summary>
    private const int EightSwatchRows = 2;
    /// <summary>Keeps sampling inside a swatch, clear of its neighbours' colours.</summary>
    private const float Margin = 0.18f;

    /// <summary>The mesh with every texture coordinate squeezed into the swatch of a character's skin.</summary>
    public static Mesh OnCharacterSwatch(Mesh mesh, Swatch swatch) => Map(mesh, swatch, Rows);

    /// <summary>The mesh with every texture coordinate squeezed into the swatch of an eight-swatch skin.</summary>
    public static Mesh OnSwatch(Mesh mesh, Swatch swatch) => Map(mesh, swatch, EightSwatchRows);

    private static Mesh Map(Mesh mesh, Swatch swatch, int rows)
    {
        var s = (int)swatch;
        var origin = new Vector2(s % Columns + Margin, s / Columns + Margin) / new Vector2(Columns, rows);
        var size = new Vector2(1f - 2f * Margin) / new Vector2(Columns, rows);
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

    private static readonly Color Eyes = new(0.09f, 0.07f, 0.07f);
    private static readonly Color Wood = new(0.46f, 0.29f, 0.14f);
    private static readonly Color EyeWhite = new(0.97f, 0.96f, 0.94f);
    private static readonly Color Lips = new(0.62f, 0.24f, 0.22f);

    private static readonly Lazy<Texture2D[]> All = new(() =>
    {
        var skins = new Texture2D[CharacterRoster.Looks.Length];
        for (var i = 0; i < skins.Length; i++)
        {
            var look = CharacterRoster.Looks[i];
            skins[i] = Texture2D.Painted(Cell * Columns, Cell * Rows, "Skin" + i, () => Paint(look));
            skins[i].filterMode = FilterMode.Point;
            skins[i].mipmaps = false;
        }
        return skins;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Every character's skin, by character id; each painted when first drawn or read, so skins nobody wears or
    /// pictures cost nothing. The playing model starts in the first.
    /// </summary>
    public static Texture2D[] Shared => All.Value;

    private static byte[] Paint(CharacterLook look)
    {
        var texture = new Texture2D(Cell * Columns, Cell * Rows);
        Color[] swatches = { look.Shirt, look.Trousers, look.Skin, look.Hair, look.Shoes, look.Trim, Eyes, Wood, EyeWhite, Lips, look.Gear, look.Gear };
        for (var s = 0; s < swatches.Length; s++)
        {
            var x0 = s % Columns * Cell;
            var y0 = s / Columns * Cell;
            for (var y = 0; y < Cell; y++)
            for (var x = 0; x < Cell; x++)
            {
                var colour = (Swatch)s switch
                {
                    Swatch.Shirt => Shirt(look, x, y),
                    Swatch.Stripes => y % 8 < 4 ? look.Gear : look.Trim,
                    _ => swatches[s],
                };
                texture.SetPixel(x0 + x, y0 + y, Grain(colour, x0 + x, y0 + y));
            }
        }
        return texture.Pixels.ToArray();
    }

    private static Color Shirt(CharacterLook look, int x, int y)
    {
        var trim = look.Pattern switch
        {
            ShirtPattern.Stripes => y % 6 < 2,
            ShirtPattern.Checks => (x / 4 + y / 4) % 2 == 0,
            ShirtPattern.Dots => (x % 8 - 4) * (x % 8 - 4) + (y % 8 - 4) * (y % 8 - 4) <= 4,
            ShirtPattern.Diagonal => (x + y) % 8 < 3,
            ShirtPattern.Chevrons => (Math.Abs(x - 16) + y) % 8 < 3,
            ShirtPattern.Panels => x is >= 14 and <= 17 || y is >= 24 and <= 26,
            _ => false,
        };
        return trim ? look.Trim : look.Shirt;
    }

    private static Color Grain(Color colour, int x, int y)
    {
        var h = (uint)(x * 73856093 ^ y * 19349663);
        h = (h ^ (h >> 13)) * 1274126177u;
        var lift = (h >> 24) / 255f * 0.05f - 0.025f;
        return new Color(Math.Clamp(colour.r + lift, 0f, 1f), Math.Clamp(colour.g + lift, 0f, 1f), Math.Clamp(colour.b + lift, 0f, 1f));
    }
}
