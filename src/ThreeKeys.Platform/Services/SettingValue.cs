/*
 * Holds an int, a float or a text in one comparable value, so that a single dictionary can store
 * all three. Values are made through the Of overloads, which set the kind and give the other
 * fields fixed fillers; readers check Kind before taking a field.
 */
namespace ThreeKeys.Platform.Services;

public enum SettingKind { Int, Float, Text }

/// <summary>One stored value with its type; only the field of its kind is meaningful.</summary>
public readonly struct SettingValue : IEquatable<SettingValue>
{
    private SettingValue(SettingKind kind, int intValue, float floatValue, string? text)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        // Turns a null text into an empty one, so Of((string)null) equals Of("").
        Text = text ?? "";
    }

    public SettingKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string Text { get; }

    public static SettingValue Of(int value) => new(SettingKind.Int, value, 0f, null);
    public static SettingValue Of(float value) => new(SettingKind.Float, 0, value, null);
    public static SettingValue Of(string value) => new(SettingKind.Text, 0, 0f, value);

    /// <summary>Floats compare by bits, so NaN equals itself and 0 differs from -0.</summary>
    public bool Equals(SettingValue other) =>
        Kind == other.Kind && Kind switch
        {
            SettingKind.Int => Int == other.Int,
            SettingKind.Float => BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float),
            _ => string.Equals(Text, other.Text, StringComparison.Ordinal),
        };

    public override bool Equals(object? obj) => obj is SettingValue other && Equals(other);
    /// <summary>
    /// Hashes the float by its bits to agree with Equals: 0 and -0 are unequal there and feed
    /// different bits in here.
    /// </summary>
    public override int GetHashCode() => HashCode.Combine(Kind, Int, BitConverter.SingleToInt32Bits(Float), Text);
    public static bool operator ==(SettingValue left, SettingValue right) => left.Equals(right);
    public static bool operator !=(SettingValue left, SettingValue right) => !left.Equals(right);
}
