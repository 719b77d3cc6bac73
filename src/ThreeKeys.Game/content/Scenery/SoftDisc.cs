/*
 * Paints two white textures once, as static fields, with the shape held only in alpha so that a
 * material's colour can tint them.
 */
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>Round soft-edged textures for the sun, its glow and the moon.</summary>
internal static class SoftDisc
{
    private const int Size = 128;

    public static readonly Texture2D Sun = Paint("SunDisc", core: 0.62f, edge: 0.95f, power: 1f);
    public static readonly Texture2D Glow = Paint("SunGlow", core: 0f, edge: 1f, power: 2.4f);

    private static Texture2D Paint(string name, float core, float edge, float power)
    {
        var texture = new Texture2D(Size, Size, name) { wrapMode = TextureWrapMode.Clamp };
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var dx = (x + 0.5f) / Size * 2f - 1f;
            var dy = (y + 0.5f) / Size * 2f - 1f;
            var r = MathF.Sqrt(dx * dx + dy * dy);
            // Opaque up to core, clear from edge outward. For the sun, r = 0.785 gives 0.5; for
            // the glow, r = 0.5 gives 0.5 to the power 2.4, about 0.19. This relies on InverseLerp
            // staying within 0 to 1, as corners reach r = 1.4.
            var alpha = MathF.Pow(1f - Mathf.InverseLerp(core, edge, r), power);
            texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
        }
        texture.Apply();
        return texture;
    }
}
