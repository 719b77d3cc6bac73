using System.Numerics;

namespace ThreeKeys.Platform.UI;

/// <summary>One shown element of a canvas as laid out this frame: its rectangle and where it lands on screen.</summary>
public readonly struct UiNode
{
    public UiNode(Transform transform, UiRect rect, Matrix3x2 toScreen, Canvas canvas)
    {
        this.transform = transform;
        this.rect = rect;
        this.toScreen = toScreen;
        this.canvas = canvas;
    }

    public Transform transform { get; }
    /// <summary>The rectangle in the element's own space.</summary>
    public UiRect rect { get; }
    /// <summary>From the element's own space to window pixels, origin bottom left.</summary>
    public Matrix3x2 toScreen { get; }
    public Canvas canvas { get; }

    public GameObject gameObject => transform.gameObject;

    /// <summary>Whether a window pixel lies on the element's rectangle.</summary>
    public bool Contains(Vector2 screenPoint) =>
        Matrix3x2.Invert(toScreen, out var toLocal) && rect.Contains(Vector2.Transform(screenPoint, toLocal));
}
