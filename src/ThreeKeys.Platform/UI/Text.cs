namespace ThreeKeys.Platform.UI;

public enum TextAnchor { UpperLeft, UpperCenter, UpperRight, MiddleLeft, MiddleCenter, MiddleRight, LowerLeft, LowerCenter, LowerRight }

/// <summary>A text label of the interface.</summary>
public sealed class Text : Component
{
    public string text = "";
    public Color color = Color.white;
    public int fontSize = 32;
    public bool bold;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
}
