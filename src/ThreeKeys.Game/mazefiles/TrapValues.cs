using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.MazeFiles;

/// <summary>The scene values a generated trap gets: its class's usual values, start delays drawn so neighbours
/// don't move in step, speeds raised with the level.</summary>
internal static class TrapValues
{
    private const float MaxDelay = 2.5f;

    public static Dictionary<string, TrapValue> Draw(TrapClass trapClass, int level, IRandom random)
    {
        var values = new Dictionary<string, TrapValue>(StringComparer.Ordinal);
        foreach (var parameter in trapClass.Parameters)
            values[parameter.Name] = parameter.Role switch
            {
                ParameterRole.Delay => TrapValue.Of(random.Tenths(0f, MaxDelay)),
                ParameterRole.Speed => TrapValue.Of(MathF.Round(parameter.Default.Float * LevelDifficulty.SpeedFactor(level) * 10f) / 10f),
                _ => parameter.Default,
            };
        return values;
    }
}
