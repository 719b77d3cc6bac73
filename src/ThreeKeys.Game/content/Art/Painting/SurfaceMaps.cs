using System.Numerics;
using System.Runtime.CompilerServices;

namespace ThreeKeys.Game.Content.Art;

/// <summary>A colour map and a height map of one tile, painted first and lit last.</summary>
internal sealed class SurfaceMaps
{
    public SurfaceMaps(int size)
    {
        Size = size;
        Albedo = new Vector3[size * size];
        Heights = new float[size * size];
    }

    public int Size { get; }
    public Vector3[] Albedo { get; }
    public float[] Heights { get; }

    public PixelImage Lit(float strength, float ambient = 0.55f) => Relief.Light(Size, Size, Albedo, Heights, strength, ambient);

    /// <summary>The same surface turned on its diagonal: rows become columns.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public SurfaceMaps Transposed()
    {
        var turned = new SurfaceMaps(Size);
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            turned.Albedo[x * Size + y] = Albedo[y * Size + x];
            turned.Heights[x * Size + y] = Heights[y * Size + x];
        }
        return turned;
    }
}
