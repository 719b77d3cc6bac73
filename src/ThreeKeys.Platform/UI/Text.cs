namespace ThreeKeys.Platform.UI;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text label of the interface, laid out inside its rectangle. Sizes are in canvas units.</summary>
public sealed class Text : Graphic
{
    public string text = "";
    public int fontSize = 32;
    public bool bold;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    /// <summary>Breaks lines at spaces to stay inside the rectangle's width.</summary>
    public bool wrap = true;
    /// <summary>Shrinks the size (down to <see cref="bestFitMinSize"/>) until the text fits the rectangle.</summary>
    public bool bestFit;
    public int bestFitMinSize = 10;
    public float lineSpacing = 1f;
}
