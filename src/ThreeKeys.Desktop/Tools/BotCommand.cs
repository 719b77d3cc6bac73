/*
 * Plays a range of levels without a window and reports how each one went. Build parses the range
 * and passes it to Run, which gives each level a new world and data folder, lets BotRun play it to
 * the end and prints one line. The exit code is 0 when all levels were won, 1 when at least one
 * was lost and 2 when the range could not be read.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using ThreeKeys.Game.Bot;
using ThreeKeys.Game.Content.Mazes;

namespace ThreeKeys.Desktop.Tools;

/// <summary>`bot --levels A-B`: plays each level headless with the automatic player; non-zero exit if one is not won.</summary>
internal static class BotCommand
{
    public static Command Build()
    {
        var levels = new Option<string>("--levels") { Description = "Levels to play, e.g. 1-5 or 7.", DefaultValueFactory = _ => "1-5" };
        var command = new Command("bot", "Play levels with the automatic player and report each one.") { levels };
        command.SetAction(result =>
        {
            if (!TryRange(result.GetValue(levels)!, out var first, out var last))
            {
                Console.Error.WriteLine($"--levels must look like 1-5, within 0-{MazeIndices.LevelCount - 1}.");
                return 2;
            }
            return Run(first, last);
        });
        return command;
    }

    private static int Run(int first, int last)
    {
        Console.WriteLine("bot: a level counts as won when exit door 3 is passed and the results of a win are built; the clock and the doors follow the game's rules.");
        var lost = 0;
        for (var level = first; level <= last; level++)
        {
            // Each level gets an empty folder of its own, so nothing saved in one level can affect
            // the next.
            var dataDir = Directory.CreateTempSubdirectory("threekeys-bot-").FullName;
            try
            {
                var clock = Stopwatch.StartNew();
                // Declared inside the try so that the world is disposed before the finally block
                // deletes the folder it was given.
                using var world = BotWorld.Create(dataDir);
                var result = new BotRun(world, level).Play();
                if (!result.Won) lost++;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"level {level,2}: {(result.Won ? "won " : "lost")}  stars {result.Stars}  time {result.Seconds,6:0.0} s  hits {result.Hits}  ({(result.Won ? "door 3 passed" : "stopped before " + result.Reached)}; {clock.Elapsed.TotalSeconds:0.0} s of machine time)"));
            }
            finally
            {
                // A folder that cannot be deleted is left behind, so that cleaning up does not
                // change the result.
                try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
            }
        }
        return lost == 0 ? 0 : 1;
    }

    private static bool TryRange(string text, out int first, out int last)
    {
        // Splits at the first dash only: "7" gives 7 to 7 and "1-5" gives 1 to 5, while "1-2-3"
        // fails on "2-3" and "-3" fails on the empty part before the dash.
        var parts = text.Split('-', 2);
        first = last = -1;
        if (!int.TryParse(parts[0], out first)) return false;
        last = first;
        if (parts.Length == 2 && !int.TryParse(parts[1], out last)) return false;
        // Rejects a reversed range such as 5-1, and any level outside 0 to LevelCount - 1.
        return first >= 0 && last >= first && last < MazeIndices.LevelCount;
    }
}
