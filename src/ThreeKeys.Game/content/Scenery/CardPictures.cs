/*
 * Paints the card pictures in code: four landscapes and nine kinds of weather. The first request
 * for either set creates all its sprites through a Lazy array, and each sprite carries a painter
 * function that Pixels calls once per pixel. A painter takes u from left to right and v from top
 * to bottom, both between 0 and 1, and returns one colour. It works in layers, later tests
 * painting over earlier ones, so the order of its lines is the depth order. The result depends on
 * the arguments alone, so a repaint gives the same picture.
 */
using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>Small painted scenes for the landscape and weather cards: a sky, a horizon and what stands on it.</summary>
internal static class CardPictures
{
    /// <summary>
    /// Width over Height is 1.6, the factor the painters multiply u by to keep discs round; a new
    /// ratio needs that factor changed too.
    /// </summary>
    public const int Width = 240;
    public const int Height = 150;

    private delegate Vector3 Painter(float u, float v);

    // Painted once per run and shared, as the menu icons are.
    private static readonly Lazy<Sprite[]> Landscapes = new(() => [PaintLandscape(0), PaintLandscape(1), PaintLandscape(2), PaintLandscape(3)]);
    private static readonly Lazy<Sprite[]> Weathers = new(() =>
    {
        var sprites = new Sprite[9];
        // The index goes in as a parameter, so the painter made in PaintWeather captures its own
        // id. A lambda written here would share the one loop variable and see its final value, 9.
        for (var i = 0; i < sprites.Length; i++) sprites[i] = PaintWeather(i);
        return sprites;
    });

    /// <summary>
    /// The array index sets the valid range, 0 to 3. Another id throws here and does not reach the
    /// default arm of PaintLandscape.
    /// </summary>
    public static Sprite Landscape(int id) => Landscapes.Value[id];

    public static Sprite Weather(int id) => Weathers.Value[id];

    private static Sprite PaintLandscape(int id) => Paint("Landscape" + id, id switch
    {
        0 => Island,
        1 => Meadow,
        2 => Canyon,
        _ => Desert,
    });

