using System.Reflection;
using ThreeKeys.Game.Core;

namespace ThreeKeys.Game.Tests.Core;

/// <summary>Records with a different value in every place, and a field-by-field comparison.</summary>
internal static class SampleRecords
{
    public static FieldInfo[] Fields => typeof(SaveObject).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>Every single value and every array entry differs from the default and from each other;
    /// arrays have the lengths the game needs plus a few (the file keeps whatever length it holds).</summary>
    public static SaveObject Distinct(int seed = 1)
    {
        var record = new SaveObject();
        var next = seed * 1000;
        foreach (var field in Fields)
        {
            var fieldIndex = next;
            if (field.FieldType == typeof(int)) field.SetValue(record, next++ * 7 - 3);
            else if (field.FieldType == typeof(float)) field.SetValue(record, next++ * 0.37f - 1.5f);
            else if (field.FieldType == typeof(int[]))
                field.SetValue(record, Enumerable.Range(0, 60 + fieldIndex % 5).Select(i => next++ * (i % 2 == 0 ? 1 : -1)).ToArray());
            else if (field.FieldType == typeof(float[]))
                field.SetValue(record, Enumerable.Range(0, 8 + fieldIndex % 3).Select(i => next++ * 0.25f - 100f).ToArray());
            else throw new InvalidOperationException($"unexpected field type {field.FieldType}");
        }
        // Values at the edges of their types survive too.
        record.karakterId = int.MinValue;
        record.CoinPara = int.MaxValue;
        record.canFillAmount = float.Epsilon;
        record.skillDegerler[0] = float.NaN;
        record.skillDegerler[1] = float.NegativeInfinity;
        record.skillDegerler[2] = -0f;
        return record;
    }

    public static void AssertSame(SaveObject expected, SaveObject actual)
    {
        foreach (var field in Fields)
        {
            var want = field.GetValue(expected);
            var got = field.GetValue(actual);
            switch (want)
            {
                case int[] ints: Assert.Equal(ints, (int[]?)got); break;
                case float[] floats: AssertSameBits(field.Name, floats, (float[]?)got); break;
                case float f: Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits((float)got!)); break;
                default: Assert.Equal(want, got); break;
            }
        }
    }

    private static void AssertSameBits(string name, float[] expected, float[]? actual)
    {
        Assert.NotNull(actual);
        Assert.True(expected.Length == actual.Length, $"{name}: length {actual.Length}, expected {expected.Length}");
        for (var i = 0; i < expected.Length; i++)
            Assert.True(BitConverter.SingleToInt32Bits(expected[i]) == BitConverter.SingleToInt32Bits(actual[i]), $"{name}[{i}]: {actual[i]}, expected {expected[i]}");
    }
}
