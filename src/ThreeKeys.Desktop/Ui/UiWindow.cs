using System.Numerics;
using Raylib_cs;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Desktop.Ui;

/// <summary>From the interface's window pixels (origin bottom left) to raylib's (origin top left).</summary>
internal static class UiWindow
{
    public static Matrix3x2 FlipY(int windowHeight) => new(1f, 0f, 0f, -1f, 0f, windowHeight);

    /// <summary>The window rectangle covered by an element's rectangle (its bounding box when turned).</summary>
    public static Rectangle Bounds(UiRect rect, Matrix3x2 toWindow)
    {
        var a = Vector2.Transform(rect.min, toWindow);
        var b = Vector2.Transform(rect.max, toWindow);
        var c = Vector2.Transform(new Vector2(rect.xMin, rect.yMax), toWindow);
        var d = Vector2.Transform(new Vector2(rect.xMax, rect.yMin), toWindow);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rectangle(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