    private static Sprite PaintWeather(int id)
    {
        // The default arm serves id 8, the last of the nine sprites.
        var (top, horizon, ground) = id switch
        {
            0 => (Rgb(0.2f, 0.45f, 0.85f), Rgb(0.75f, 0.87f, 0.97f), Rgb(0.45f, 0.7f, 0.35f)),
            1 => (Rgb(0.45f, 0.5f, 0.58f), Rgb(0.72f, 0.74f, 0.77f), Rgb(0.4f, 0.55f, 0.35f)),
            2 => (Rgb(0.26f, 0.3f, 0.36f), Rgb(0.5f, 0.53f, 0.57f), Rgb(0.3f, 0.42f, 0.3f)),
            3 => (Rgb(0.22f, 0.22f, 0.5f), Rgb(1f, 0.55f, 0.3f), Rgb(0.35f, 0.3f, 0.25f)),
            4 => (Rgb(0.02f, 0.03f, 0.1f), Rgb(0.08f, 0.12f, 0.24f), Rgb(0.06f, 0.1f, 0.1f)),
            5 => (Rgb(0.03f, 0.03f, 0.07f), Rgb(0.12f, 0.13f, 0.2f), Rgb(0.05f, 0.07f, 0.08f)),
            6 => (Rgb(0.3f, 0.55f, 0.92f), Rgb(1f, 0.86f, 0.7f), Rgb(0.5f, 0.68f, 0.38f)),
            7 => (Rgb(0.55f, 0.62f, 0.74f), Rgb(0.88f, 0.9f, 0.94f), Rgb(0.93f, 0.95f, 0.98f)),
            _ => (Rgb(0.16f, 0.2f, 0.34f), Rgb(0.46f, 0.5f, 0.64f), Rgb(0.75f, 0.8f, 0.9f)),
        };
        return Paint("Weather" + id, (u, v) =>
        {
            // The ground line swings between 0.65 and 0.75 of the height. Sky colours are spread
            // over v / hill, so the horizon colour meets the ground at its edge in every column.
            var hill = 0.7f + 0.05f * MathF.Sin(u * 9f + 1f);
            var colour = v > hill ? ground * (1f - 0.2f * (v - hill)) : Sky(top, horizon, v / hill);
            // Centre u, centre v and radius of the sun or moon, the radius as a share of the
            // picture's height: 0.11 is 16.5 pixels. Radius 0 means no disc and skips the block
            // below, which would otherwise divide by zero in Smooth.
            var disc = id switch { 0 => (0.72f, 0.3f, 0.11f), 3 => (0.5f, 0.66f, 0.13f), 6 => (0.25f, 0.55f, 0.11f), 4 or 5 => (0.75f, 0.25f, 0.07f), _ => (0f, 0f, 0f) };
            if (disc.Item3 > 0f)
            {
                var d = Vector2.Distance(new Vector2(u * 1.6f, v), new Vector2(disc.Item1 * 1.6f, disc.Item2));
                var sunColour = id is 4 or 5 ? Rgb(0.9f, 0.92f, 1f) : id == 3 ? Rgb(1f, 0.7f, 0.35f) : Rgb(1f, 0.96f, 0.75f);
                // The disc is solid up to 0.8 of its radius and fades out at the radius; a
                // quarter-strength glow reaches 2.6 radii. At the centre the two add up to 1.25,
                // so Lerp overshoots the sun colour and relies on the clamp in Pixels.
                if (v < hill) colour = Vector3.Lerp(colour, sunColour, Smooth(disc.Item3, disc.Item3 * 0.8f, d) + 0.25f * Smooth(disc.Item3 * 2.6f, disc.Item3, d));
            }
            // About 0.7% of the sky pixels become stars. Clouds are mixed in afterwards, so on
            // card 5 they can dim them.
            if (id is 4 or 5 && v < hill && Hash(u * 300f, v * 300f) > 0.993f) colour = Rgb(1f, 1f, 1f);
            if (id is 1 or 2 or 5 or 7 or 8) colour = Vector3.Lerp(colour, CloudTone(id), Clouds(u, v) * (v < hill ? 1f : 0f));
            if (id is 2 or 5)
            {
                // Forty slanted stripes cross the picture, drifting left as they fall. The first
                // 8% of a stripe is rain, and the hash drops about 40% of its pieces so that the
                // lines look broken.
                var streak = Frac(u * 40f + v * 8f);
                if (streak < 0.08f && Hash(MathF.Floor(u * 40f + v * 8f), MathF.Floor(v * 9f)) > 0.4f) colour = Vector3.Lerp(colour, Rgb(0.8f, 0.85f, 0.95f), 0.5f);
            }
            if (id == 5)
            {
                // Sideways distance from the bolt's path. The Sign term jumps by 0.08 where
                // sin(13v) changes sign, near v 0.24 and 0.48, which gives the kinks. The bolt
                // ends at 0.65, the highest the ground line can reach.
                var bolt = MathF.Abs(u - 0.38f - 0.05f * MathF.Sin(v * 30f) - 0.04f * MathF.Sign(MathF.Sin(v * 13f)));
                if (v < 0.65f && v > 0.1f && bolt < 0.008f) colour = Rgb(1f, 1f, 0.8f);
            }
            // Flakes fill whole cells of 4 by 3.75 pixels, about 7% of them, and fall over the
            // ground as well as the sky.
            if (id is 7 or 8 && Hash(MathF.Floor(u * 60f), MathF.Floor(v * 40f)) > 0.93f) colour = Vector3.Lerp(colour, Rgb(1f, 1f, 1f), 0.85f);
            return colour;
        });
    }

