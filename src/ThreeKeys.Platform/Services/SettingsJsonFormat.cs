/*
 * Turns a dictionary of typed settings into indented JSON and back. Writing sorts the entries into
 * one section per kind; reading takes the kind from the section's name and merges the sections
 * into one dictionary. Faults in the structure reject the whole file, while a value that does not
 * fit its section costs only its own key.
 */
using System.Text.Json;

namespace ThreeKeys.Platform.Services;

/// <summary>
/// The settings file: {"ints":{..},"floats":{..},"strings":{..}}. Floats are written in their
/// shortest exact form; NaN and the infinities, which JSON numbers cannot hold, as text.
/// </summary>
internal static class SettingsJsonFormat
{
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";
    private const string StringsSection = "strings";

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };
    /// <summary>
    /// A name repeated within one object makes the parse throw, which TryRead reports as an
    /// unreadable file.
    /// </summary>
    private static readonly JsonDocumentOptions ReaderOptions = new() { AllowDuplicateProperties = false };

    public static void Write(Stream output, IReadOnlyDictionary<string, SettingValue> values)
    {
        // Disposing the writer flushes its buffer into the stream but leaves the stream open, so
        // the caller can still force it to disk.
        using var writer = new Utf8JsonWriter(output, WriterOptions);
        writer.WriteStartObject();
        WriteSection(writer, IntsSection, SettingKind.Int, values);
        WriteSection(writer, FloatsSection, SettingKind.Float, values);
        WriteSection(writer, StringsSection, SettingKind.Text, values);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Reads a whole file; on failure <paramref name="problem"/> says what is wrong with it. A value of
    /// the wrong type for its section is left out and said in <paramref name="dropped"/>.
    /// </summary>
    public static bool TryRead(ReadOnlyMemory<byte> bytes, out Dictionary<string, SettingValue> values, out List<string> dropped, out string problem)
    {
        // Ordinal keys: "Volume" and "volume" are two settings.
        values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        dropped = new List<string>();
        var span = bytes.Span;
        // Skips a UTF-8 byte order mark, which some editors add and the JSON parser rejects.
        if (span.Length >= 3 && span[0] == 0xEF && span[1] == 0xBB && span[2] == 0xBF) bytes = bytes[3..];
        try
        {
            using var document = JsonDocument.Parse(bytes, ReaderOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                problem = "the top level is not an object";
                return false;
            }
            foreach (var section in root.EnumerateObject())
            {
                // A failure here can leave entries from earlier sections in values, so callers may
                // use them only when the result is true.
                if (!TryReadSection(section, values, dropped, out problem)) return false;
            }
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
    }

    private static void WriteSection(Utf8JsonWriter writer, string name, SettingKind kind, IReadOnlyDictionary<string, SettingValue> values)
    {
        writer.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            // Each call walks the whole dictionary and keeps one kind, so three calls write every
            // entry once.
            if (value.Kind != kind) continue;
            switch (kind)
            {
                case SettingKind.Int: writer.WriteNumber(key, value.Int); break;
                // The finite check must come first, because WriteNumber throws on NaN and the
                // infinities.
                case SettingKind.Float when float.IsFinite(value.Float): writer.WriteNumber(key, value.Float); break;
                case SettingKind.Float: writer.WriteString(key, NonFiniteText(value.Float)); break;
                default: writer.WriteString(key, value.Text); break;
            }
        }
        writer.WriteEndObject();
    }

    private static bool TryReadSection(JsonProperty section, Dictionary<string, SettingValue> values, List<string> dropped, out string problem)
    {
        SettingKind kind;
        switch (section.Name)
        {
            case IntsSection: kind = SettingKind.Int; break;
            case FloatsSection: kind = SettingKind.Float; break;
            case StringsSection: kind = SettingKind.Text; break;
            // An unknown section fails the file, but a missing one is fine: "{}" reads as no
            // settings.
            default:
                problem = $"unknown section \"{section.Name}\"";
                return false;
        }
        if (section.Value.ValueKind != JsonValueKind.Object)
        {
            problem = $"section \"{section.Name}\" is not an object";
            return false;
        }
        foreach (var entry in section.Value.EnumerateObject())
        {
            // The parser catches repeats inside one section; this catches a key shared by two,
            // such as "a" in both ints and floats, since a key can hold only one value. A dropped
            // entry was never added, so the same key in a later section is still accepted.
            if (values.ContainsKey(entry.Name))
            {
                problem = $"\"{entry.Name}\" appears more than once";
                return false;
            }
            if (!TryReadValue(kind, entry.Value, out var value))
            {
                dropped.Add($"\"{entry.Name}\" in \"{section.Name}\" is not a {kind.ToString().ToLowerInvariant()} value");
                continue;
            }
            values.Add(entry.Name, value);
        }
        problem = "";
        return true;
    }

    private static bool TryReadValue(SettingKind kind, JsonElement element, out SettingValue value)
    {
        value = default;
        switch (kind)
        {
            // A number that is no 32-bit integer, such as 1.5 or 3000000000, fails the guard, ends
            // in the default case and is dropped.
            case SettingKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i):
                value = SettingValue.Of(i);
                return true;
            // The section decides the type, not the look of the number: 3 under floats becomes 3f.
            case SettingKind.Float when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var f):
                value = SettingValue.Of(f);
                return true;
            case SettingKind.Float when element.ValueKind == JsonValueKind.String && TryParseNonFinite(element.GetString(), out var nf):
                value = SettingValue.Of(nf);
                return true;
            case SettingKind.Text when element.ValueKind == JsonValueKind.String:
                value = SettingValue.Of(element.GetString() ?? "");
                return true;
            default:
                return false;
        }
    }

    private const string NaNText = "NaN";
    private const string PositiveInfinityText = "Infinity";
    private const string NegativeInfinityText = "-Infinity";

    /// <summary>
    /// Meant for non-finite values only; WriteSection has already sent the finite ones down another
    /// path.
    /// </summary>
    private static string NonFiniteText(float value) =>
        float.IsNaN(value) ? NaNText : value > 0 ? PositiveInfinityText : NegativeInfinityText;

    private static bool TryParseNonFinite(string? text, out float value)
    {
        value = text switch
        {
            NaNText => float.NaN,
            PositiveInfinityText => float.PositiveInfinity,
            NegativeInfinityText => float.NegativeInfinity,
            _ => 0f,
        };
        // The fallback 0 is finite, so unknown text gives false. Matching is exact: "NaN" is
        // accepted, while "nan" becomes 0 and is refused.
        return !float.IsFinite(value);
    }
}
