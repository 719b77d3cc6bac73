/*
 * Stores a trap value and converts it to and from the text of a level file. Type tells which of
 * the two arrays is filled: numbers for Float, Int and FloatList, flags for Bool and BoolList,
 * with the other left empty. Values are made through Of, List or TryParse, and Format writes text
 * that TryParse reads back given the same type and length.
 */
using System.Globalization;

namespace ThreeKeys.Game.MazeFiles;

/// <summary>One scene value of a trap: a number, a flag or a fixed-length list of either.</summary>
public sealed class TrapValue
{
    private readonly float[] _numbers;
    private readonly bool[] _flags;

    /// <summary>
    /// Keeps the arrays without copying them, so callers must hand over ones nobody else will
    /// change. List clones its input for this reason, and TryParse passes arrays it has just made.
    /// </summary>
    private TrapValue(ParameterType type, float[] numbers, bool[] flags)
    {
        Type = type;
        _numbers = numbers;
        _flags = flags;
    }

    public ParameterType Type { get; }
    /// <summary>
    /// Read the property that fits Type: asking a flag for Float, or a number for Bool, indexes an
    /// empty array and throws.
    /// </summary>
    public float Float => _numbers[0];
    /// <summary>
    /// Whole numbers are held as float, which is exact only up to 16,777,216 in size.
    /// </summary>
    public int Int => (int)_numbers[0];
    public bool Bool => _flags[0];
    public IReadOnlyList<float> Floats => _numbers;
    public IReadOnlyList<bool> Bools => _flags;
    /// <summary>Entries in the value: 1 for a single number or flag.</summary>
    public int Length => Type is ParameterType.Bool or ParameterType.BoolList ? _flags.Length : _numbers.Length;

    public static TrapValue Of(float value) => new(ParameterType.Float, [value], []);
    public static TrapValue Of(int value) => new(ParameterType.Int, [value], []);
    public static TrapValue Of(bool value) => new(ParameterType.Bool, [], [value]);
    public static TrapValue List(params float[] values) => new(ParameterType.FloatList, (float[])values.Clone(), []);
    public static TrapValue List(params bool[] values) => new(ParameterType.BoolList, [], (bool[])values.Clone());

    public string Format() => Type switch
    {
        ParameterType.Float => FormatNumber(_numbers[0]),
        ParameterType.Int => Int.ToString(CultureInfo.InvariantCulture),
        ParameterType.Bool => FormatFlag(_flags[0]),
        ParameterType.FloatList => string.Join(',', Array.ConvertAll(_numbers, FormatNumber)),
        _ => string.Join(',', Array.ConvertAll(_flags, FormatFlag)),
    };

    /// <summary>Reads a value of the given type; lists must have exactly <paramref name="length"/> entries.</summary>
    public static bool TryParse(ParameterType type, int length, string text, out TrapValue value)
    {
        // Gives the out value something non-null for the failing paths. When a case's guard fails,
        // control falls to default and returns false.
        value = Of(0f);
        switch (type)
        {
            case ParameterType.Float when TryNumber(text, out var number):
                value = Of(number);
                return true;
            case ParameterType.Int when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole):
                value = Of(whole);
                return true;
            case ParameterType.Bool when TryFlag(text, out var flag):
                value = Of(flag);
                return true;
            case ParameterType.FloatList:
            {
                var parts = text.Split(',');
                var numbers = new float[parts.Length];
                for (var i = 0; i < parts.Length; i++)
                    if (!TryNumber(parts[i], out numbers[i])) return false;
                value = new TrapValue(type, numbers, []);
                // A list of the wrong length still sets value, so go by the result: "3,6" passes
                // for length 2 and fails for 3.
                return parts.Length == length;
            }
            case ParameterType.BoolList:
            {
                var parts = text.Split(',');
                var flags = new bool[parts.Length];
                for (var i = 0; i < parts.Length; i++)
                    if (!TryFlag(parts[i], out flags[i])) return false;
                value = new TrapValue(type, [], flags);
                return parts.Length == length;
            }
            default:
                return false;
        }
    }

    private static string FormatNumber(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    private static string FormatFlag(bool value) => value ? "true" : "false";

    /// <summary>
    /// Thousands separators and spaces are not accepted, so a comma can only divide list entries.
    /// The finite check turns away "NaN" and infinities.
    /// </summary>
    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent, CultureInfo.InvariantCulture, out value)
        && float.IsFinite(value);

    /// <summary>
    /// Only the exact lower-case words count; "True" or "1" fails, leaving value false.
    /// </summary>
    private static bool TryFlag(string text, out bool value)
    {
        value = text == "true";
        return value || text == "false";
    }
}
