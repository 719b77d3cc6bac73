/*
 * Writes the generated mazes as text files, and checks either a folder of such files or the levels
 * built into the game. ProblemsOf turns a missing file or a refused parse into ordinary problem
 * lines, so Check can go on to the next level. Check adds these to the levels the automatic player
 * fails, and the total decides the exit code, 0 for none and 1 otherwise. Both subcommands name
 * files through LevelFile.FileName, so a folder written by one can be read by the other.
 */
using System.CommandLine;
using ThreeKeys.Game.Bot;
using ThreeKeys.Game.Content.Traps;
using ThreeKeys.Game.MazeFiles;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// "levels generate" writes the level files; "levels check" reads them back and reports every problem, and
/// for the shipped files also plays each level with the automatic player.
/// </summary>
internal static class LevelsCommand
{
    public static Command Create()
    {
        var outDir = new Option<string>("--out") { Description = "Folder to write level-00.txt … level-40.txt into.", DefaultValueFactory = _ => "." };
        var generate = new Command("generate", "Generate every level file.") { outDir };
        generate.SetAction(result => Generate(result.GetRequiredValue(outDir)));

        var dir = new Option<string?>("--dir") { Description = "Folder of level files to check; the levels built into the game if left out." };
        var check = new Command("check", "Check every level file; one line per problem, non-zero exit if any.") { dir };
        // The option has no default, so leaving it out passes null, which Check takes to mean the
        // built-in levels.
        check.SetAction(result => Check(result.GetValue(dir)));

        var levels = new Command("levels", "Generate and check the maze levels.");
        levels.Subcommands.Add(generate);
        levels.Subcommands.Add(check);
        return levels;
    }

    private static int Generate(string folder)
    {
        // An existing folder is accepted, and level files already in it are overwritten below.
        Directory.CreateDirectory(folder);
        foreach (var level in LevelGenerator.GenerateAll())
        {
            var path = Path.Combine(folder, LevelFile.FileName(level.Number));
            File.WriteAllText(path, LevelFile.Write(level));
            Console.WriteLine(path);
        }
        return 0;
    }

    private static int Check(string? folder)
    {
        var problems = 0;
        for (var number = LevelGenerator.FirstLevel; number <= LevelGenerator.LastLevel; number++)
        {
            var name = LevelFile.FileName(number);
            foreach (var problem in ProblemsOf(folder, number))
            {
                Console.WriteLine($"{name}: {problem}");
                problems++;
            }
        }
        // The game plays the shipped files; the automatic player must win each of those with three stars, traps live.
        if (folder is null)
        {
            // This list is information only: it adds nothing to the problem count or the exit
            // code.
            ListWaitingTraps();
            problems += PlayEveryLevel();
        }
        if (problems == 0) Console.WriteLine($"{LevelLibrary.Count} levels, no problems.");
        return problems == 0 ? 0 : 1;
    }

    /// <summary>Trap classes the levels place that no family builds yet: the game leaves those traps out.</summary>
    private static void ListWaitingTraps()
    {
        var waiting = new SortedDictionary<string, List<int>>(StringComparer.Ordinal);
        for (var number = LevelGenerator.FirstLevel; number <= LevelGenerator.LastLevel; number++)
            foreach (var trap in LevelLibrary.Load(number).Traps)
                if (!TrapFamilies.Registry.Builds(trap.Class.Name))
                {
                    if (!waiting.TryGetValue(trap.Class.Name, out var levels)) waiting[trap.Class.Name] = levels = [];
                    // Levels are visited in rising order, so comparing with the last entry is
                    // enough to keep out repeats: traps in levels 7, 7 and 9 give 7, 9.
                    if (levels.Count == 0 || levels[^1] != number) levels.Add(number);
                }
        foreach (var (name, levels) in waiting)
            Console.WriteLine($"not built yet: trap class '{name}' (levels {string.Join(", ", levels)})");
    }

    private static int PlayEveryLevel()
    {
        var problems = 0;
        // Counting starts at 1 rather than FirstLevel, so a level 0 is not played.
        for (var number = 1; number <= LevelGenerator.LastLevel; number++)
        {
            // A new folder for each level keeps data saved by one run out of the next.
            var dataDir = Directory.CreateTempSubdirectory("threekeys-check-").FullName;
            try
            {
                // The world is disposed on leaving the try block, before the finally block deletes
                // its folder. This also holds for the `continue` after a win.
                using var world = BotWorld.Create(dataDir);
                var result = new BotRun(world, number).Play();
                if (result.Won && result.Stars == 3) continue;
                Console.WriteLine($"{LevelFile.FileName(number)}: the automatic player got {result.Stars} stars and stopped before {result.Reached}");
                problems++;
            }
            finally
            {
                // A folder that can't be deleted because of an IOException is left behind, so
                // cleanup trouble of that kind does not stop the check.
                try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
            }
        }
        return problems;
    }

    private static IReadOnlyList<string> ProblemsOf(string? folder, int number)
    {
        var name = LevelFile.FileName(number);
        string text;
        if (folder is null)
            text = LevelLibrary.Text(number);
        else if (File.Exists(Path.Combine(folder, name)))
            text = File.ReadAllText(Path.Combine(folder, name));
        else
            return ["the file is missing"];
        try
        {
            var level = LevelFile.Parse(text, name);
            // A file named for level 7 that says 8 gets this one problem, and LevelChecker is not
            // run on it.
            if (level.Number != number) return [$"the file says level {level.Number}"];
            return LevelChecker.Check(level);
        }
        catch (LevelFormatException refused)
        {
            // Only a format refusal becomes a problem line; other exceptions leave the method and
            // end the check.
            return [$"line {refused.Line}: {refused.Reason}"];
        }
    }
}
