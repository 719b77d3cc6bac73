using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Rewards;

public sealed partial class GercekZaman
{
    private const string Member = "utc_datetime";
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss.ff";
    private const int TimeLength = 22;

    /// <summary>ISO 8601 with two to seven decimals of the seconds, in UTC: no zone, "Z" or a zero offset.</summary>
    [GeneratedRegex(@"^[0-9]{4}-[0-9]{2}-[0-9]{2}T[0-9]{2}:[0-9]{2}:[0-9]{2}\.[0-9]{2,7}(Z|[+-]00:00)?$", RegexOptions.CultureInvariant)]
    private static partial Regex UtcTimeText();

    private static readonly JsonDocumentOptions AnswerOptions = new() { AllowDuplicateProperties = false, MaxDepth = 16 };

    /// <summary>
    /// The service's time from an answer: only a 200 whose body is a JSON object with a well-formed
    /// "utc_datetime" text. The first 22 characters (date, time, two decimals) are the time.
    /// </summary>
    internal static bool TryReadAnswer(HttpRequestHandle answer, out DateTime utc)
    {
        utc = default;
        if (!answer.Succeeded || answer.Status != 200 || answer.Text is null) return false;
        try
        {
            using var document = JsonDocument.Parse(answer.Text, AnswerOptions);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            if (!document.RootElement.TryGetProperty(Member, out var member) || member.ValueKind != JsonValueKind.String) return false;
            var text = member.GetString()!;
            return UtcTimeText().IsMatch(text) &&
                   DateTime.TryParseExact(text[..TimeLength], TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out utc);
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
