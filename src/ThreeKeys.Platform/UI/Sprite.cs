namespace ThreeKeys.Platform.UI;

/// <summary>
/// A picture for the interface: RGBA pixels made by code, top row first. A painted sprite makes its pixels when
/// they are first read and can let them go once the window holds its own copy; its pixels are not to be edited.
/// </summary>
public sealed class Sprite
{
    private readonly Lock _gate = new();
    private readonly Func<byte[]>? _paint;
    private volatile byte[]? _pixels;
    private volatile bool _letGo;

    public Sprite(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        this.name = name;
        this.width = width;
        this.height = height;
        _pixels = rgba;
    }

    private Sprite(string name, int width, int height, Func<byte[]> paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite has at least one pixel.");
        this.name = name;
        this.width = width;
        this.height = height;
        _paint = paint;
    }

    /// <summary>
    /// A sprite whose pixels <paramref name="paint"/> makes when they are first read, and again if they are read after
    /// <see cref="ReleasePixels"/>; it must paint the same picture each time.
    /// </summary>
    public static Sprite Painted(string name, int width, int height, Func<byte[]> paint)
    {
        ArgumentNullException.ThrowIfNull(paint);
        return new Sprite(name, width, height, paint);
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }

    /// <summary>Four bytes a pixel, top row first; a painted sprite paints them now if it does not hold them.</summary>
    public byte[] pixels
    {
        get
        {
            if (_pixels is { } held) return held;
            lock (_gate)
            {
                if (_pixels is not null) return _pixels;
                var painted = _paint!();
                if (painted.Length != width * height * 4)
                    throw new InvalidOperationException($"The painter of {name} gave {painted.Length} bytes for {width}x{height} pixels.");
                return _pixels = painted;
            }
        }
    }

    /// <summary>Whether a painter can make the pixels again, so they may be let go.</summary>
    public bool IsPainted => _paint is not null;

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool HoldsPixels => _pixels is not null;

    /// <summary>Lets a painted sprite's pixels go, for one the window has uploaded; a sprite made from pixels keeps them.</summary>
    public void ReleasePixels()
    {
        if (_paint is null) return;
        lock (_gate)
        {
            _pixels = null;
            _letGo = true;
        }
    }

    /// <summary>Paints the pixels ahead of their first use, unless they were already used and let go.</summary>
    public void PaintAhead()
    {
        if (!_letGo) _ = pixels;
    }
}
