using System.Numerics;

namespace ThreeKeys.Game.Content.Art;

/// <summary>Small colour and ramp helpers for the painters.</summary>
internal static class Shade
{
    public static Vector3 Rgb(int hex) => new((hex >> 16 & 0xff) / 255f, (hex >> 8 & 0xff) / 255f, (hex & 0xff) / 255f);

    public static Vector3 Mix(Vector3 a, Vector3 b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    public static float Smooth(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Grey level of a colour.</summary>
    public static float Luma(Vector3 c) => c.X * 0.299f + c.Y * 0.587f + c.Z * 0.114f;

    /// <summary>Shortest distance between two coordinates on a circle of the given period.</summary>
    public static float WrappedDistance(float a, float b, float period)
    {
        var d = MathF.Abs(a - b) % period;
        return MathF.Min(d, period - d);
    }
}
