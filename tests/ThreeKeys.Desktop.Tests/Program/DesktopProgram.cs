using System.Diagnostics;

namespace ThreeKeys.Desktop.Tests.Program;

/// <summary>Starts the built program under a virtual screen and collects what it printed.</summary>
internal static class DesktopProgram
{
    public static bool XvfbAvailable => FindOnPath("xvfb-run") is not null;

    /// <summary>The program's own build output, next to this test build's configuration.</summary>
    public static string Dll
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            var configuration = dir.Parent!.Name;
            while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "ThreeKeys.slnx"))) dir = dir.Parent;
            if (dir is null) throw new InvalidOperationException("The repository root was not found.");
            return Path.Combine(dir.FullName, "src", "ThreeKeys.Desktop", "bin", configuration, "net10.0", "ThreeKeys.dll");
        }
    }

    public static Process Start(params string[] arguments)
    {
        var info = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24", "dotnet", Dll }) info.ArgumentList.Add(a);
        foreach (var a in arguments) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    /// <summary>Runs to the end (or kills it after the timeout) and returns the exit code and output.</summary>
    public static (int ExitCode, string Output) Run(TimeSpan timeout, params string[] arguments)
    {
        using var process = Start(arguments);
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The program did not finish within {timeout}.");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}

/// <summary>A test that needs a virtual screen; skipped, with the reason, where xvfb-run is not installed.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute()
    {
        if (!DesktopProgram.XvfbAvailable) Skip = "xvfb-run is not installed (Debian: apt-get install xvfb xauth), so the program cannot open a window.";
    }
}
