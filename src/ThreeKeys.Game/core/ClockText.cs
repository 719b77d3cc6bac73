using System.Globalization;

namespace ThreeKeys.Game.Core;

/// <summary>The one text form of date-times the game shows and stores: day, two-digit month, year, 24-hour time.</summary>
public static class ClockText
{
    public const string Format = "d.MM.yyyy HH:mm:ss";
    /// <summary>The text of the unset time.</summary>
    public static readonly string Unset = Write(DateTime.MinValue);

    public static string Write(DateTime time) => time.ToString(Format, CultureInfo.InvariantCulture);

    public static bool TryRead(string text, out DateTime time) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
