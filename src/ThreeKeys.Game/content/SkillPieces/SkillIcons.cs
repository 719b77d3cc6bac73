using System.Numerics;
using System.Runtime.CompilerServices;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Skill;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;
using static ThreeKeys.Game.Content.Menus.Icons.Shapes;

namespace ThreeKeys.Game.Content.SkillPieces;

/// <summary>
/// The six skills' pictures: white glyphs (tinted where shown) and round badges in each skill's colour
/// for the skill buttons, plus the bar's arrow and the first-person shield rim.
/// </summary>
internal static class SkillIcons
{
    /// <summary>Each skill's own colour, by skill index.</summary>
    public static readonly Color[] Colours =
    {
        new(0.93f, 0.72f, 0.2f), new(0.88f, 0.22f, 0.3f), new(0.3f, 0.68f, 0.5f),
        new(0.82f, 0.3f, 0.7f), new(0.2f, 0.6f, 0.9f), new(0.42f, 0.75f, 0.25f),
    };

    private static readonly Func<Vector2, bool>[] Glyphs =
    {
        Union(Ring(0.5f, 0.5f, 0.42f, 0.33f), Polygon(0.5f, 0.16f, 0.62f, 0.5f, 0.5f, 0.84f, 0.38f, 0.5f)),
        Minus(Union(Circle(0.33f, 0.38f, 0.2f), Circle(0.67f, 0.38f, 0.2f), Polygon(0.14f, 0.44f, 0.86f, 0.44f, 0.5f, 0.88f)),
            Union(Box(0.44f, 0.28f, 0.56f, 0.66f), Box(0.31f, 0.41f, 0.69f, 0.53f))),
        Union(Box(0.2f, 0.08f, 0.8f, 0.16f, 0.03f), Box(0.2f, 0.84f, 0.8f, 0.92f, 0.03f),
            Polygon(0.26f, 0.16f, 0.74f, 0.16f, 0.53f, 0.5f, 0.74f, 0.84f, 0.26f, 0.84f, 0.47f, 0.5f)),
        Polygon(0.6f, 0.06f, 0.22f, 0.56f, 0.46f, 0.56f, 0.38f, 0.94f, 0.78f, 0.42f, 0.54f, 0.42f, 0.68f, 0.06f),
        Minus(Union(Box(0.18f, 0.1f, 0.82f, 0.44f, 0.08f), Polygon(0.18f, 0.4f, 0.82f, 0.4f, 0.74f, 0.66f, 0.5f, 0.92f, 0.26f, 0.66f)),
            Polygon(0.5f, 0.2f, 0.7f, 0.26f, 0.66f, 0.56f, 0.5f, 0.78f)),
        Union(Line(0.2f, 0.46f, 0.5f, 0.16f, 0.13f), Line(0.5f, 0.16f, 0.8f, 0.46f, 0.13f),
            Line(0.2f, 0.8f, 0.5f, 0.5f, 0.13f), Line(0.5f, 0.5f, 0.8f, 0.8f, 0.13f)),
    };

    private static readonly Lazy<Sprite[]> GlyphSprites = new(() =>
    {
        var sprites = new Sprite[SkillLayout.Count];
        Parallel.For(0, sprites.Length, i => sprites[i] = new IconPainter().Paint(Glyphs[i], Color.white).ToSprite("skill-" + i));
        return sprites;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    private static readonly Lazy<Sprite[]> BadgeSprites = new(() =>
    {
        // Each badge on a core of its own: they are the slowest icons to paint.
        var sprites = new Sprite[SkillLayout.Count];
        Parallel.For(0, sprites.Length, i =>
        {
            var rim = Colours[i] * 0.55f;
            sprites[i] = new IconPainter(128, 128)
                .Paint(Circle(0.5f, 0.5f, 0.49f), rim with { a = 1f })
                .Paint(Circle(0.5f, 0.5f, 0.43f), Colours[i])
                .Paint(Scaled(Glyphs[i], 0.56f), Color.white)
                .ToSprite("skill-badge-" + i);
        });
        return sprites;
    }, LazyThreadSafetyMode.ExecutionAndPublication);

    private static readonly Lazy<Sprite> ArrowSprite = new(() => new IconPainter()
        .Paint(Union(Line(0.34f, 0.2f, 0.66f, 0.5f, 0.16f), Line(0.66f, 0.5f, 0.34f, 0.8f, 0.16f)), Color.white)
        .ToSprite("skill-arrow"), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>A glassy blue rim round the picture, clear in the middle.</summary>
    /// <summary>The first-person shield: a soft blue glow along the screen's edges, clear in the middle.</summary>
    private static readonly Lazy<Sprite> ShieldRimSprite = new(() => EdgeGlow(160, 90, new Color(0.45f, 0.85f, 1f), 0.5f, 0.2f),
        LazyThreadSafetyMode.ExecutionAndPublication);

    private static Sprite EdgeGlow(int width, int height, Color colour, float strength, float reach)
    {
        var rgba = new byte[width * height * 4];
        var aspect = (float)width / height;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var u = (x + 0.5f) / width;
            var v = (y + 0.5f) / height;
            // Distance to the nearest edge, in screen heights, so the band is as wide on every side.
            var toEdge = MathF.Min(MathF.Min(u, 1f - u) * aspect, MathF.Min(v, 1f - v));
            var glow = 1f - Math.Clamp(toEdge / reach, 0f, 1f);
            var p = (y * width + x) * 4;
            rgba[p] = (byte)(colour.r * 255f);
            rgba[p + 1] = (byte)(colour.g * 255f);
            rgba[p + 2] = (byte)(colour.b * 255f);
            rgba[p + 3] = (byte)(strength * glow * glow * glow * 255f);
        }
        return new Sprite("shield-rim", width, height, rgba);
    }

    /// <summary>White glyph of a skill, by skill index.</summary>
    public static Sprite Glyph(int skill) => GlyphSprites.Value[skill];

    /// <summary>The skill button's face, by skill index.</summary>
    public static Sprite Badge(int skill) => BadgeSprites.Value[skill];

    /// <summary>The hub's icon table in its own order: 0 jump, 1 shield, 2 fast run, 3 slow time, 4 hint, 5 health.</summary>
    public static Sprite[] HubTable() =>
    [
        Glyph(SkillLayout.ExtraJump), Glyph(SkillLayout.Shield), Glyph(SkillLayout.FastRun),
        Glyph(SkillLayout.SlowTime), Glyph(SkillLayout.Hint), Glyph(SkillLayout.Health),
    ];

    public static Sprite Arrow => ArrowSprite.Value;
    public static Sprite ShieldRim => ShieldRimSprite.Value;

    private static Func<Vector2, bool> Scaled(Func<Vector2, bool> shape, float size) =>
        [MethodImpl(Shapes.Hot)] (p) => shape((p - new Vector2(0.5f)) / size + new Vector2(0.5f));
}