    private static Vector3 Island(float u, float v)
    {
        var colour = Sky(Rgb(0.2f, 0.5f, 0.9f), Rgb(0.78f, 0.9f, 0.98f), v / 0.55f);
        if (v > 0.55f) colour = Vector3.Lerp(Rgb(0.1f, 0.55f, 0.72f), Rgb(0.05f, 0.35f, 0.55f), (v - 0.55f) * 2f);
        // The shoreline is at 0.72 on the left edge and climbs to about 0.49 on the right, so the
        // sand there rises past the sea's horizon at 0.55.
        var beach = 0.72f + 0.1f * MathF.Sin(u * 4f) - 0.15f * u;
        if (v > beach) colour = Rgb(0.95f, 0.85f, 0.6f) * (1f - 0.15f * (v - beach));
        Palm(ref colour, u, v, 0.72f, beach + 0.02f);
        Palm(ref colour, u, v, 0.86f, beach + 0.05f);
        return colour;
    }

    private static void Palm(ref Vector3 colour, float u, float v, float x, float foot)
    {
        // The trunk leans a quarter of its height. At the full 0.5 that is 0.125, the same offset
        // the crown below uses; change one and the fronds leave the trunk.
        var lean = (foot - v) * 0.25f;
        if (v < foot && v > foot - 0.5f && MathF.Abs(u - x - lean) < 0.01f) colour = Rgb(0.5f, 0.38f, 0.24f);
        var top = new Vector2(x + 0.125f, foot - 0.5f);
        for (var f = 0; f < 6; f++)
        {
            // Six steps of 1.05 radians come to 6.3, about a full turn. The extra 0.04 on each tip
            // makes the fronds droop.
            var angle = f * 1.05f;
            var tip = top + new Vector2(MathF.Cos(angle) * 0.12f, MathF.Sin(angle) * 0.08f + 0.04f);
            if (DistanceToSegment(new Vector2(u, v), top, tip) < 0.012f) colour = Rgb(0.2f, 0.55f, 0.2f);
        }
    }

    private static Vector3 Meadow(float u, float v)
    {
        var colour = Sky(Rgb(0.25f, 0.52f, 0.9f), Rgb(0.8f, 0.9f, 0.97f), v / 0.55f);
        var hill = 0.55f + 0.08f * MathF.Sin(u * 5f + 0.5f);
        if (v > hill) colour = Rgb(0.38f, 0.68f, 0.28f) * (1f - 0.25f * (v - hill));
        foreach (var x in new[] { 0.2f, 0.55f, 0.8f })
        {
            var crown = Vector2.Distance(new Vector2(u * 1.6f, v), new Vector2(x * 1.6f, hill - 0.12f));
            // The crown darkens from 1.1 at its centre to 0.8 at its rim.
            if (crown < 0.1f) colour = Rgb(0.16f, 0.45f, 0.16f) * (1.1f - crown * 3f);
            if (MathF.Abs(u - x) < 0.01f && v > hill - 0.05f && v < hill + 0.04f) colour = Rgb(0.4f, 0.28f, 0.18f);
        }
        // Flowers fill about 15% of the cells in the foreground. Their colour is hashed from the
        // column alone, so flowers above one another match.
        if (v > 0.8f && Hash(MathF.Floor(u * 50f), MathF.Floor(v * 30f)) > 0.85f) colour = Hash(MathF.Floor(u * 50f), 3f) > 0.5f ? Rgb(1f, 0.85f, 0.2f) : Rgb(0.95f, 0.35f, 0.4f);
        return colour;
    }

    private static Vector3 Canyon(float u, float v)
    {
        var colour = Sky(Rgb(0.3f, 0.5f, 0.85f), Rgb(0.95f, 0.8f, 0.65f), v / 0.5f);
        var left = 0.25f + 0.05f * MathF.Sin(v * 20f);
        var right = 0.72f - 0.04f * MathF.Sin(v * 17f);
        var mesa = u > 0.42f && u < 0.58f && v > 0.32f;
        if (u < left || u > right || mesa)
        {
            // The sine repeats about every 0.16 of the height, giving some six rock layers;
            // halving the mix keeps the contrast low.
            var band = 0.5f + 0.5f * MathF.Sin(v * 40f);
            colour = Vector3.Lerp(Rgb(0.7f, 0.32f, 0.2f), Rgb(0.85f, 0.55f, 0.35f), band * 0.5f);
        }
        if (v > 0.82f) colour = Rgb(0.75f, 0.45f, 0.3f);
        return colour;
    }

