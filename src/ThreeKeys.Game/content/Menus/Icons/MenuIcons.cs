/*
 * Holds the recipes of the menu icons and hands out one shared sprite for each. A field wraps its
 * recipe in a Lazy; the first read of the matching property runs it on an IconPainter, which
 * records the shapes and paints them only when the pixels are read. Coordinates are fractions of
 * the icon's height with y pointing down, so 0.5, 0.5 is the middle of a square icon. The order of
 * the calls is the layering: later shapes cover earlier ones, and Erase clears only what was
 * painted before it.
 */
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;
using static ThreeKeys.Game.Content.Menus.Icons.Shapes;

namespace ThreeKeys.Game.Content.Menus.Icons;

/// <summary>
/// The menus' icons, made once for the run and painted when first read. Glyphs for buttons are white (the image colour tints
/// them); the coin, star, energy, lock and chest carry their own colours.
/// </summary>
internal static class MenuIcons
{
    private static readonly Color Gold = new(1f, 0.8f, 0.2f);
    private static readonly Color GoldDark = new(0.78f, 0.52f, 0.08f);
    private static readonly Color GoldLight = new(1f, 0.93f, 0.55f);
    private static readonly Color Wood = new(0.55f, 0.33f, 0.15f);
    private static readonly Color WoodDark = new(0.36f, 0.2f, 0.08f);
    private static readonly Color Steel = new(0.72f, 0.75f, 0.8f);
    private static readonly Color SteelDark = new(0.4f, 0.43f, 0.5f);

    /// <summary>
    /// Icons without a canvas of their own get the painter's default of 96 by 96 pixels.
    /// </summary>
    private static Lazy<Sprite> Icon(string name, Func<IconPainter, IconPainter> paint) => Icon(name, () => new IconPainter(), paint);

    /// <summary>
    /// The canvas comes as a function, so no painter exists before the icon is first asked for. The
    /// thread mode lets one thread run the recipe while others wait for the same sprite; should a
    /// recipe throw, Lazy keeps the exception and throws it again on later reads.
    /// </summary>
    private static Lazy<Sprite> Icon(string name, Func<IconPainter> canvas, Func<IconPainter, IconPainter> paint) =>
        new(() => paint(canvas()).ToSprite(name), LazyThreadSafetyMode.ExecutionAndPublication);

    private static readonly Lazy<Sprite> PlayIcon = Icon("play", p => p.Paint(Polygon(0.3f, 0.18f, 0.84f, 0.5f, 0.3f, 0.82f), Color.white));

    /// <summary>
    /// The handle and the slanted line share the point 0.22, 0.2, so they join without a gap. The
    /// basket narrows from 0.26-0.9 at its top to 0.33-0.8 at its bottom.
    /// </summary>
    private static readonly Lazy<Sprite> CartIcon = Icon("cart", p => p
        .Paint(Line(0.08f, 0.2f, 0.22f, 0.2f, 0.07f), Color.white)
        .Paint(Line(0.22f, 0.2f, 0.32f, 0.62f, 0.07f), Color.white)
        .Paint(Polygon(0.26f, 0.3f, 0.9f, 0.3f, 0.8f, 0.6f, 0.33f, 0.6f), Color.white)
        .Paint(Line(0.32f, 0.7f, 0.82f, 0.7f, 0.06f), Color.white)
        .Paint(Circle(0.38f, 0.84f, 0.07f), Color.white)
        .Paint(Circle(0.76f, 0.84f, 0.07f), Color.white));

    private static readonly Lazy<Sprite> GearIcon = Icon("gear", p =>
    {
        // Slot 0 is the disc and slots 1 to 8 are the teeth, hence nine shapes.
        var teeth = new Func<System.Numerics.Vector2, bool>[9];
        teeth[0] = Circle(0.5f, 0.5f, 0.3f);
        // One tooth at the top is turned about the centre in steps of 45 degrees, so i = 2 stands
        // at 90. It reaches down to y 0.3 while the disc begins at 0.2, and this overlap keeps the
        // teeth attached.
        for (var i = 0; i < 8; i++) teeth[i + 1] = Turned(Box(0.43f, 0.08f, 0.57f, 0.3f, 0.03f), 0.5f, 0.5f, i * 45f);
        // The hole is taken out of the shape itself, so it stays transparent.
        return p.Paint(Minus(Union(teeth), Circle(0.5f, 0.5f, 0.13f)), Color.white);
    });

