using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Character.CharacterSkin;

namespace ThreeKeys.Game.Content.Enemies;

/// <summary>
/// The enemies' skins, laid out like the character's (eight swatches, the same mapping): a zombie's rotting
/// green-grey skin and torn, stained clothes, and a wizard's deep robe with gold trim and a wooden staff.
/// </summary>
internal static class EnemySkin
{
    private const int Cell = 32;
    private const int Columns = 4;

    // Shirt, Trousers, Skin, Hair, Shoes, Belt, Eyes, Wood
    private static readonly Color[] Zombie =
    [
        new(0.42f, 0.38f, 0.3f), new(0.2f, 0.23f, 0.28f), new(0.47f, 0.58f, 0.42f), new(0.12f, 0.13f, 0.1f),
        new(0.14f, 0.11f, 0.09f), new(0.35f, 0.08f, 0.07f), new(0.95f, 0.85f, 0.25f), new(0.3f, 0.36f, 0.26f),
    ];

    private static readonly Color[] Wizard =
    [
        new(0.3f, 0.16f, 0.52f), new(0.17f, 0.09f, 0.32f), new(0.9f, 0.74f, 0.6f), new(0.92f, 0.92f, 0.9f),
        new(0.16f, 0.12f, 0.1f), new(0.93f, 0.72f, 0.2f), new(0.06f, 0.05f, 0.05f), new(0.42f, 0.26f, 0.12f),
    ];

    public static Material ZombieMaterial() => new("ZombieSkin") { mainTexture = Paint(Zombie, "ZombieSkin", torn: true) };

    public static Material WizardMaterial() => new("WizardSkin") { mainTexture = Paint(Wizard, "WizardSkin", torn: false) };

    private static Texture2D Paint(Color[] colours, string name, bool torn)
    {
        var texture = new Texture2D(Cell * Columns, Cell * 2, name) { filterMode = FilterMode.Point, mipmaps = false };
        for (var s = 0; s < colours.Length; s++)
        {
            var x0 = s % Columns * Cell;
            var y0 = s / Columns * Cell;
            for (var y = 0; y < Cell; y++)
            for (var x = 0; x < Cell; x++)
                texture.SetPixel(x0 + x, y0 + y, Shade((Swatch)s, colours[s], x, y, torn));
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Zombie: blotches of rot on the skin, dark rips and stains in the cloth. Wizard: stars sewn on the
    /// robe, a hem stripe, grain in the staff and the beard.
    /// </summary>
    private static Color Shade(Swatch swatch, Color colour, int x, int y, bool torn)
    {
        var noise = Hash(x, y);
        var lift = noise * 0.08f - 0.04f;
        if (torn)
        {
            lift += swatch switch
            {
                Swatch.Skin => Hash(x / 4, y / 4) > 0.72f ? -0.14f : Hash(x / 3 + 9, y / 3) > 0.85f ? 0.08f : 0f,
                Swatch.Shirt or Swatch.Trousers => Hash(x / 5 + 3, y / 2) > 0.8f ? -0.26f : Hash(x / 6, y / 6 + 5) > 0.7f ? -0.1f : 0f,
                _ => 0f,
            };
        }
        else
        {
            lift += swatch switch
            {
                Swatch.Shirt or Swatch.Trousers => (x * 5 + y * 3) % 23 == 0 ? 0.5f : y % 16 < 2 ? 0.12f : 0f,
                Swatch.Hair or Swatch.Wood => (x * 7 + y) % 5 == 0 ? -0.07f : 0f,
                _ => 0f,
            };
        }
        return new Color(Math.Clamp(colour.r + lift, 0f, 1f), Math.Clamp(colour.g + lift, 0f, 1f), Math.Clamp(colour.b + lift * (torn ? 1f : 0.6f), 0f, 1f));
    }

    private static float Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
