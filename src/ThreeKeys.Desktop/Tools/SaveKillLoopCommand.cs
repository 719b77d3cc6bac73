using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `save-kill-loop --cycles N`: starts a process that saves over and over (save-churn), kills it with
/// SIGKILL at a random moment, and loads what it left, N times over one data directory. A cycle fails
/// when the save or the settings cannot be loaded, a damaged file was found, or a finished save is lost.
/// </summary>
internal static class SaveKillLoopCommand
{
    public const int DefaultCycles = 1000;

    public static Command Build()
    {
        var cycles = new Option<int>("--cycles") { Description = "Kills to make.", DefaultValueFactory = _ => DefaultCycles };
        var seed = new Option<int>("--seed") { Description = "Seed of the moments of the kills.", DefaultValueFactory = _ => 1 };
        var command = new Command("save-kill-loop", "Kill a saving process again and again and check what it leaves.") { cycles, seed };
        command.SetAction(result =>
        {
            var report = Run(typeof(Cli).Assembly.Location, result.GetValue(cycles), result.GetValue(seed), Console.Out);
            return report.Failures.Count == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// What the loop found: kills that fell inside a save or a flush (a temporary file was left), kills
    /// between the two renames of a save (the next load took the backup), and every failure.
    /// </summary>
    public sealed record Report(int Cycles, long SavesFinished, int KilledWhileWriting, int RestoredFromBackup, IReadOnlyList<string> Failures);

    private const string RestoredLine = "save restored from the backup";

    /// <summary>Runs the loop with the program at <paramref name="programDll"/> as the saving process.</summary>
    public static Report Run(string programDll, int cycles, int seed, TextWriter output)
    {
        var data = Directory.CreateTempSubdirectory("threekeys-kill-loop-").FullName;
        var random = new Random(seed);
        var failures = new List<string>();
        long finished = 0;
        int killedWhileWriting = 0, restored = 0;
        // The count the save must hold at least (the last reported or loaded), and the last reported.
        int? saved = null, reported = null;
        try
        {
            for (var cycle = 1; cycle <= cycles; cycle++)
            {
                var (ready, last) = ChurnAndKill(programDll, data, random.Next(0, 40));
                if (ready is null)
                {
                    failures.Add($"cycle {cycle}: the saving process did not start");
                    continue;
                }
                if (saved is { } before && ready != before) failures.Add($"cycle {cycle}: the saving process started from {ready}, but {before} was loaded");
                if (last is { } count)
                {
                    finished += count - ready.Value;
                    saved = reported = count;
                }

                if (Directory.GetFiles(data, "*.tmp", SearchOption.AllDirectories).Length > 0) killedWhileWriting++;
                var log = new MemoryLog();
                var problem = Check(data, saved, reported, log, out var loaded);
                if (problem is not null) failures.Add($"cycle {cycle}: {problem}");
                if (log.Lines.Any(l => l.StartsWith(RestoredLine, StringComparison.Ordinal))) restored++;
                if (loaded is not null) saved = loaded;
            }
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
        foreach (var failure in failures) output.WriteLine(failure);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"save-kill-loop: {cycles} kills, {finished} saves finished, {killedWhileWriting} kills inside a save or a flush, {restored} loads from the backup, {failures.Count} failures"));
        return new Report(cycles, finished, killedWhileWriting, restored, failures);
    }

    /// <summary>Starts the saving process, kills it some milliseconds after it is ready; the count it started from and the last it reported.</summary>
    private static (int? Ready, int? Last) ChurnAndKill(string programDll, string data, int killAfterMs)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { programDll, SaveChurnCommand.Name, "--data-dir", data }) start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var first = process.StandardOutput.ReadLine();
        if (first is null || !first.StartsWith("ready ", StringComparison.Ordinal) ||
            !int.TryParse(first["ready ".Length..], CultureInfo.InvariantCulture, out var ready))
        {
            process.Kill();
            process.WaitForExit();
            return (null, null);
        }
        Thread.Sleep(killAfterMs);
        process.Kill();
        process.WaitForExit();
        int? last = null;
        while (process.StandardOutput.ReadLine() is { } line)
            if (int.TryParse(line, CultureInfo.InvariantCulture, out var count)) last = count;
        return (ready, last);
    }

    /// <summary>
    /// Loads as the game's next start would; null when all is well. The save must hold
    /// <paramref name="saved"/> or the one after (a save done but not yet reported); the settings are
    /// flushed after the save, so they hold at least the last count <paramref name="reported"/> and at
    /// most the save's.
    /// </summary>
    private static string? Check(string data, int? saved, int? reported, MemoryLog log, out int? loaded)
    {
        var record = new SaveManager(new DataDirectory(data), log).Load();
        var settings = new JsonSettingsStore(Path.Combine(data, ServiceSets.SettingsFileName), log);
        loaded = record?.CoinPara;
        var unexpected = log.Lines.Where(l => !l.StartsWith(RestoredLine, StringComparison.Ordinal)).ToList();
        if (unexpected.Count > 0) return "loading logged: " + string.Join(" | ", unexpected);
        var damaged = Directory.GetFiles(data, "*.damaged-*", SearchOption.AllDirectories);
        if (damaged.Length > 0) return "damaged files: " + string.Join(", ", damaged.Select(Path.GetFileName));
        if (saved is not { } count) return null;
        if (loaded is null) return $"no save could be loaded, but {count} was saved";
        if (loaded < count || loaded > count + 1) return $"the save holds {loaded}, but {count} was saved last";
        var stored = settings.GetInt(SaveChurnCommand.SettingsKey, -1);
        if (stored < (reported ?? -1) || stored > loaded) return $"the settings hold {stored}, the save {loaded}, and {reported} was flushed last";
        return null;
    }
}
