namespace ThreeKeys.Game.Content.Sounds.Synthesis;

/// <summary>Table sine with linear interpolation; phase in cycles. Far cheaper than MathF.Sin per sample.</summary>
public static class SineTable
{
    private const int Size = 4096;
    private static readonly float[] Table = Build();

    private static float[] Build()
    {
        var table = new float[Size + 1];
        for (var i = 0; i <= Size; i++) table[i] = MathF.Sin(2f * MathF.PI * i / Size);
        return table;
    }

    public static float Sin(double phase)
    {
        var position = (phase - Math.Floor(phase)) * Size;
        var index = (int)position;
        var fraction = (float)(position - index);
        return Table[index] + (Table[index + 1] - Table[index]) * fraction;
    }
}
