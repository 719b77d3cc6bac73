/*
 * Paints the spin wheel's sprites in code and keeps them, so a picture is drawn on first use and
 * shared after that. The pointer, cards and popup frames are shapes stacked by IconPainter, and
 * Overlay blends a badge into the pixels of each skill card. The face is computed instead:
 * PaintFace asks ColourAt for the colour of four points per pixel and averages them. Sector
 * directions come from Cark, as do those WheelPanel places the prizes by, so colours and prizes
 * line up.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Content.SkillPieces;
using ThreeKeys.Game.Missions;
using ThreeKeys.Game.Skill;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;
using static ThreeKeys.Game.Content.Menus.Icons.Shapes;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>The wheel's pictures: the face with its sectors, rim and pegs, the pointer, and the prize cards.</summary>
internal static class WheelArt
{
    /// <summary>Each sector's colour: blue energy, gold coins, purple and green cards, crimson for the character.</summary>
    public static readonly Color[] SectorColours =
    {
        new(0.2f, 0.52f, 0.86f), new(0.93f, 0.62f, 0.16f), new(0.55f, 0.33f, 0.78f), new(0.88f, 0.42f, 0.17f),
        new(0.14f, 0.42f, 0.74f), new(0.27f, 0.64f, 0.32f), new(0.95f, 0.74f, 0.24f), new(0.78f, 0.16f, 0.22f),
    };

    private const int FaceSize = 512;
    /// <summary>Radii in units of the face's radius.</summary>
    public const float RimInner = 0.9f;
    /// <summary>
    /// With PegSize as its radius a peg spans 0.915 to 0.985, which keeps it inside the rim band of
    /// 0.9 to 1.
    /// </summary>
    public const float PegRadius = 0.95f;
    private const float PegSize = 0.035f;
    private const float HubSize = 0.16f;

    private static readonly Color RimDark = new(0.42f, 0.26f, 0.1f);
    private static readonly Color RimLight = new(0.98f, 0.8f, 0.4f);
    private static readonly Color Line = new(1f, 0.95f, 0.84f);
    private static readonly Color PegColour = new(1f, 0.97f, 0.9f);

    /// <summary>
    /// Painting takes about a million ColourAt calls (512 x 512 x 4), so it runs once; a second
    /// thread asking meanwhile waits for the same sprite.
    /// </summary>
    private static readonly Lazy<Sprite> FaceSprite = new(() => Sprite.Painted("wheel-face", FaceSize, FaceSize, PaintFace),
        LazyThreadSafetyMode.ExecutionAndPublication);

    private static readonly Lazy<Sprite> PointerSprite = new(() => new IconPainter(96, 128)
        .Paint(Union(Circle(0.375f, 0.34f, 0.3f), Polygon(0.12f, 0.46f, 0.63f, 0.46f, 0.375f, 0.98f)), new Color(0.36f, 0.08f, 0.08f))
        .Paint(Union(Circle(0.375f, 0.34f, 0.25f), Polygon(0.17f, 0.46f, 0.58f, 0.46f, 0.375f, 0.9f)), MenuStyle.Red)
        .Paint(Circle(0.375f, 0.34f, 0.11f), MenuStyle.Gold)
        .ToSprite("wheel-pointer"), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Two cards lean 14 degrees opposite ways, each a dark outline under a smaller fill. The star
    /// turns by the front card's angle about the same pivot, so it stays put on that card.
    /// </summary>
    private static readonly Lazy<Sprite> CardsSprite = new(() => new IconPainter()
        .Paint(Turned(Box(0.16f, 0.18f, 0.6f, 0.8f, 0.06f), 0.38f, 0.5f, -14f), new Color(0.2f, 0.14f, 0.3f))
        .Paint(Turned(Box(0.19f, 0.21f, 0.57f, 0.77f, 0.05f), 0.38f, 0.5f, -14f), new Color(0.75f, 0.62f, 0.95f))
        .Paint(Turned(Box(0.4f, 0.18f, 0.84f, 0.8f, 0.06f), 0.62f, 0.5f, 14f), new Color(0.2f, 0.14f, 0.3f))
        .Paint(Turned(Box(0.43f, 0.21f, 0.81f, 0.77f, 0.05f), 0.62f, 0.5f, 14f), Color.white)
        .Paint(Turned(Star(0.62f, 0.49f, 0.15f, 0.065f, 5), 0.62f, 0.5f, 14f), MenuStyle.Gold)
        .ToSprite("wheel-cards"), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// The first request paints the whole set. The index is the skill index, so SkillIcons.Colours
    /// needs an entry for each skill up to SkillLayout.Count.
    /// </summary>
    private static readonly Lazy<Sprite[]> SkillCardSprites = new(() =>
    {
        var cards = new Sprite[SkillLayout.Count];
        for (var s = 0; s < cards.Length; s++)
        {
            var colour = SkillIcons.Colours[s];
            var badge = SkillIcons.Badge(s);
            // Shapes are in units of the picture's height, so the right edge is 150 / 200 = 0.75.
            // The 120-pixel badge sits centred: 15 + 120 + 15 across, 40 + 120 + 40 down.
            cards[s] = new IconPainter(CardWidth, 200)
                .Paint(Box(0f, 0f, 0.75f, 1f, 0.08f), (colour * 0.5f) with { a = 1f })
                .Paint(Box(0.03f, 0.03f, 0.72f, 0.97f, 0.06f), colour)
                .Paint(Minus(Box(0.06f, 0.06f, 0.69f, 0.94f, 0.05f), Box(0.08f, 0.08f, 0.67f, 0.92f, 0.04f)), new Color(1f, 1f, 1f, 0.6f))
                .Paint(Star(0.18f, 0.14f, 0.06f, 0.025f, 5), Color.white)
                .Paint(Star(0.57f, 0.86f, 0.06f, 0.025f, 5), Color.white)
                .ToSprite("skill-card-" + s, card => Overlay(card, CardWidth, badge, 15, 40, 120));
        }
        return cards;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>
    /// Painter and Overlay must use the same width, or the badge's rows would land at the wrong
    /// offsets.
    /// </summary>
    private const int CardWidth = 150;

    /// <summary>Lays a picture over pixels of the given width at a pixel square (top-left corner and size), nearest sample.</summary>
    private static void Overlay(byte[] to, int width, Sprite overlay, int left, int top, int size)
    {
        var from = overlay.pixels;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // Multiplying before the integer division keeps the scaling exact: with a 128-pixel
            // source and size 120, x = 60 reads column 64.
            var src = ((y * overlay.height / size) * overlay.width + x * overlay.width / size) * 4;
            // The square must fit inside the picture, since a pixel past the right edge would fall
            // into the next row.
            var dst = ((top + y) * width + left + x) * 4;
            var a = from[src + 3] / 255f;
            for (var c = 0; c < 3; c++) to[dst + c] = (byte)(from[src + c] * a + to[dst + c] * (1f - a));
            // Keeping the larger alpha stops the badge's transparent parts from cutting holes in
            // the card.
            to[dst + 3] = (byte)Math.Max(to[dst + 3], from[src + 3]);
        }
    }

    /// <summary>
    /// Two threads asking for a new size at once may both paint it, but GetOrAdd stores one sprite
    /// and hands that one to both.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Vector2, Sprite> Frames = new();

    /// <summary>A gold frame for a popup of the given size, clear inside, drawn at half the canvas resolution; made once per size.</summary>
    public static Sprite Frame(Vector2 size) => Frames.GetOrAdd(size, PaintFrame);

    private static Sprite PaintFrame(Vector2 size)
    {
        // A popup of 760 x 640 gives 380 x 320 pixels and an aspect of 1.1875. Both sides must be
        // at least 2, or the halved size becomes zero.
        var (w, h) = ((int)(size.X / 2f), (int)(size.Y / 2f));
        var aspect = (float)w / h;
        // One canvas unit as a share of the height, so the trim is 6 units thick and its outer
        // corner radius is 28, the radius WheelPanel gives the popup boxes.
        var unit = 1f / size.Y;
        return new IconPainter(w, h)
            .Paint(Minus(Box(0f, 0f, aspect, 1f, 28f * unit), Box(6f * unit, 6f * unit, aspect - 6f * unit, 1f - 6f * unit, 24f * unit)), MenuStyle.WindowTrim)
            .ToSprite($"popup-frame-{w}x{h}");
    }

    public static Sprite Face => FaceSprite.Value;
    public static Sprite Pointer => PointerSprite.Value;
    public static Sprite Cards => CardsSprite.Value;
    /// <summary>The card of each skill, by skill index, with the skill's badge on it.</summary>
    public static Sprite SkillCard(int skill) => SkillCardSprites.Value[skill];

    // The face is worked out per pixel, four samples each: painting it shape by shape would take far longer.
    private static byte[] PaintFace()
    {
        var sectors = new Vector2[Cark.SectorCount];
        var pegs = new Vector2[Cark.SectorCount];
        for (var k = 0; k < sectors.Length; k++)
        {
            var d = Cark.SectorDirection(k);
            sectors[k] = new Vector2(d.X, d.Y);
            // The sum of two neighbouring unit vectors points halfway between them; the modulo
            // pairs the last sector with the first.
            var between = Vector2.Normalize(sectors[k] + Flat(Cark.SectorDirection((k + 1) % Cark.SectorCount)));
            pegs[k] = between;
        }

        var bytes = new byte[FaceSize * FaceSize * 4];
        // Allocated once outside the loops, because stackalloc memory is released only when the
        // method returns; it is cleared for each pixel instead.
        Span<float> sum = stackalloc float[4];
        for (var y = 0; y < FaceSize; y++)
        for (var x = 0; x < FaceSize; x++)
        {
            sum.Clear();
            for (var sy = 0; sy < 2; sy++)
            for (var sx = 0; sx < 2; sx++)
            {
                // Face space: x right, y up, the rim at radius 1.
                var v = new Vector2((x + 0.25f + sx * 0.5f) / FaceSize * 2f - 1f, 1f - (y + 0.25f + sy * 0.5f) / FaceSize * 2f);
                var c = ColourAt(v, sectors, pegs);
                // Weighting by alpha keeps transparent samples from darkening the rim's edge: with
                // two of four samples outside, the colour is that of the inner two and the alpha
                // is one half.
                sum[0] += c.r * c.a;
                sum[1] += c.g * c.a;
                sum[2] += c.b * c.a;
                sum[3] += c.a;
            }
            var i = (y * FaceSize + x) * 4;
            var a = sum[3];
            for (var ch = 0; ch < 3; ch++) bytes[i + ch] = (byte)(a > 0f ? Math.Clamp(sum[ch] / a, 0f, 1f) * 255f : 0f);
            bytes[i + 3] = (byte)(Math.Clamp(a / 4f, 0f, 1f) * 255f);
        }
        return bytes;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// The order of the tests is the order of the layers: outside is transparent, then pegs lie
    /// over the rim, the hub over the sectors, and the lines over the sector colours.
    /// </summary>
    [MethodImpl(Shapes.Hot)]
    private static Color ColourAt(Vector2 v, Vector2[] sectors, Vector2[] pegs)
    {
        var r = v.Length();
        if (r > 1f) return default;
        foreach (var peg in pegs)
        {
            var d = Vector2.Distance(v, peg * PegRadius);
            if (d < PegSize * 0.7f) return PegColour;
            if (d < PegSize) return RimDark;
        }
        if (r > RimInner)
        {
            // A gold rim, lit from the top.
            var light = 0.5f + 0.5f * v.Y / r;
            // Narrow bands at both edges of the rim keep 35% of the light, which outlines it. At
            // the top the light is 1, at the sides 0.5, at the bottom 0.
            var edge = r > 0.985f || r < RimInner + 0.012f ? 0.35f : 1f;
            return Color.Lerp(RimDark, RimLight, light * edge);
        }
        if (r < HubSize)
        {
            if (r < HubSize * 0.55f) return RimDark;
            return Color.Lerp(RimLight, RimDark, (r - HubSize * 0.55f) / (HubSize * 0.45f) * 0.6f);
        }

        var best = 0;
        var bestDot = float.MinValue;
        for (var k = 0; k < sectors.Length; k++)
        {
            // The largest dot product marks the sector with the nearest direction; the length of v
            // scales them all alike, so it need not be normalised.
            var dot = Vector2.Dot(v, sectors[k]);
            if (dot > bestDot) (best, bestDot) = (k, dot);
        }
        // Thin cream lines between the sectors: close to the direction halfway to a neighbour.
        foreach (var peg in pegs)
        {
            var along = Vector2.Dot(v, peg);
            // The cross product with a unit vector is the distance from the line, so lines keep an
            // even width from hub to rim, about 3 pixels to either side. The along test limits the
            // line to the peg's side of the centre.
            var across = MathF.Abs(v.X * peg.Y - v.Y * peg.X);
            if (along > 0f && across < 0.012f) return Line;
        }
        // Brightness rises from 0.78 at the hub to 1 at the rim.
        var shade = 0.78f + 0.22f * (r - HubSize) / (RimInner - HubSize);
        var colour = SectorColours[best];
        return new Color(colour.r * shade, colour.g * shade, colour.b * shade);
    }
}
