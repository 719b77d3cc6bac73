using System.Runtime.InteropServices;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>The few GL calls raylib does not wrap, taken from the system's GL library.</summary>
internal static unsafe class GlNative
{
    private const int DepthBufferBit = 0x100;
    private const int Texture2D = 0x0DE1;
    private const int CompareMode = 0x884C;
    private const int CompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const int MinFilter = 0x2801;
    private const int MagFilter = 0x2800;
    private const int Linear = 0x2601;
    private const int WrapS = 0x2802;
    private const int WrapT = 0x2803;
    private const int ClampToEdge = 0x812F;
    private const int SwizzleR = 0x8E42;
    private const int SwizzleG = 0x8E43;
    private const int SwizzleB = 0x8E44;
    private const int SwizzleA = 0x8E45;
    private const int One = 1;
    private const int DepthComponent = 0x1902;
    private const int DepthComponent16 = 0x81A5;
    private const int UnsignedShort = 0x1403;
    private const int Red = 0x1903;
    private const int MaxLevel = 0x813D;
    private const int LinearMipmapLinear = 0x2703;
    private const int Rgba = 0x1908;
    private const int Rgba8 = 0x8058;
    private const int UnsignedByte = 0x1401;

    private static readonly nint Library = Open();
    private static readonly delegate* unmanaged<void> FinishCall = (delegate* unmanaged<void>)Export("glFinish");
    private static readonly delegate* unmanaged<int, void> ClearCall = (delegate* unmanaged<int, void>)Export("glClear");
    private static readonly delegate* unmanaged<int, uint, void> BindTextureCall = (delegate* unmanaged<int, uint, void>)Export("glBindTexture");
    private static readonly delegate* unmanaged<int, int, int, void> TexParameterCall = (delegate* unmanaged<int, int, int, void>)Export("glTexParameteri");
    private static readonly delegate* unmanaged<int, uint*, void> GenTexturesCall = (delegate* unmanaged<int, uint*, void>)Export("glGenTextures");
    private static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2DCall =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Export("glTexImage2D");

    private static nint Open()
    {
        foreach (var name in (string[])["libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"])
            if (NativeLibrary.TryLoad(name, out var library)) return library;
        throw new DllNotFoundException("No OpenGL library was found.");
    }

    private static nint Export(string name) =>
        NativeLibrary.TryGetExport(Library, name, out var address) ? address : throw new EntryPointNotFoundException(name);

    /// <summary>Waits until the GPU has done everything asked of it so far.</summary>
    public static void Finish() => FinishCall();

    /// <summary>Clears the depth of the current target, leaving its colour.</summary>
    public static void ClearDepth() => ClearCall(DepthBufferBit);

    /// <summary>
    /// A square 16-bit depth texture for a shadow map, answering a shadow sampler's lookups with the
    /// comparison filtered over the four nearest texels, clamped at its edges.
    /// </summary>
    public static uint ShadowDepthTexture(int size)
    {
        uint texture;
        GenTexturesCall(1, &texture);
        BindTextureCall(Texture2D, texture);
        TexImage2DCall(Texture2D, 0, DepthComponent16, size, size, 0, DepthComponent, UnsignedShort, null);
        TexParameterCall(Texture2D, CompareMode, CompareRefToTexture);
        TexParameterCall(Texture2D, CompareFunc, LessOrEqual);
        TexParameterCall(Texture2D, MinFilter, Linear);
        TexParameterCall(Texture2D, MagFilter, Linear);
        TexParameterCall(Texture2D, WrapS, ClampToEdge);
        TexParameterCall(Texture2D, WrapT, ClampToEdge);
        BindTextureCall(Texture2D, 0);
        return texture;
    }

    /// <summary>Makes a one-channel texture read as white with its channel as the alpha.</summary>
    public static void ReadAsCoverage(uint texture)
    {
        BindTextureCall(Texture2D, texture);
        TexParameterCall(Texture2D, SwizzleR, One);
        TexParameterCall(Texture2D, SwizzleG, One);
        TexParameterCall(Texture2D, SwizzleB, One);
        TexParameterCall(Texture2D, SwizzleA, Red);
        BindTextureCall(Texture2D, 0);
    }

    /// <summary>
    /// A texture from its RGBA mipmap levels laid one after another, each side halved down to 1. The number of
    /// levels is set before the first is given, so the driver makes room for the whole chain at once instead of
    /// holding each level apart until the first draw.
    /// </summary>
    public static uint MipmappedTexture(ReadOnlySpan<byte> levels, int width, int height, int count)
    {
        uint texture;
        GenTexturesCall(1, &texture);
        BindTextureCall(Texture2D, texture);
        TexParameterCall(Texture2D, MaxLevel, count - 1);
        TexParameterCall(Texture2D, MinFilter, LinearMipmapLinear);
        var offset = 0;
        fixed (byte* data = levels)
            for (var level = 0; level < count; level++)
            {
                TexImage2DCall(Texture2D, level, Rgba8, width, height, 0, Rgba, UnsignedByte, data + offset);
                offset += width * height * 4;
                width = Math.Max(1, width / 2);
                height = Math.Max(1, height / 2);
            }
        BindTextureCall(Texture2D, 0);
        return texture;
    }
}
