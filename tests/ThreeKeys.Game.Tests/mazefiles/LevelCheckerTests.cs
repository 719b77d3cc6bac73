/*
 * Checks that LevelChecker accepts a sound level and reports each kind of fault in a damaged one.
 * The damaged levels come from LevelFixture by swapping small pieces of its text; they still
 * parse, so the complaint comes from the checker and not from the reader. The tutorial wall rule
 * is tested apart, on a small level of its own.
 */
using ThreeKeys.Game.MazeFiles;

namespace ThreeKeys.Game.Tests.MazeFiles;

public class LevelCheckerTests
{
    /// <summary>
    /// Must match the fixture's trap line to the letter, because LevelFixture.With fails when the
    /// piece to replace is not in the text.
    /// </summary>
    private const string Trap = "ZeminDiken 2 3 E cikisBeklemeZaman=2 girisBeklemeZaman=1 baslamaZanani=0.5 girisPosizyon=-0.7 cikisPosizyon=0 hiz=0.3";

    [Fact]
    public void Hand_written_level_has_no_problems()
    {
        Assert.Empty(LevelChecker.Check(LevelFile.Parse(LevelFixture.Text, LevelFixture.FileName)));
    }

    /// <summary>
    /// Each row holds a name for the fault, the damaged text and part of the expected message. One
    /// edit can cause several problems: opening the wall at 4 1 joins the corridors of keys 1 and
    /// 2, which gives a way round exit door 1 and also puts key 2 within reach too early, so two
    /// rows share that text. Edits that add a grid row must raise the height in 'size' as well, or
    /// the file would not parse.
    /// </summary>
    public static TheoryData<string, string, string> FaultyLevels => new()
    {
        { "a way round exit door 1", LevelFixture.With("#S#a#b#c#", "#S#a.b#c#"), "exit door 1 at 4 3 does not separate" },
        { "key 2 before exit door 1", LevelFixture.With("#S#a#b#c#", "#S#a.b#c#"), "key 2 at 5 1 can be reached before exit door 1 is passed" },
        { "keys swapped", LevelFixture.With("#S#a#b#c#", "#S#b#a#c#"), "key 1 at 5 1 cannot be reached safely in stage 1" },
        { "coin walled in", LevelFixture.With("size 9 6", "size 9 7").Replace("#$#######\n", "#$#######\n####o####\n"), "coin at 4 5 cannot be reached safely" },
        { "chest at a crossing", LevelFixture.With("#o..A", "#o.$A").Replace("#$###", "#.###"), "the chest at 3 3 is not in a dead end: 3 ways lead to it" },
        { "stage 3 too short", LevelFixture.With("limits 30 30 30", "limits 30 30 5"), "stage 3 limit of 5 s is below the 6.9 s its 4.8 s walk needs" },
        { "spinner in the only corridor", LevelFixture.With(Trap, "EtrafindaDon 2 3 E hiz=3"), "key 1 at 3 1 cannot be reached safely in stage 1" },
        { "lava in the only corridor", LevelFixture.With("#o..A", "#o.!A"), "exit door 1 at 4 3 cannot be reached safely from key 1" },
        { "wall trap in the open", LevelFixture.With(Trap, "Tuzak4_Ok 2 3 E okHiz=0.5"), "is mounted on a wall but faces E with no wall behind it" },
        { "trap on the coin", LevelFixture.With("ZeminDiken 2 3", "ZeminDiken 1 3"), "stands on 'o' (coin)" },
        { "trap inside a wall, with its line", LevelFixture.With("ZeminDiken 2 3", "ZeminDiken 0 3"), "line 33: trap 0 (ZeminDiken) at 0 3 stands on '#' (wall)" },
        { "two traps in a cell", LevelFixture.Text + "AtesTuzak 2 3 N atesCikisZamani=2 atesGirisZamani=1 atesiCagirZaman=0\n", "trap 1 (AtesTuzak) at 2 3 shares its cell with trap 0" },
        { "spear following nothing", LevelFixture.Text + "MizrakTakip 2 3 E trs=5 x=0 y=2 z=0\n", "follows trap 5, which is not another trap" },
        { "open outer edge", LevelFixture.With("#########\n\n", "####.####\n\n"), "cell 4 5 on the outer edge is open" },
        { "start room with a side way", LevelFixture.With("#S#a", "#S.a"), "the start room has a way out besides its door" },
        { "start door facing the wrong way", LevelFixture.With("start S", "start N"), "does not lead out of the start room facing N" },
        { "door beside open floor", LevelFixture.With("#D#.#.#.#", "#D#...#.#"), "exit door 1 at 4 3 has open floor beside it at 4 2" },
        { "door facing into a wall", LevelFixture.With("2 E", "2 N"), "exit door 2 at 6 3 facing N has no floor to come from" },
        { "patrol across a door", LevelFixture.With("zombie1 3 2 2 3", "zombie1 3 2 5 2"), "zombie1 cannot walk from 3 2 to 5 2 without passing a door" },
        { "patrol in a wall", LevelFixture.With("zombie1 3 2 2 3", "zombie1 3 2 2 2"), "zombie1 patrols from 2 2, which is not safe open floor" },
        { "checkpoint outside the tutorial", LevelFixture.With("#o..A", "#oe.A"), "belong to the tutorial level only" },
        { "tutorial without its wall", LevelFixture.With("level 1", "level 0").Replace("#o..A", "#oe.A"), "the tutorial has no tutorial wall" },
    };

    [Theory]
    [MemberData(nameof(FaultyLevels))]
    public void Fault_is_reported(string fault, string text, string problem)
    {
        var problems = LevelChecker.Check(LevelFile.Parse(text, LevelFixture.FileName));

        // One matching problem is enough, since a fault may bring others with it. A failure lists
        // all problems found, which shows how a message has changed.
        Assert.True(problems.Any(found => found.Contains(problem, StringComparison.Ordinal)),
            $"{fault}: no problem like '{problem}' in:\n{string.Join('\n', problems)}");
    }

    [Fact]
    public void Tutorial_wall_must_hold_the_player_back_from_the_start_door()
    {
        // The wall at 2 1 parts the start room: one S cell lies at 1 1, the other at 3 1 beside
        // the start door at 4 1. The number must be 0, as checkpoints and the wall belong to the
        // tutorial.
        const string tutorial = """
            level 0
            size 7 5
            cell 10
            limits 60 60 60

            [grid]
            #######
            #SgSDe#
            ###A###
            #a#bBcC
            #$#####

            """;
        // Shared by both versions, so that the position of the wall is their only difference.
        const string rest = """

            [doors]
            start E
            1 S
            2 E
            3 E

            [patrol]
            zombie1 off
            zombie2 off
            zombie3 off
            wizard1 off
            wizard2 off
            wizard3 off

            [traps]

            """;
        var held = LevelChecker.Check(LevelFile.Parse(tutorial + rest, "tutorial.txt"));
        // Moves the wall to 1 1, in the corner. The S cells at 2 1 and 3 1 then join up with the
        // door at 4 1, and nothing holds the player back.
        var loose = LevelChecker.Check(LevelFile.Parse(tutorial.Replace("#SgSDe#", "#gSSDe#") + rest, "tutorial.txt"));

        // Asks only about the tutorial wall; other problems in this tiny level would not fail the
        // test.
        Assert.DoesNotContain(held, problem => problem.Contains("tutorial wall", StringComparison.Ordinal));
        Assert.Contains(loose, problem => problem.Contains("the tutorial wall at 1 1 does not stand between the spawn and the start door", StringComparison.Ordinal));
    }
}
