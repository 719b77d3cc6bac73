/*
 * Paints one texture per roster look on first use and keeps the array for later reads. Paint walks
 * the swatch grid pixel by pixel, takes a base colour from the look or the fixed colours, asks
 * Shirt for the pattern, and sends the result through Grain.
 */
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Shops;

/// <summary>
/// Paints each character's skin in the character model's swatch layout (<see cref="CharacterSkin.Swatch"/>):
/// the shirt patterned, the gear plain and striped with the trim.
/// </summary>
internal static class CharacterSkins
{
    private const int Cell = CharacterSkin.Cell;
    private const int Columns = CharacterSkin.Columns;
    private const int Rows = CharacterSkin.Rows;
    private static readonly Color Eyes = new(0.09f, 0.07f, 0.07f);
    private static readonly Color Wood = new(0.46f, 0.29f, 0.14f);
    private static readonly Color EyeWhite = new(0.97f, 0.96f, 0.94f);
    private static readonly Color Lips = new(0.62f, 0.24f, 0.22f);

    /// <summary>
    /// The first read of Shared runs this while other threads wait; an exception thrown here is
    /// kept and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<Texture2D[]> All = new(() =>
    {
        var skins = new Texture2D[CharacterRoster.Looks.Length];
        for (var i = 0; i < skins.Length; i++) skins[i] = Paint(CharacterRoster.Looks[i], "Skin" + i);
        return skins;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Every character's skin, by character id; painted once per run.</summary>
    public static Texture2D[] Shared => All.Value;

    public static Texture2D Paint(CharacterLook look, string name)
    {
        // Point sampling without mipmaps keeps neighbouring swatches from blending at their edges.
        var texture = new Texture2D(Cell * Columns, Cell * Rows, name) { filterMode = FilterMode.Point, mipmaps = false };
        // The order must follow the numeric values of CharacterSkin.Swatch, because s serves as
        // both index and enum value. The Shirt and Stripes entries only hold their places, since
        // the switch computes those per pixel.
        Color[] swatches = { look.Shirt, look.Trousers, look.Skin, look.Hair, look.Shoes, look.Trim, Eyes, Wood, EyeWhite, Lips, look.Gear, look.Gear };
        for (var s = 0; s < swatches.Length; s++)
        {
            var x0 = s % Columns * Cell;
            var y0 = s / Columns * Cell;
            for (var y = 0; y < Cell; y++)
            for (var x = 0; x < Cell; x++)
            {
                var colour = (CharacterSkin.Swatch)s switch
                {
                    CharacterSkin.Swatch.Shirt => Shirt(look, x, y),
                    CharacterSkin.Swatch.Stripes => y % 8 < 4 ? look.Gear : look.Trim,
                    _ => swatches[s],
                };
                texture.SetPixel(x0 + x, y0 + y, Grain(colour, x0 + x, y0 + y));
            }
        }
        texture.Apply();
        return texture;
    }

    private static Color Shirt(CharacterLook look, int x, int y)
    {
        // Coordinates start at the swatch's own corner. Dots have centre (4, 4) in each 8-pixel
        // tile: (6, 4) gives 4 and is trim, (6, 5) gives 5 and is shirt.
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
        // The hash's top byte, 0 to 255, becomes a lift from -0.025 to 0.025, added equally to
        // each channel.
        var lift = (h >> 24) / 255f * 0.05f - 0.025f;
        return new Color(Math.Clamp(colour.r + lift, 0f, 1f), Math.Clamp(colour.g + lift, 0f, 1f), Math.Clamp(colour.b + lift, 0f, 1f));
    }
}
