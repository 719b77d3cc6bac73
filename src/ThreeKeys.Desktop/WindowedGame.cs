namespace ThreeKeys.Desktop;

/// <summary>The game in a window.</summary>
internal static class WindowedGame
{
    public static int Run(RunOptions options)
    {
        Console.Error.WriteLine("The window comes with the desktop renderer; use --headless meanwhile.");
        return 1;
    }
}
