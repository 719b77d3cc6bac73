/*
 * Packs unit normals with GpuMesh.PackNormal and decodes them here, ten bits an axis, to bound the
 * error.
 */
using System.Numerics;
using ThreeKeys.Desktop.Rendering;

namespace ThreeKeys.Desktop.Tests.Rendering;

public class GpuMeshTests
{
    private static float Unpack(uint packed, int shift)
    {
        var bits = (int)(packed >> shift & 0x3FF);
        // Sign-extends ten-bit two's complement: 1023 becomes -1 and 513 becomes -511.
        if (bits >= 512) bits -= 1024;
        // -512 / 511 falls just below -1, hence the clamp.
        return MathF.Max(bits / 511f, -1f);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, -1f, 0f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(-0.6f, 0.64f, -0.48f)]
    [InlineData(0.577f, -0.577f, 0.577f)]
    public void Packed_normals_read_back_as_the_same_direction(float x, float y, float z)
    {
        var n = Vector3.Normalize(new Vector3(x, y, z));
        var packed = GpuMesh.PackNormal(n);
        var back = new Vector3(Unpack(packed, 0), Unpack(packed, 10), Unpack(packed, 20));
        Assert.True(Vector3.Distance(n, back) < 0.003f, $"{n} came back as {back}");
        // The two bits above the three axes must stay clear.
        Assert.Equal(0u, packed >> 30);
    }
}