    /// <summary>
    /// The circle's centre lies on the box's lower edge and its radius is half the box's width (0.5
    /// - 0.22 = 0.28), which rounds off the cup without a step. The inner halves of the two rings
    /// vanish in the white cup and leave the handles.
    /// </summary>
    private static readonly Lazy<Sprite> TrophyIcon = Icon("trophy", p => p
        .Paint(Union(Box(0.28f, 0.14f, 0.72f, 0.36f), Circle(0.5f, 0.36f, 0.22f)), Color.white)
        .Paint(Ring(0.26f, 0.32f, 0.13f, 0.07f), Color.white)
        .Paint(Ring(0.74f, 0.32f, 0.13f, 0.07f), Color.white)
        .Paint(Box(0.45f, 0.55f, 0.55f, 0.74f), Color.white)
        .Paint(Box(0.3f, 0.74f, 0.7f, 0.86f, 0.03f), Color.white));

    private static readonly Lazy<Sprite> WheelIcon = Icon("wheel", p =>
    {
        var spokes = new Func<System.Numerics.Vector2, bool>[4];
        // Each line is a whole diameter, from 0.14 to 0.86, so four of them 45 degrees apart make
        // eight spokes.
        for (var i = 0; i < 4; i++) spokes[i] = Turned(Line(0.5f, 0.14f, 0.5f, 0.86f, 0.07f), 0.5f, 0.5f, i * 45f);
        // The closing triangle is the pointer: its tip at y 0.16 reaches in over the rim, which
        // starts at 0.08.
        return p.Paint(Ring(0.5f, 0.5f, 0.42f, 0.34f), Color.white)
            .Paint(Union(spokes), Color.white)
            .Paint(Circle(0.5f, 0.5f, 0.1f), Color.white)
            .Paint(Polygon(0.42f, 0.02f, 0.58f, 0.02f, 0.5f, 0.16f), Color.white);
    });

    /// <summary>
    /// The same star is painted dark and then smaller in gold, which leaves the dark one as an
    /// edge; the small light star is a glint up and to the left.
    /// </summary>
    private static readonly Lazy<Sprite> StarIcon = Icon("star", p => p
        .Paint(Star(0.5f, 0.53f, 0.47f, 0.21f, 5), GoldDark)
        .Paint(Star(0.5f, 0.53f, 0.38f, 0.17f, 5), Gold)
        .Paint(Star(0.46f, 0.47f, 0.12f, 0.05f, 5), GoldLight));

    private static readonly Lazy<Sprite> WhiteStarIcon = Icon("star-white", p => p.Paint(Star(0.5f, 0.53f, 0.47f, 0.2f, 5), Color.white));

    /// <summary>
    /// The face sits 0.03 higher than the dark disc, so the edge is thin above and thick below:
    /// 0.05 - 0.04 = 0.01 at the top, 0.96 - 0.89 = 0.07 at the bottom. The coin looks raised for
    /// it.
    /// </summary>
    private static readonly Lazy<Sprite> CoinIcon = Icon("coin", p => p
        .Paint(Circle(0.5f, 0.5f, 0.46f), GoldDark)
        .Paint(Circle(0.5f, 0.47f, 0.42f), Gold)
        .Paint(Ring(0.5f, 0.47f, 0.32f, 0.26f), GoldDark)
        .Paint(Star(0.5f, 0.47f, 0.17f, 0.07f, 5), GoldLight));

    /// <summary>
    /// Uses the coin's two shifted discs for the same raised look, in green.
    /// </summary>
    private static readonly Lazy<Sprite> BoltIcon = Icon("energy", p => p
        .Paint(Circle(0.5f, 0.5f, 0.46f), new Color(0.1f, 0.55f, 0.3f))
        .Paint(Circle(0.5f, 0.47f, 0.42f), new Color(0.2f, 0.78f, 0.42f))
        .Paint(Polygon(0.56f, 0.12f, 0.26f, 0.55f, 0.47f, 0.55f, 0.4f, 0.86f, 0.74f, 0.42f, 0.53f, 0.42f), Color.white));

    /// <summary>
    /// The box cuts the ring at y 0.4 and leaves the upper half as the shackle. The strip from 0.38
    /// to 0.42 then bridges the gap down to the body.
    /// </summary>
    private static readonly Lazy<Sprite> LockIcon = Icon("lock", p => p
        .Paint(Minus(Ring(0.5f, 0.4f, 0.25f, 0.16f), Box(0f, 0.4f, 1f, 1f)), SteelDark)
        .Paint(Box(0.25f, 0.38f, 0.75f, 0.42f), SteelDark)
        .Paint(Box(0.18f, 0.42f, 0.82f, 0.9f, 0.08f), Steel)
        .Paint(Union(Circle(0.5f, 0.6f, 0.07f), Box(0.47f, 0.6f, 0.53f, 0.76f)), SteelDark));

