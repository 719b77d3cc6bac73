namespace ThreeKeys.Platform.UI;

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A coloured, optionally textured and partly filled rectangle of the interface.</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public float fillAmount = 1f;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Whether the fill amount applies; otherwise the whole image shows.</summary>
    public bool filled;
    /// <summary>
    /// Where the fill starts: horizontal 0 left, 1 right; vertical 0 bottom, 1 top;
    /// radial 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int fillOrigin;
    /// <summary>Radial fills run clockwise from their origin.</summary>
    public bool fillClockwise = true;
    /// <summary>Rounds the corners of an untextured image, in canvas units.</summary>
    public float cornerRadius;
}
