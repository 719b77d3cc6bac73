/*
 * Reads and prints window sizes, accepting two whole numbers from 64 to 16384 around a single x.
 */
namespace ThreeKeys.Desktop.Window;

/// <summary>A window size in pixels, written as WxH on the command line.</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(1280, 720);

    public static bool TryParse(string? text, out WindowSize size)
    {
        // Set first, so a failed parse still hands back 1280x720 along with false.
        size = Default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        // Lower-casing lets "800X600" through; "800x" fails on its empty second part.
        var parts = text.Trim().ToLowerInvariant().Split('x');
        if (parts.Length != 2 || !int.TryParse(parts[0], out var w) || !int.TryParse(parts[1], out var h)) return false;
        if (w is < 64 or > 16384 || h is < 64 or > 16384) return false;
        size = new WindowSize(w, h);
        return true;
    }

    public override string ToString() => $"{Width}x{Height}";
}
