/*
 * Checks that painting a shape from Shapes gives the same pixels as painting a plain point test
 * with the same answers. Each case is painted twice by the same chain of steps, once with the
 * shape itself and once with a lambda round it, and the two pictures are compared byte for byte.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Platform;
using static ThreeKeys.Game.Content.Menus.Icons.Shapes;

namespace ThreeKeys.Game.Tests.Content.Menus;

public sealed class IconPainterTests
{
    /// <summary>
    /// Hands out the keys, and the test looks the shape up again in Cases, so a new entry there
    /// becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> ShapeNames() => new(Cases.Keys);

    /// <summary>
    /// Covers shapes that reach over the canvas edge, are very thin, are turned, or are combined,
    /// including a union with a bare lambda.
    /// </summary>
    private static readonly Dictionary<string, Func<Vector2, bool>> Cases = new()
    {
        ["circle over the edge"] = Circle(0.95f, 0.1f, 0.2f),
        ["ring"] = Ring(0.5f, 0.5f, 0.3f, 0.2f),
        ["rounded box"] = Box(0.1f, 0.2f, 0.7f, 0.6f, 0.1f),
        ["thin slanted line"] = Line(0.1f, 0.9f, 0.8f, 0.2f, 0.015f),
        ["star"] = Star(0.5f, 0.5f, 0.45f, 0.2f, 5),
        ["box turned round a point off it"] = Turned(Box(0.5f, 0.1f, 0.75f, 0.45f, 0.05f), 0.4f, 0.5f, 33f),
        ["union with a test of its own"] = Union(Circle(0.2f, 0.2f, 0.1f), p => p.X > 0.9f),
        ["box less a turned star"] = Minus(Box(0f, 0f, 1f, 1f), Turned(Star(0.5f, 0.5f, 0.4f, 0.15f, 6), 0.5f, 0.5f, 10f)),
    };

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void A_shape_paints_the_same_pixels_as_its_bare_test_sampled_everywhere(string name)
    {
        var shape = Cases[name];
        // The wrapper answers the same for each point but is a different delegate, so the painter
        // can learn nothing from it except by calling it.
        Func<Vector2, bool> bare = p => shape(p);
        var colour = new Color(0.9f, 0.4f, 0.1f, 0.8f);

        var painted = new IconPainter(150, 120).Paint(Box(0f, 0f, 2f, 1f), MenuStyle.Gold).Paint(shape, colour).Erase(Circle(0.6f, 0.6f, 0.1f)).ToSprite(name);
        var everywhere = new IconPainter(150, 120).Paint(Box(0f, 0f, 2f, 1f), MenuStyle.Gold).Paint(bare, colour).Erase(Circle(0.6f, 0.6f, 0.1f)).ToSprite(name);

        Assert.Equal(everywhere.pixels, painted.pixels);
        // The gold ground alone must look different, so two pictures that both lost the later
        // steps cannot pass as equal.
        Assert.NotEqual(new IconPainter(150, 120).Paint(Box(0f, 0f, 2f, 1f), MenuStyle.Gold).ToSprite(name).pixels, painted.pixels);
    }
}
