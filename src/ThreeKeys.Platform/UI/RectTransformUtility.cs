using System.Numerics;

namespace ThreeKeys.Platform.UI;

/// <summary>Conversions between window pixels and the spaces of interface elements.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// A window pixel (origin bottom left) in the own space of an element (its pivot at the origin).
    /// False when the element is not inside a canvas.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(Transform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        var canvas = RootCanvas(rect);
        if (canvas is null)
        {
            localPoint = default;
            return false;
        }
        var onCanvas = canvas.ScreenToCanvas(screenPoint);
        var world = canvas.transform.TransformPoint(new Vector3(onCanvas, 0f));
        var local = rect.InverseTransformPoint(world);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>Whether a window pixel lies on the element's rectangle.</summary>
    public static bool RectangleContainsScreenPoint(Transform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && UiLayout.LocalRect(rect).Contains(local);

    /// <summary>A point of an element's own space as a window pixel (origin bottom left).</summary>
    public static Vector2 LocalPointToScreenPoint(Transform rect, Vector2 localPoint)
    {
        var canvas = RootCanvas(rect) ?? throw new InvalidOperationException("The element is not inside a canvas.");
        var world = rect.TransformPoint(new Vector3(localPoint, 0f));
        var onCanvas = canvas.transform.InverseTransformPoint(world);
        return canvas.CanvasToScreen(new Vector2(onCanvas.X, onCanvas.Y));
    }

    /// <summary>The outermost canvas holding the element.</summary>
    public static Canvas? RootCanvas(Transform element)
    {
        Canvas? found = null;
        for (var t = element; t is not null; t = t.parent)
            if (t.gameObject.GetComponent<Canvas>() is { } canvas) found = canvas;
        return found;
    }
}