    private static Vector3 Desert(float u, float v)
    {
        var colour = Sky(Rgb(0.35f, 0.6f, 0.92f), Rgb(0.98f, 0.9f, 0.72f), v / 0.6f);
        var dune = 0.62f + 0.08f * MathF.Sin(u * 6f) + 0.04f * MathF.Sin(u * 15f + 1f);
        if (v > dune) colour = Vector3.Lerp(Rgb(0.98f, 0.83f, 0.55f), Rgb(0.85f, 0.65f, 0.4f), Frac(u * 3f + v * 2f) * 0.5f);
        var cactus = MathF.Abs(u - 0.3f) < 0.018f && v > 0.45f && v < dune + 0.05f;
        // && binds before ||, so this is an upright piece or the short bar that joins it to the
        // stem.
        var arm = MathF.Abs(u - 0.35f) < 0.015f && v > 0.5f && v < 0.6f || v > 0.58f && v < 0.61f && u > 0.3f && u < 0.35f;
        if (cactus || arm) colour = Rgb(0.3f, 0.55f, 0.25f);
        return colour;
    }

    /// <summary>A picture painted when the window first reads it.</summary>
    private static Sprite Paint(string name, Painter painter) => Sprite.Painted(name, Width, Height, () => Pixels(painter));

    private static byte[] Pixels(Painter painter)
    {
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            // Colours are sampled at pixel centres. The clamp is needed because layers may exceed
            // 1, and a value above 255 does not fit the byte casts below.
            var c = Vector3.Clamp(painter((x + 0.5f) / Width, (y + 0.5f) / Height), Vector3.Zero, Vector3.One);
            var i = (y * Width + x) * 4;
            pixels[i] = (byte)(c.X * 255f);
            pixels[i + 1] = (byte)(c.Y * 255f);
            pixels[i + 2] = (byte)(c.Z * 255f);
            pixels[i + 3] = 255;
        }
        return pixels;
    }

    /// <summary>
    /// Squaring keeps the top colour longer: halfway down, only a quarter of the horizon colour is
    /// mixed in. The clamp holds the horizon colour for t above 1.
    /// </summary>
    private static Vector3 Sky(Vector3 top, Vector3 horizon, float t) => Vector3.Lerp(top, horizon, Mathf.Clamp01(t) * Mathf.Clamp01(t));

    /// <summary>
    /// Two crossed sine waves make the patches, the inner sine bending them. They are at full
    /// strength down to v 0.125 and gone at 0.75.
    /// </summary>
    private static float Clouds(float u, float v) =>
        Mathf.Clamp01((MathF.Sin(u * 13f + MathF.Sin(v * 7f)) * MathF.Sin(v * 11f + 2f) - 0.2f) * 2f) * Mathf.Clamp01(1.2f - v * 1.6f);

    private static Vector3 CloudTone(int id) => id switch
    {
        5 => Rgb(0.18f, 0.18f, 0.24f),
        2 => Rgb(0.42f, 0.44f, 0.48f),
        8 => Rgb(0.5f, 0.55f, 0.66f),
        _ => Rgb(0.86f, 0.88f, 0.9f),
    };

    /// <summary>
    /// Clamping t keeps the nearest point between the ends. a and b must differ, or the division
    /// gives NaN.
    /// </summary>
    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Mathf.Clamp01(Vector2.Dot(p - a, ab) / ab.LengthSquared());
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// A smooth step that also runs backwards: with edge0 above edge1 it gives 1 for small x and 0
    /// for large x. Equal edges would divide by zero.
    /// </summary>
    private static float Smooth(float edge0, float edge1, float x)
    {
        var t = Mathf.Clamp01((x - edge0) / (edge1 - edge0));
        return t * t * (3f - 2f * t);
    }

    private static float Frac(float x) => x - MathF.Floor(x);

    private static float Hash(float x, float y) => Frac(MathF.Sin(x * 127.1f + y * 311.7f) * 43758.547f);

    private static Vector3 Rgb(float r, float g, float b) => new(r, g, b);
}
