/*
 * Starts the built program in a window on a virtual screen, sends its process a termination
 * signal, and checks that it exits with code 0 leaving its save and settings files behind. The
 * order matters: the signal is sent only after the program has printed "window open", and the
 * files are looked for only after it has exited. Output gathered along the way serves as the
 * failure message.
 */
using System.Diagnostics;

namespace ThreeKeys.Desktop.Tests.Program;

public class CloseRequestTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [XvfbFact]
    public void A_close_request_while_the_game_runs_ends_it_cleanly_with_its_files_written()
    {
        var data = Directory.CreateTempSubdirectory("threekeys-close-");
        using var process = DesktopProgram.Start("--data-dir", data.FullName, "--size", "640x360");
        try
        {
            var opened = new TaskCompletionSource();
            var output = new System.Text.StringBuilder();
            process.OutputDataReceived += (_, line) =>
            {
                if (line.Data is null) return;
                // The stdout and stderr handlers run on other threads and may overlap, and
                // StringBuilder is not thread-safe, so both append under one lock.
                lock (output) output.AppendLine(line.Data);
                if (line.Data.Contains("window open")) opened.TrySetResult();
            };
            process.ErrorDataReceived += (_, line) => { if (line.Data is not null) lock (output) output.AppendLine(line.Data); };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            Assert.True(opened.Task.Wait(Timeout), "the window did not open: " + output);

            // The game itself runs under xvfb-run; the close request goes to the game's process.
            var game = GameProcessUsing(data.FullName);
            Assert.True(game > 0, "the game's process was not found");
            using (var kill = Process.Start("kill", ["-TERM", game.ToString()])) kill.WaitForExit();

            Assert.True(process.WaitForExit(Timeout), "the game did not end after the close request");
            // The timed wait can return before the redirected output is drained; this overload
            // also waits for the handlers to finish, so the message below is complete.
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, output.ToString());
            Assert.True(File.Exists(Path.Combine(data.FullName, "MazeData", "MazeSave.txt")));
            Assert.True(File.Exists(Path.Combine(data.FullName, "settings.json")));
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
            data.Delete(recursive: true);
        }
    }

    /// <summary>The id of the process whose command line names the given data folder and the game.</summary>
    private static int GameProcessUsing(string dataDir)
    {
        foreach (var dir in Directory.EnumerateDirectories("/proc"))
        {
            if (!int.TryParse(Path.GetFileName(dir), out var pid)) continue;
            string commandLine;
            // Arguments in cmdline are separated by NUL characters, turned into spaces here for
            // the text checks. A process may exit between listing and reading, hence the skipped
            // exceptions.
            try { commandLine = File.ReadAllText(Path.Combine(dir, "cmdline")).Replace('\0', ' '); }
            catch (IOException) { continue; }
            catch (UnauthorizedAccessException) { continue; }
            // The wrapper's command line also names the dll and the folder; requiring "dotnet " at
            // the start picks the game itself.
            if (commandLine.StartsWith("dotnet ", StringComparison.Ordinal) && commandLine.Contains("ThreeKeys.dll") && commandLine.Contains(dataDir))
                return pid;
        }
        return -1;
    }
}
