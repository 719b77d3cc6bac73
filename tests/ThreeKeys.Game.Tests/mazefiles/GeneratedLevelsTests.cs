/*
 * Holds the shipped levels to the promises of the game's design: no faults, files that match the
 * generator, and difficulty that rises from the tutorial to level 40. Most tests read one shared
 * array of loaded levels, in which the index is the level number, so a slice such as [1..5] means
 * levels 1 to 4.
 */
using ThreeKeys.Game.MazeFiles;

namespace ThreeKeys.Game.Tests.MazeFiles;

public class GeneratedLevelsTests
{
    /// <summary>
    /// Loaded once for the whole class and only read afterwards. If a level fails to load, each
    /// test that uses the array fails with a type initializer error.
    /// </summary>
    private static readonly LevelData[] Shipped = [.. Enumerable.Range(0, LevelLibrary.Count).Select(LevelLibrary.Load)];

    [Theory]
    [MemberData(nameof(LevelFileTests.Levels), MemberType = typeof(LevelFileTests))]
    public void Shipped_level_has_no_problems(int number)
    {
        Assert.Equal(number, Shipped[number].Number);
        Assert.Empty(LevelChecker.Check(Shipped[number]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(19)]
    [InlineData(40)]
    public void Generating_a_level_again_gives_its_shipped_file_byte_for_byte(int number)
    {
        // Holds only while the generator gives the same result for the same number. A change to
        // its output therefore needs the level files written anew.
        Assert.Equal(LevelLibrary.Text(number), LevelFile.Write(LevelGenerator.Generate(number)));
    }

    [Fact]
    public void Mazes_grow_from_eight_rooms_a_side_to_twenty_four()
    {
        // A maze of n rooms a side is 2n + 1 cells wide, counting the walls between and around the
        // rooms: 8 rooms give 17 and 24 give 49.
        Assert.Equal(17, Shipped[1].Width);
        Assert.Equal(49, Shipped[40].Width);
        for (var level = 2; level <= LevelGenerator.LastLevel; level++)
            Assert.True(Shipped[level].Width >= Shipped[level - 1].Width, $"level {level} is smaller than level {level - 1}");
        Assert.True(Shipped[0].Width < Shipped[1].Width);
    }

    [Fact]
    public void Every_trap_class_has_appeared_by_level_30()
    {
        // Taking 31 levels covers 0 to 30, the tutorial included.
        var seen = Shipped.Take(31).SelectMany(level => level.Traps).Select(trap => trap.Class.Name).ToHashSet();

        var missing = TrapCatalog.All.Select(trapClass => trapClass.Name).Where(name => !seen.Contains(name)).ToList();
        Assert.True(missing.Count == 0, "never placed by level 30: " + string.Join(", ", missing));
    }

    [Fact]
    public void First_levels_have_a_few_gentle_traps_and_later_ones_many()
    {
        foreach (var level in Shipped[1..5])
        {
            Assert.InRange(level.Traps.Count, 1, 5);
            Assert.All(level.Traps, trap => Assert.Equal(TrapDanger.Timed, trap.Class.Danger));
        }
        // If level 4 has the 5 traps allowed above, level 40 needs at least 21.
        Assert.True(Shipped[40].Traps.Count > 4 * Shipped[4].Traps.Count);
        Assert.Contains(Shipped[40].Traps, trap => trap.Class.Danger == TrapDanger.Always);
    }

    [Fact]
    public void Enemies_join_from_level_5_and_grow_in_number()
    {
        // A patrol that is switched off still has its entry in the list, so only those present are
        // counted.
        static int Enemies(LevelData level) => level.Patrols.Count(patrol => patrol.Present);

        Assert.All(Shipped[..5], level => Assert.Equal(0, Enemies(level)));
        Assert.All(Shipped[5..], level => Assert.True(Enemies(level) > 0, $"level {level.Number} has no enemy"));
        Assert.Equal(6, Enemies(Shipped[40]));
    }

    [Fact]
    public void Ice_water_and_lava_come_in_the_middle_levels()
    {
        static bool Has(LevelData level, Tile tile) => level.Tiles.Contains(tile);

        foreach (var tile in new[] { Tile.Ice, Tile.Water, Tile.Lava, Tile.Pit })
        {
            // The slice covers levels 0 to 11, so none of these tiles may come before level 12.
            Assert.DoesNotContain(Shipped[..12], level => Has(level, tile));
            Assert.True(Has(Shipped[40], tile), $"level 40 has no {tile}");
        }
    }

    [Fact]
    public void Tutorial_is_small_friendly_and_has_its_checkpoints_and_wall()
    {
        var tutorial = Shipped[0];

        Assert.NotNull(tutorial.TutorialWall);
        Assert.Equal(3, tutorial.Checkpoints.Count);
        Assert.DoesNotContain(tutorial.Patrols, patrol => patrol.Present);
        Assert.All(tutorial.Traps, trap => Assert.Equal(TrapDanger.Timed, trap.Class.Danger));
    }

    [Fact]
    public void Each_key_lies_off_the_way_from_its_stage_entry_to_its_door()
    {
        foreach (var level in Shipped)
        {
            var paths = new LevelPaths(level);
            for (var stage = 1; stage <= 3; stage++)
            {
                // The shortest walk must exist and miss the key's cell, so a player heading
                // straight for the door has to turn aside for the key.
                var direct = paths.ShortestWalk(paths.StageEntry(stage), level.Door(stage), stage);
                Assert.NotNull(direct);
                Assert.DoesNotContain(level.Key(stage), direct);
            }
        }
    }
}
