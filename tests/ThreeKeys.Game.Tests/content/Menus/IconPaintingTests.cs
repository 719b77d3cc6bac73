/*
 * Checks the lazy life of icon pixels: reading them paints the picture, ReleasePixels drops it,
 * and the next read paints the same bytes again. The second test builds a game with no window and
 * checks that two menu icons were left unpainted.
 */
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Content.SkillPieces;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Content.Menus;

/// <summary>Icons are painted when the window first reads them, and paint the same picture again after letting it go.</summary>
public class IconPaintingTests
{
    [Fact]
    public void Icons_let_their_pixels_go_and_paint_the_same_picture_again()
    {
        // One sprite straight from an IconPainter, and three from the code that draws skill icons
        // and wheel art, so different sources are held to the same rule.
        Sprite[] icons = [new IconPainter(8, 8).Paint(Shapes.Circle(0.5f, 0.5f, 0.4f), Platform.Color.white).ToSprite("dot"),
            SkillIcons.Glyph(0), WheelArt.SkillCard(2), WheelArt.Frame(new System.Numerics.Vector2(64f, 48f))];
        foreach (var icon in icons)
        {
            Assert.True(icon.IsPainted, icon.name);
            // This read makes the pixels present, and the clone keeps them apart from the sprite's
            // own array for the comparison after release.
            var first = (byte[])icon.pixels.Clone();
            Assert.Contains(first, b => b != 0);
            icon.ReleasePixels();
            Assert.False(icon.HoldsPixels, icon.name);
            Assert.Equal(first, icon.pixels);
        }
    }

    [Fact]
    public void A_world_with_no_window_paints_no_menu_icon()
    {
        using var game = new GameFixture();
        // Asks HoldsPixels and not pixels, since reading the pixels would itself paint the icon.
        Assert.False(MenuIcons.Play.HoldsPixels);
        Assert.False(MenuIcons.Gear.HoldsPixels);
    }
}
