namespace ThreeKeys.Game.Tests.MazeFiles;

/// <summary>
/// A tiny sound level written by hand: the start room top-left, three stages side by side along the bottom
/// corridor, exit door 3 in the east wall, the chest in the dead end under the start door.
/// </summary>
internal static class LevelFixture
{
    public const string FileName = "fixture.txt";

    public const string Text = """
        ; ThreeKeys maze. Cells: # wall  . floor  = ice  , grass or sand  ~ water  ! lava  _ pit
        ;   S start room  D start door  a b c keys 1-3  A B C exit doors 1-3  $ chest  o coin
        ;   e tutorial checkpoint  g tutorial wall
        ; Cells are "column row" from the top-left; facings N E S W, north is up.
        level 1
        size 9 6
        cell 10
        limits 30 30 30

        [grid]
        #########
        #S#a#b#c#
        #D#.#.#.#
        #o..A.B.C
        #$#######
        #########

        [doors]
        start S
        1 E
        2 E
        3 E

        [patrol]
        zombie1 3 2 2 3
        zombie2 off
        zombie3 off
        wizard1 off
        wizard2 off
        wizard3 off

        [traps]
        ZeminDiken 2 3 E cikisBeklemeZaman=2 girisBeklemeZaman=1 baslamaZanani=0.5 girisPosizyon=-0.7 cikisPosizyon=0 hiz=0.3

        """;

    /// <summary>The fixture with one piece of text swapped for another; the piece must be there.</summary>
    public static string With(string piece, string replacement)
    {
        Assert.Contains(piece, Text);
        return Text.Replace(piece, replacement);
    }
}
