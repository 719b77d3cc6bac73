/*
 * Hands web addresses to the desktop's own opener program, or records them in a list. Both openers
 * first pass the address through the same scheme check, so a recorded run refuses what a real one
 * would.
 */
using System.Diagnostics;

namespace ThreeKeys.Platform.Services;

public interface IUrlOpener
{
    /// <summary>Opens an http(s) address in the system browser; anything else is refused.</summary>
    bool Open(string url);
}

public static class SafeUrl
{
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}

public sealed class SystemUrlOpener : IUrlOpener
{
    public bool Open(string url)
    {
        if (!SafeUrl.IsWebAddress(url)) return false;
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            // The address is one argument; no shell sees it.
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var _ = Process.Start(start);
            // True means the opener was started, not that a page appeared.
            return true;
        }
        catch (Exception) { return false; }
    }
}

public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();
    public bool Open(string url)
    {
        if (!SafeUrl.IsWebAddress(url)) return false;
        Opened.Add(url);
        return true;
    }
}
