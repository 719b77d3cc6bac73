using System.Globalization;

namespace ThreeKeys.Game.Skill;

/// <summary>Whole seconds as label text ("0" format), kept so a countdown shown every frame makes no new strings.</summary>
internal static class SecondsText
{
    private static readonly string[] Cache = new string[1000];

    public static string Of(float seconds)
    {
        var whole = (int)MathF.Round(MathF.Max(seconds, 0f), MidpointRounding.AwayFromZero);
        if (whole >= Cache.Length) return whole.ToString(CultureInfo.InvariantCulture);
        return Cache[whole] ??= whole.ToString(CultureInfo.InvariantCulture);
    }
}
