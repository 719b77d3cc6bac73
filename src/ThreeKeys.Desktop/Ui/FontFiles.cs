/*
 * Looks through a fixed list of font paths and returns the first pair whose regular face exists on
 * this machine. There is no check of the operating system: paths of other platforms are simply not
 * found and passed over.
 */
namespace ThreeKeys.Desktop.Ui;

/// <summary>Usual places of a plain sans-serif TrueType font, regular and bold, per platform.</summary>
internal static class FontFiles
{
    /// <summary>
    /// The order is the preference, so a pair placed earlier wins wherever both are installed.
    /// </summary>
    private static readonly (string Regular, string Bold)[] Candidates =
    {
        ("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf"),
        ("/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf", "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf"),
        ("/usr/share/fonts/noto/NotoSans-Regular.ttf", "/usr/share/fonts/noto/NotoSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/freefont/FreeSans.ttf", "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf"),
        (@"C:\Windows\Fonts\arial.ttf", @"C:\Windows\Fonts\arialbd.ttf"),
        (@"C:\Windows\Fonts\segoeui.ttf", @"C:\Windows\Fonts\segoeuib.ttf"),
        ("/System/Library/Fonts/Supplemental/Arial.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf"),
        ("/Library/Fonts/Arial.ttf", "/Library/Fonts/Arial Bold.ttf"),
    };

    /// <summary>The first font found, with its bold face when that exists too; null when none is there.</summary>
    public static (string Regular, string? Bold)? Find()
    {
        // Only the regular face decides. If it exists without its bold, the search still stops and
        // Bold is null, even when a later pair has both.
        foreach (var (regular, bold) in Candidates)
            if (File.Exists(regular)) return (regular, File.Exists(bold) ? bold : null);
        // Callers must be ready for null and bring a font of their own.
        return null;
    }
}