    /// <summary>
    /// The dark outline comes first and stays visible as a frame round the smaller wood panels. The
    /// gold band from 0.46 to 0.52 hides the joint between lid and body, and the keyhole must come
    /// after the clasp it lies on.
    /// </summary>
    private static readonly Lazy<Sprite> ChestIcon = Icon("chest", p => p
        .Paint(Union(Box(0.1f, 0.3f, 0.9f, 0.48f, 0.12f), Box(0.1f, 0.4f, 0.9f, 0.88f, 0.04f)), WoodDark)
        .Paint(Box(0.14f, 0.5f, 0.86f, 0.84f, 0.02f), Wood)
        .Paint(Box(0.14f, 0.33f, 0.86f, 0.46f, 0.08f), Wood)
        .Paint(Box(0.1f, 0.46f, 0.9f, 0.52f), Gold)
        .Paint(Box(0.42f, 0.42f, 0.58f, 0.64f, 0.03f), Gold)
        .Paint(Circle(0.5f, 0.52f, 0.03f), WoodDark));

    /// <summary>
    /// A box minus a smaller box gives the door frame. The arrow starts inside it at x 0.44 and
    /// crosses the right side, which ends at 0.6.
    /// </summary>
    private static readonly Lazy<Sprite> ExitIcon = Icon("exit", p => p
        .Paint(Minus(Box(0.14f, 0.12f, 0.6f, 0.88f, 0.04f), Box(0.22f, 0.2f, 0.52f, 0.8f)), Color.white)
        .Paint(Line(0.44f, 0.5f, 0.84f, 0.5f, 0.08f), Color.white)
        .Paint(Polygon(0.72f, 0.34f, 0.92f, 0.5f, 0.72f, 0.66f), Color.white));

    private static readonly Lazy<Sprite> CloseIcon = Icon("close", p => p
        .Paint(Line(0.25f, 0.25f, 0.75f, 0.75f, 0.13f), Color.white)
        .Paint(Line(0.75f, 0.25f, 0.25f, 0.75f, 0.13f), Color.white));

    // A ring open at the top right, its upper end an arrowhead turning clockwise.
    private static readonly Lazy<Sprite> RestartIcon = Icon("restart", p => p
        .Paint(Minus(Ring(0.5f, 0.54f, 0.36f, 0.23f), Polygon(0.5f, 0.54f, 0.5f, 0f, 1f, 0f, 1f, 0.4f)), Color.white)
        .Paint(Polygon(0.4f, 0.04f, 0.68f, 0.245f, 0.4f, 0.45f), Color.white));

    /// <summary>
    /// The shaft begins at x 0.3, inside the head and behind its tip at 0.12, so the tip stays
    /// sharp and no gap opens between the two.
    /// </summary>
    private static readonly Lazy<Sprite> BackIcon = Icon("back", p => p
        .Paint(Line(0.3f, 0.5f, 0.8f, 0.5f, 0.12f), Color.white)
        .Paint(Polygon(0.12f, 0.5f, 0.44f, 0.22f, 0.44f, 0.78f), Color.white));

    /// <summary>
    /// Both strokes share the point 0.4, 0.74, which closes the corner of the tick.
    /// </summary>
    private static readonly Lazy<Sprite> CheckIcon = Icon("check", p => p
        .Paint(Line(0.18f, 0.52f, 0.4f, 0.74f, 0.13f), Color.white)
        .Paint(Line(0.4f, 0.74f, 0.82f, 0.28f, 0.13f), Color.white));

    /// <summary>
    /// The shoulders are the top of a large circle, from y 0.56 down to a flat cut at 0.9.
    /// </summary>
    private static readonly Lazy<Sprite> PersonIcon = Icon("person", p => p
        .Paint(Circle(0.5f, 0.3f, 0.17f), Color.white)
        .Paint(Minus(Circle(0.5f, 0.92f, 0.36f), Box(0f, 0.9f, 1f, 1f)), Color.white));

    /// <summary>
    /// The pupil has to be painted after the erase, or it would be cleared as well. What remains is
    /// a transparent ring 0.17 - 0.1 = 0.07 wide.
    /// </summary>
    private static readonly Lazy<Sprite> EyeIcon = Icon("eye", p => p
        .Paint(Polygon(0.06f, 0.5f, 0.3f, 0.28f, 0.7f, 0.28f, 0.94f, 0.5f, 0.7f, 0.72f, 0.3f, 0.72f), Color.white)
        .Erase(Circle(0.5f, 0.5f, 0.17f))
        .Paint(Circle(0.5f, 0.5f, 0.1f), Color.white));

