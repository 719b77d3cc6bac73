/*
 * Tests reading and writing of level files: what Parse makes of the text, that Write gives the
 * same text back, and how faults are reported. A fault in the header, grid, doors or patrols, or
 * text after the trap list, makes Parse throw, while a bad trap line costs only that trap and is
 * kept in TrapProblems. The broken texts are made from LevelFixture, and the expected line numbers
 * count from 1 in its text, so adding or removing a line there shifts them.
 */
using ThreeKeys.Game.MazeFiles;

namespace ThreeKeys.Game.Tests.MazeFiles;

public class LevelFileTests
{
    [Fact]
    public void Hand_written_level_is_read_as_written_and_written_back_unchanged()
    {
        var level = LevelFile.Parse(LevelFixture.Text, LevelFixture.FileName);

        Assert.Equal((1, 9, 6, 10f), (level.Number, level.Width, level.Height, level.CellSize));
        Assert.Equal(new StageLimits(30, 30, 30), level.Limits);
        // Points are column first, then row, counted from 0 at the top-left corner of the grid.
        Assert.Equal(new GridPoint(1, 2), level.StartDoor);
        Assert.Equal(Facing.South, level.StartDoorFacing);
        Assert.Equal([new GridPoint(3, 1), new GridPoint(5, 1), new GridPoint(7, 1)], [level.Key(1), level.Key(2), level.Key(3)]);
        Assert.Equal(new GridPoint(8, 3), level.Door(3));
        Assert.Equal(new GridPoint(1, 4), level.Chest);
        Assert.Equal([new GridPoint(1, 3)], level.Coins);
        Assert.Equal(new EnemyPatrol("zombie1", true, new GridPoint(3, 2), new GridPoint(2, 3)), level.Patrol("zombie1"));
        // An enemy marked 'off' still has an entry, with Present false.
        Assert.False(level.Patrol("wizard3").Present);
        var trap = Assert.Single(level.Traps);
        Assert.Equal(("ZeminDiken", new GridPoint(2, 3), Facing.East), (trap.Class.Name, trap.Cell, trap.Facing));
        Assert.Equal(-0.7f, trap["girisPosizyon"].Float);

        // Covers the comment lines at the top as well, so the fixture must carry the same header
        // that Write puts out.
        Assert.Equal(LevelFixture.Text, LevelFile.Write(level));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Shipped_level_file_is_written_back_byte_for_byte(int number)
    {
        var text = LevelLibrary.Text(number);
        Assert.Equal(text, LevelFile.Write(LevelFile.Parse(text, LevelFile.FileName(number))));
    }

    [Fact]
    public void Lists_flags_and_whole_numbers_survive_the_round_trip()
    {
        var text = LevelFixture.Text + "TuzakHareket 7 3 E ileriGeri=true,false ileriGeriMesafe=3.25,-1E-05 ileriGeriHiz=2 "
            + "triggerYukariAsagi=false,true,false sayi=-2 baslamaZamani=0\n";
        var trap = LevelFile.Parse(text, LevelFixture.FileName).Traps[1];

        Assert.Equal([true, false], trap["ileriGeri"].Bools);
        Assert.Equal([3.25f, -1e-5f], trap["ileriGeriMesafe"].Floats);
        Assert.Equal(-2, trap["sayi"].Int);
        Assert.Equal(text, LevelFile.Write(LevelFile.Parse(text, LevelFixture.FileName)));
    }

    [Fact]
    public void Every_trap_class_with_its_usual_values_reads_back_as_written()
    {
        var fixture = LevelFile.Parse(LevelFixture.Text, LevelFixture.FileName);
        // All traps stand on the same cell. Parse accepts that; the rule of one trap to a cell
        // belongs to LevelChecker.
        var traps = TrapCatalog.All.Select(trapClass => new TrapPlacement(trapClass, new GridPoint(2, 3), Facing.West,
            trapClass.Parameters.ToDictionary(parameter => parameter.Name, parameter => parameter.Default))).ToList();
        // Built directly instead of parsed, so the text below comes from Write alone and a trap
        // class cannot pass merely because its line was read well.
        var level = new LevelData(fixture.Number, fixture.Width, fixture.Height, fixture.CellSize, fixture.Limits, fixture.Tiles,
            fixture.StartDoorFacing, [fixture.DoorFacing(1), fixture.DoorFacing(2), fixture.DoorFacing(3)], fixture.Patrols, traps);

        var text = LevelFile.Write(level);
        var back = LevelFile.Parse(text, LevelFixture.FileName);

        Assert.Equal(TrapCatalog.All.Select(trapClass => trapClass.Name), back.Traps.Select(trap => trap.Class.Name));
        // Pins the layout of a trap line: class, column, row, facing letter, then the values, with
        // lists joined by commas. The name also shows that letters outside ASCII come through.
        Assert.Contains("\nİleriGeriTuzak 2 3 W hiz=5 zaman=0 mesafe=4,-4\n", text);
        Assert.Equal(text, LevelFile.Write(back));
    }

    public static TheoryData<string, string, int, string> BrokenFiles => new()
    {
        { "unknown cell", LevelFixture.With("#D#.#.#.#", "#D#.#?#.#"), 13, "unknown cell '?' at column 5" },
        { "ragged row", LevelFixture.With("#o..A.B.C", "#o..A.B.C#"), 14, "row 3 has 10 cells, 'size' says 9" },
        { "missing key", LevelFixture.With("#S#a#b#c#", "#S#a#b#.#"), 10, "no 'c' (key 3)" },
        { "second exit door", LevelFixture.With("#$#######", "#$#A#####"), 15, "a second 'A' (exit door 1) at 3 4; the first is on line 14" },
        { "second chest", LevelFixture.With("#o..A", "#$..A"), 15, "a second '$' (chest)" },
        { "too few rows", LevelFixture.With("#$#######\n#########\n", "#$#######\n"), 16, "the grid has 5 rows, 'size' says 6" },
        { "too many rows", LevelFixture.With("#########\n\n[doors]", "#########\n#########\n\n[doors]"), 17, "more than the 6 rows" },
        { "header out of order", LevelFixture.With("cell 10", "cells 10"), 7, "expected 'cell', found 'cells'" },
        { "bad limit", LevelFixture.With("limits 30 30 30", "limits 30 x 30"), 8, "'x' is not a whole number" },
        { "missing limit", LevelFixture.With("limits 30 30 30", "limits 30 30"), 8, "'limits' takes 3 numbers" },
        { "grid too small", LevelFixture.With("size 9 6", "size 9 2"), 6, "from 3 to 256" },
        { "bad facing", LevelFixture.With("1 E", "1 Q"), 20, "door '1' needs one facing" },
        { "door listed twice", LevelFixture.With("2 E", "1 E"), 21, "door '1' is listed twice" },
        { "door facing missing", LevelFixture.With("3 E\n", ""), 18, "no facing for door '3'" },
        { "unknown enemy", LevelFixture.With("zombie2 off", "zombie9 off"), 26, "unknown enemy 'zombie9'" },
        { "patrol outside the grid", LevelFixture.With("zombie1 3 2 2 3", "zombie1 3 2 20 3"), 25, "cell 20 3 is outside the 9 by 6 grid" },
        { "patrol line missing", LevelFixture.With("wizard3 off\n", ""), 24, "no patrol line for 'wizard3'" },
        { "section after the traps", LevelFixture.Text + "[extra]\n", 34, "nothing may follow the trap list" },
        { "file cut short", LevelFixture.Text[..LevelFixture.Text.IndexOf("[patrol]", StringComparison.Ordinal)], 23, "ends where '[patrol]' is expected" },
    };

    public static TheoryData<string, string, int, string> BrokenTrapLines => new()
    {
        { "trap cell outside the grid", LevelFixture.With("ZeminDiken 2 3 E", "ZeminDiken 20 3 E"), 33, "cell 20 3 is outside the 9 by 6 grid" },
        { "unknown trap class", LevelFixture.With("ZeminDiken 2", "ZeminDikenX 2"), 33, "unknown trap class 'ZeminDikenX'" },
        { "trap without facing", LevelFixture.With("ZeminDiken 2 3 E cikis", "ZeminDiken 2 3 cikis"), 33, "is not a facing" },
        { "bad number", LevelFixture.With("hiz=0.3", "hiz=fast"), 33, "'hiz': 'fast' is not a number" },
        { "not a finite number", LevelFixture.With("hiz=0.3", "hiz=NaN"), 33, "'hiz': 'NaN' is not a number" },
        { "unknown value", LevelFixture.With("hiz=0.3", "hiz=0.3 speed=3"), 33, "'ZeminDiken' has no value 'speed'" },
        { "value given twice", LevelFixture.With("hiz=0.3", "hiz=0.3 hiz=0.4"), 33, "'hiz' is given twice" },
        { "value missing", LevelFixture.With(" hiz=0.3", ""), 33, "'ZeminDiken' needs a value for 'hiz'" },
        { "list too short", LevelFixture.Text + "İleriGeriTuzak 7 3 E hiz=5 zaman=0 mesafe=4\n", 34, "'mesafe': '4' is not 2 comma-separated numbers" },
        { "flag not a flag", LevelFixture.Text + "Tuzak5 7 3 E animasyonHiz=1 tuzaklar=yes baslamaZamani=0\n", 34, "'tuzaklar': 'yes' is not true or false" },
    };

    [Theory]
    [MemberData(nameof(BrokenTrapLines))]
    public void Broken_trap_line_costs_that_trap_only_and_names_its_line(string fault, string text, int line, string reason)
    {
        var level = LevelFile.Parse(text, "broken.txt");

        // Exactly one problem may be recorded, so a bad line must not upset the reading of
        // anything else.
        var problem = Assert.Single(level.TrapProblems);
        Assert.True(problem.Line == line && problem.Reason.Contains(reason, StringComparison.Ordinal),
            $"{fault}: expected line {line} '{reason}', got line {problem.Line} '{problem.Reason}'");
        Assert.StartsWith($"broken.txt:{line}: ", problem.ToString());
        Assert.DoesNotContain(level.Traps, trap => trap.Line == line);
        // The checker must pass the reader's trap problems on, or a dropped trap would go
        // unnoticed by those who look only at its list.
        Assert.Contains($"line {line}: ", string.Join("\n", LevelChecker.Check(level)));
    }

    [Fact]
    public void Traps_read_from_a_file_know_their_line()
    {
        var level = LevelFile.Parse(LevelFixture.Text, LevelFixture.FileName);

        Assert.Equal(33, Assert.Single(level.Traps).Line);
        Assert.Empty(level.TrapProblems);
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void Broken_file_is_refused_naming_its_line(string fault, string text, int line, string reason)
    {
        // Throws accepts exactly this exception type, so a general parsing error that slips
        // through fails the test.
        var refused = Assert.Throws<LevelFormatException>(() => LevelFile.Parse(text, "broken.txt"));

        Assert.True(refused.Line == line && refused.Reason.Contains(reason, StringComparison.Ordinal),
            $"{fault}: expected line {line} '{reason}', got line {refused.Line} '{refused.Reason}'");
        Assert.StartsWith($"broken.txt:{line}: ", refused.Message);
    }

    /// <summary>
    /// Supplies the numbers from the first level to the last, both included. GeneratedLevelsTests
    /// uses it too, so it has to stay public and static.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (var level = LevelGenerator.FirstLevel; level <= LevelGenerator.LastLevel; level++) levels.Add(level);
        return levels;
    }
}
