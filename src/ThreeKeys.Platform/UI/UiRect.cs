using System.Numerics;

namespace ThreeKeys.Platform.UI;

/// <summary>An axis-aligned rectangle of the interface: its lower-left corner and its size, y up.</summary>
public readonly record struct UiRect(float x, float y, float width, float height)
{
    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    public bool Contains(Vector2 point) => point.X >= x && point.X <= x + width && point.Y >= y && point.Y <= y + height;

    /// <summary>The point at a normalised position inside the rectangle, (0, 0) lower left, (1, 1) upper right.</summary>
    public Vector2 PointAt(Vector2 normalised) => new(x + width * normalised.X, y + height * normalised.Y);
}
