using System.Numerics;

namespace ThreeKeys.Platform.UI;

/// <summary>
/// Root of an interface drawn over the screen. Its rectangle is the window measured in canvas units: the
/// reference resolution scaled to the window by a blend of matching its width and its height (0 width,
/// 1 height), so the layout keeps its proportions at any window size. Canvases with a higher sorting
/// order draw over the others. Its own space is centred on the window. A canvas inside another one is
/// part of it, unless it overrides the sorting: then it and its children draw at its own sorting order,
/// laid out where they stand in the outer canvas.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 referenceResolution = new(1920f, 1080f);
    public float matchWidthOrHeight = 0.5f;
    public int sortingOrder;
    /// <summary>A nested canvas that draws at its own sorting order instead of with its outer canvas.</summary>
    public bool overrideSorting;

    internal int RegistrationIndex;

    /// <summary>Window pixels per canvas unit.</summary>
    public float scaleFactor
    {
        get
        {
            var screen = World.Screen;
            var byWidth = MathF.Log2(screen.width / referenceResolution.X);
            var byHeight = MathF.Log2(screen.height / referenceResolution.Y);
            return MathF.Pow(2f, byWidth + (byHeight - byWidth) * Mathf.Clamp01(matchWidthOrHeight));
        }
    }

    /// <summary>The window in canvas units, centred on the canvas origin.</summary>
    public UiRect rect
    {
        get
        {
            var scale = scaleFactor;
            var width = World.Screen.width / scale;
            var height = World.Screen.height / scale;
            return new UiRect(-width * 0.5f, -height * 0.5f, width, height);
        }
    }

    /// <summary>A canvas that is not inside another one; only those are drawn on their own.</summary>
    public bool isRootCanvas => transform.parent?.GetComponentInParent<Canvas>() is null;

    /// <summary>Drawn in a layer of its own: a root canvas, or a nested one that overrides the sorting.</summary>
    internal bool isLayer => overrideSorting || isRootCanvas;

    /// <summary>The outermost canvas holding this one (itself for a root canvas).</summary>
    public Canvas rootCanvas
    {
        get
        {
            var root = this;
            for (var t = transform.parent; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { } outer) root = outer;
            return root;
        }
    }

    /// <summary>A window pixel (origin bottom left) in this canvas's own space.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        var screen = World.Screen;
        return (screenPoint - new Vector2(screen.width, screen.height) * 0.5f) / scaleFactor;
    }

    /// <summary>A point of this canvas's own space as a window pixel (origin bottom left).</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var screen = World.Screen;
        return canvasPoint * scaleFactor + new Vector2(screen.width, screen.height) * 0.5f;
    }

    protected internal override void Awake() => UiSystem.For(World);

    protected internal override void OnEnable() => UiSystem.For(World).Register(this);

    protected internal override void OnDisable() => World.GetSystem<UiSystem>()?.Unregister(this);
}
