namespace ThreeKeys.Platform.Rendering;

public enum TextureWrapMode { Repeat, Clamp }

public enum FilterMode { Point, Bilinear }

/// <summary>
/// A picture for meshes: RGBA pixels made by code, bottom row first (texture coordinate v = 0 is the
/// bottom). Pixel edits are seen by the renderer after <see cref="Apply"/>. A painted texture makes its
/// pixels when they are first read, and can let them go once the renderer holds its own copy.
/// </summary>
public sealed class Texture2D
{
    private readonly Lock _gate = new();
    private volatile byte[]? _pixels;
    private Func<byte[]>? _paint;

    public Texture2D(int width, int height, string name = "Texture")
    {
        CheckSize(width, height);
        this.width = width;
        this.height = height;
        this.name = name;
        _pixels = new byte[width * height * 4];
    }

    private Texture2D(int width, int height, string name, Func<byte[]> paint)
    {
        CheckSize(width, height);
        this.width = width;
        this.height = height;
        this.name = name;
        _paint = paint;
    }

    /// <summary>
    /// A texture whose pixels <paramref name="paint"/> makes (RGBA, rows from the bottom) when they are first read,
    /// and again if they are read after <see cref="ReleasePixels"/>; it must paint the same picture each time.
    /// </summary>
    public static Texture2D Painted(int width, int height, string name, Func<byte[]> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return new Texture2D(width, height, name, paint);
    }

    private static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture has at least one pixel.");
    }

    public string name { get; set; }
    public int width { get; }
    public int height { get; }
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Repeat;
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public bool mipmaps { get; set; } = true;
    /// <summary>Bumped by <see cref="Apply"/>.</summary>
    public int Version { get; private set; }

    /// <summary>Four bytes per pixel, rows from the bottom; a painted texture paints them now if it does not hold them.</summary>
    public ReadOnlySpan<byte> Pixels => Held();

    /// <summary>Whether a painter can make the pixels again, so they may be let go.</summary>
    public bool IsPainted => _paint is not null;

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool HoldsPixels => _pixels is not null;

    /// <summary>
    /// Lets a painted texture's pixels go, for one the renderer has uploaded; they are painted again if read. A
    /// texture with no painter, or one whose pixels were edited, keeps them.
    /// </summary>
    public void ReleasePixels()
    {
        lock (_gate)
            if (_paint is not null) _pixels = null;
    }

    public void SetPixel(int x, int y, Color color)
    {
        var i = Index(x, y);
        var pixels = Owned();
        pixels[i] = ToByte(color.r);
        pixels[i + 1] = ToByte(color.g);
        pixels[i + 2] = ToByte(color.b);
        pixels[i + 3] = ToByte(color.a);
    }

    public Color GetPixel(int x, int y)
    {
        var i = Index(x, y);
        var pixels = Held();
        return new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    /// <summary>Replaces every pixel from RGBA bytes, rows from the bottom.</summary>
    public void SetPixels(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        rgba.CopyTo(Owned());
    }

    /// <summary>Publishes the edits to the renderer.</summary>
    public void Apply() => Version++;

    private byte[] Held()
    {
        if (_pixels is { } held) return held;
        lock (_gate) return HeldLocked();
    }

    /// <summary>The pixels, to be edited: from now on they are this texture's own and are never let go.</summary>
    private byte[] Owned()
    {
        if (_paint is null && _pixels is { } own) return own;
        lock (_gate)
        {
            var pixels = HeldLocked();
            _paint = null;
            return pixels;
        }
    }

    private byte[] HeldLocked()
    {
        if (_pixels is not null) return _pixels;
        var painted = _paint!();
        if (painted.Length != width * height * 4) throw new InvalidOperationException($"The painter of {name} gave {painted.Length} bytes for {width}x{height} pixels.");
        return _pixels = painted;
    }

    private int Index(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) throw new ArgumentOutOfRangeException(nameof(x), "The pixel lies outside the texture.");
        return (y * width + x) * 4;
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Mathf.Clamp01(value) * 255f);
}
