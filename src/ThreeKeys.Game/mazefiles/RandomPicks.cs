using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.MazeFiles;

/// <summary>Choices the generator makes from lists, drawn from its seeded random numbers.</summary>
internal static class RandomPicks
{
    public static T Pick<T>(this IRandom random, IReadOnlyList<T> items) => items[random.Range(0, items.Count)];

    public static void Shuffle<T>(this IRandom random, IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = random.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    /// <summary>A number from min to max in steps of 0.1.</summary>
    public static float Tenths(this IRandom random, float min, float max) =>
        random.Range((int)MathF.Round(min * 10f), (int)MathF.Round(max * 10f) + 1) / 10f;
}
