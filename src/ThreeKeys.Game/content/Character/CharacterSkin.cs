using System.Numerics;
using ThreeKeys.Game.Content.Shops;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Character;

/// <summary>
/// The character's skin: one small texture of twelve swatches (clothes, skin, hair, shoes, trim, eyes, wood,
/// eye whites, lips, gear and striped gear), each part's mesh mapped onto its swatch, so a whole character
/// changes look with one texture. <see cref="CharacterSkins"/> paints one per character; skins of only the
/// first eight swatches (two rows) map through <see cref="OnSwatch"/>.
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

    /// <summary>The skin the playing model wears until a character is applied: the first character's.</summary>
    public static Texture2D Paint() => CharacterSkins.Paint(CharacterRoster.Looks[0], "CharacterSkin");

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
}