    /// <summary>
    /// Both sound waves are rings centred on the cone's right edge at x 0.52; the boxes remove
    /// everything left of 0.6 and 0.64, so only arcs on the right remain.
    /// </summary>
    private static readonly Lazy<Sprite> SpeakerIcon = Icon("speaker", p => p
        .Paint(Polygon(0.12f, 0.38f, 0.3f, 0.38f, 0.52f, 0.18f, 0.52f, 0.82f, 0.3f, 0.62f, 0.12f, 0.62f), Color.white)
        .Paint(Minus(Ring(0.52f, 0.5f, 0.26f, 0.19f), Box(0f, 0f, 0.6f, 1f)), Color.white)
        .Paint(Minus(Ring(0.52f, 0.5f, 0.4f, 0.33f), Box(0f, 0f, 0.64f, 1f)), Color.white));

    /// <summary>
    /// Each tier starts above the lower edge of the one before and is wider, and the trunk starts
    /// at 0.8 inside the lowest tier, so the parts merge into one outline.
    /// </summary>
    private static readonly Lazy<Sprite> TreeIcon = Icon("tree", p => p
        .Paint(Polygon(0.5f, 0.06f, 0.74f, 0.38f, 0.26f, 0.38f), Color.white)
        .Paint(Polygon(0.5f, 0.22f, 0.82f, 0.62f, 0.18f, 0.62f), Color.white)
        .Paint(Polygon(0.5f, 0.4f, 0.9f, 0.84f, 0.1f, 0.84f), Color.white)
        .Paint(Box(0.43f, 0.8f, 0.57f, 0.96f), Color.white));

    /// <summary>
    /// The stems end flush with the right side of their heads: 0.3 + 0.13 = 0.43 and 0.72 + 0.13 =
    /// 0.85. The beam runs between the outer sides of both stems.
    /// </summary>
    private static readonly Lazy<Sprite> NoteIcon = Icon("music", p => p
        .Paint(Circle(0.3f, 0.74f, 0.13f), Color.white)
        .Paint(Circle(0.72f, 0.66f, 0.13f), Color.white)
        .Paint(Box(0.37f, 0.2f, 0.43f, 0.74f), Color.white)
        .Paint(Box(0.79f, 0.12f, 0.85f, 0.66f), Color.white)
        .Paint(Polygon(0.37f, 0.2f, 0.85f, 0.1f, 0.85f, 0.24f, 0.37f, 0.34f), Color.white));

    /// <summary>
    /// The four bars run from 0.06 to 0.3 on their side and so cross the ring, which lies between
    /// 0.14 and 0.22.
    /// </summary>
    private static readonly Lazy<Sprite> TargetIcon = Icon("sensitivity", p => p
        .Paint(Ring(0.5f, 0.5f, 0.36f, 0.28f), Color.white)
        .Paint(Circle(0.5f, 0.5f, 0.08f), Color.white)
        .Paint(Union(Box(0.46f, 0.06f, 0.54f, 0.3f), Box(0.46f, 0.7f, 0.54f, 0.94f),
            Box(0.06f, 0.46f, 0.3f, 0.54f), Box(0.7f, 0.46f, 0.94f, 0.54f)), Color.white));

    private static readonly Lazy<Sprite> MountainIcon = Icon("landscape", p => p
        .Paint(Circle(0.72f, 0.28f, 0.11f), Color.white)
        .Paint(Polygon(0.04f, 0.84f, 0.36f, 0.3f, 0.6f, 0.84f), Color.white)
        .Paint(Polygon(0.38f, 0.84f, 0.64f, 0.46f, 0.96f, 0.84f), Color.white));

    private static readonly Lazy<Sprite> InfoIcon = Icon("info", p => p
        .Paint(Circle(0.5f, 0.24f, 0.08f), Color.white)
        .Paint(Box(0.42f, 0.38f, 0.58f, 0.84f, 0.04f), Color.white));

