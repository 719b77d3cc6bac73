/*
 * Checks that portraits and skins can drop their pixels and give back identical ones on the next
 * read, for three sample character ids.
 */
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Game.Content.Shops;

namespace ThreeKeys.Game.Tests.Content.Character;

public class PaintedPicturesTests
{
    [Fact]
    public void A_portrait_or_skin_let_go_once_the_window_holds_it_paints_the_same_picture_again()
    {
        foreach (var id in new[] { 0, 7, 20 })
        {
            var portrait = CharacterPortraits.Of(id);
            // A copy taken before the release, so the repainted pixels are compared with bytes
            // that the release cannot touch.
            var first = portrait.pixels.ToArray();
            // Rules out a blank picture, which would repaint equal to itself.
            Assert.Contains(first, b => b != 0);
            portrait.ReleasePixels();
            Assert.False(portrait.HoldsPixels);
            Assert.Equal(first, portrait.pixels);

            var skin = CharacterSkin.Shared[id];
            var painted = skin.Pixels.ToArray();
            skin.ReleasePixels();
            Assert.False(skin.HoldsPixels);
            Assert.Equal(painted, skin.Pixels.ToArray());
        }
        // Each portrait is its own character.
        Assert.NotEqual(CharacterPortraits.Of(0).pixels, CharacterPortraits.Of(7).pixels);
    }
}
