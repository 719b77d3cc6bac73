namespace ThreeKeys.Platform.UI;

/// <summary>Something drawn in a canvas: an image or a text. Only graphics take pointer events.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    /// <summary>Whether it takes pointer events (and so blocks what lies behind it).</summary>
    public bool raycastTarget = true;

    /// <summary>The colour a button that uses this graphic as its target tints it with.</summary>
    internal Button? TintSource;

    /// <summary>The colour to draw with: the own colour times the tint of the button that targets it.</summary>
    public Color drawColor => TintSource is { } button && button.targetGraphic == this ? color * button.currentTint : color;
}