    /// <summary>
    /// The circle is as wide as the box, 0.18 to 0.82, and forms the rounded lower part. The tick
    /// is erased because white on white would not show; it takes the colour of whatever lies behind
    /// the icon.
    /// </summary>
    private static readonly Lazy<Sprite> ShieldIcon = Icon("privacy", p => p
        .Paint(Union(Box(0.18f, 0.12f, 0.82f, 0.5f, 0.04f), Circle(0.5f, 0.46f, 0.32f)), Color.white)
        .Erase(Line(0.34f, 0.48f, 0.46f, 0.6f, 0.08f))
        .Erase(Line(0.46f, 0.6f, 0.68f, 0.36f, 0.08f)));

    private static readonly Lazy<Sprite> DiscIcon = Icon("disc", p => p.Paint(Circle(0.5f, 0.5f, 0.48f), Color.white));

    /// <summary>
    /// The shaft starts at x 0.46, within the ring's band of 0.4 to 0.5, so it joins the ring
    /// without reaching into the hole.
    /// </summary>
    private static readonly Lazy<Sprite> KeyIcon = Icon("key", p => p
        .Paint(Ring(0.3f, 0.5f, 0.2f, 0.1f), Gold)
        .Paint(Box(0.46f, 0.45f, 0.9f, 0.55f), Gold)
        .Paint(Box(0.72f, 0.55f, 0.78f, 0.7f), Gold)
        .Paint(Box(0.84f, 0.55f, 0.9f, 0.66f), Gold));

    /// <summary>
    /// Units are the icon's height, so a canvas of 288 by 96 runs from x 0 to 3 and the stars stand
    /// at 0.5, 1.5 and 2.5. Both rows come from here and share their outlines, so one can lie
    /// exactly over the other.
    /// </summary>
    private static Lazy<Sprite> StarRow(string name, Color edge, Color face) => Icon(name, () => new IconPainter(288, 96), p =>
    {
        // Paint adds its step to p and returns p itself, so the result of the chain needn't be
        // kept.
        for (var i = 0; i < 3; i++)
            p.Paint(Star(0.5f + i, 0.53f, 0.46f, 0.2f, 5), edge).Paint(Star(0.5f + i, 0.53f, 0.37f, 0.16f, 5), face);
        return p;
    });

    /// <summary>
    /// The colours are passed as arguments and read while the class initializes, in the order of
    /// its fields, so Gold and GoldDark must be declared above this line. The other recipes read
    /// their colours only when they run.
    /// </summary>
    private static readonly Lazy<Sprite> StarRowIcon = StarRow("stars", GoldDark, Gold);
    /// <summary>
    /// Partly transparent colours let the background show through the empty stars.
    /// </summary>
    private static readonly Lazy<Sprite> EmptyStarRowIcon = StarRow("stars-empty", new Color(0f, 0f, 0f, 0.45f), new Color(0.2f, 0.2f, 0.25f, 0.8f));

    /// <summary>Three stars in a row, filled from the left by a star bar.</summary>
    public static Sprite Stars => StarRowIcon.Value;
    public static Sprite EmptyStars => EmptyStarRowIcon.Value;
    public static Sprite Play => PlayIcon.Value;
    public static Sprite Cart => CartIcon.Value;
    public static Sprite Gear => GearIcon.Value;
    public static Sprite Trophy => TrophyIcon.Value;
    public static Sprite Wheel => WheelIcon.Value;
    /// <summary>
    /// Shares its name with the Star shape of Shapes. The recipes still reach the shape, because a
    /// call with arguments passes over a property that can't be invoked.
    /// </summary>
    public static Sprite Star => StarIcon.Value;
    public static Sprite WhiteStar => WhiteStarIcon.Value;
    public static Sprite Coin => CoinIcon.Value;
    public static Sprite Energy => BoltIcon.Value;
    public static Sprite Lock => LockIcon.Value;
    public static Sprite Chest => ChestIcon.Value;
    public static Sprite Exit => ExitIcon.Value;
    public static Sprite Close => CloseIcon.Value;
    public static Sprite Back => BackIcon.Value;
    public static Sprite Restart => RestartIcon.Value;
    public static Sprite Check => CheckIcon.Value;
    public static Sprite Person => PersonIcon.Value;
    public static Sprite Eye => EyeIcon.Value;
    public static Sprite Speaker => SpeakerIcon.Value;
    public static Sprite Tree => TreeIcon.Value;
    public static Sprite Note => NoteIcon.Value;
    public static Sprite Sensitivity => TargetIcon.Value;
    public static Sprite Landscape => MountainIcon.Value;
    public static Sprite Info => InfoIcon.Value;
    public static Sprite Privacy => ShieldIcon.Value;
    public static Sprite Disc => DiscIcon.Value;
    public static Sprite Key => KeyIcon.Value;
}
