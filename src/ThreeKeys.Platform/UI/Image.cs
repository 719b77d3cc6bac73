namespace ThreeKeys.Platform.UI;

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A coloured, optionally textured and partly filled rectangle of the interface.</summary>
public sealed class Image : Component
{
    public Color color = Color.white;
    public Sprite? sprite;
    public float fillAmount = 1f;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Whether the fill amount applies; otherwise the whole image shows.</summary>
    public bool filled;
    /// <summary>Whether the image takes pointer events (and so blocks what lies behind it).</summary>
    public bool raycastTarget = true;
}
