using System.Numerics;

using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Platform.UI;

public enum RenderMode { ScreenSpaceOverlay, WorldSpace }

/// <summary>
/// Root of an interface drawn over the screen. Its rectangle is the window measured in canvas units: the
/// reference resolution scaled to the window by a blend of matching its width and its height (0 width,
/// 1 height), so the layout keeps its proportions at any window size. Canvases with a higher sorting
/// order draw over the others. Its own space is centred on the window. A canvas inside another one is
/// part of it, unless it overrides the sorting: then it and its children draw at its own sorting order,
/// laid out where they stand in the outer canvas.
/// A world-space canvas instead floats at its object's position, turned to face the viewer like a
/// billboard: its rectangle is <see cref="worldSize"/> canvas units, each <see cref="worldUnitsPerUnit"/>
/// world units long, so it shrinks with distance and is not drawn behind the main camera or, with
/// <see cref="occludedBy"/> set, behind a collider on those layers.
/// </summary>
public sealed class Canvas : Component
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public Vector2 worldSize = new(200f, 40f);
    public float worldUnitsPerUnit = 0.01f;
    /// <summary>A world-space canvas with something on these layers between it and the camera is hidden, as if behind it.</summary>
    public LayerMask occludedBy;
    public Vector2 referenceResolution = new(1920f, 1080f);
    public float matchWidthOrHeight = 0.5f;
    /// <summary>
    /// Scale by the smaller of the two matches instead of the blend, so the whole reference rectangle stays
    /// inside the window at any shape (the spare room goes to the longer side).
    /// </summary>
    public bool expand;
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
            if (expand) return MathF.Min(screen.width / referenceResolution.X, screen.height / referenceResolution.Y);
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
            if (renderMode == RenderMode.WorldSpace) return new UiRect(-worldSize.X * 0.5f, -worldSize.Y * 0.5f, worldSize.X, worldSize.Y);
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

    /// <summary>A world-space canvas's own space to window pixels for this frame; false when the main camera cannot see its point.</summary>
    public bool TryWorldToScreen(out Matrix3x2 canvasToScreen)
    {
        canvasToScreen = Matrix3x2.Identity;
        if (Camera.Main(World) is not { } camera) return false;
        var point = camera.WorldToScreenPoint(transform.position);
        if (point.Z < camera.nearClipPlane || point.Z > camera.farClipPlane) return false;
        if (occludedBy.value != 0 && PhysicsWorld.For(World).Linecast(camera.transform.position, transform.position, occludedBy,
                QueryTriggerInteraction.Ignore)) return false;
        var pixelsPerWorldUnit = camera.pixelHeight / (2f * point.Z * MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad));
        canvasToScreen = Matrix3x2.CreateScale(worldUnitsPerUnit * pixelsPerWorldUnit) * Matrix3x2.CreateTranslation(point.X, point.Y);
        return true;
    }

    protected internal override void Awake() => UiSystem.For(World);

    protected internal override void OnEnable() => UiSystem.For(World).Register(this);

    protected internal override void OnDisable() => World.GetSystem<UiSystem>()?.Unregister(this);
}
