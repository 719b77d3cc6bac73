namespace ThreeKeys.Game.Content.Sounds.Synthesis;

/// <summary>The one format every generated sound uses: mono float samples in [-1, 1].</summary>
public static class Pcm
{
    public const int SampleRate = 22050;
    public const float SampleTime = 1f / SampleRate;

    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    public static float[] Buffer(float seconds) => new float[Frames(seconds)];
}
