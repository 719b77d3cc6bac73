using System.Globalization;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>Counts as label texts, made once each so counting labels do not allocate every step.</summary>
internal static class CountLabels
{
    private static readonly string[] Small = Make(1000);

    public static string Of(int count) => (uint)count < (uint)Small.Length ? Small[count] : count.ToString(CultureInfo.InvariantCulture);

    private static string[] Make(int count)
    {
        var labels = new string[count];
        for (var i = 0; i < count; i++) labels[i] = i.ToString(CultureInfo.InvariantCulture);
        return labels;
    }
}
