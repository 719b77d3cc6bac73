using System.Numerics;

namespace ThreeKeys.Platform.UI;

/// <summary>
/// Places an interface element inside its parent's rectangle. The anchors pick a box of the parent's
/// rectangle (normalised), the size delta is added to that box's size, and the pivot, the element's
/// own origin, sits at the anchor reference point plus the anchored position. All in canvas units.
///
/// The transform stays the truth for placement: the anchored position is its local position measured
/// from the anchor reference point, and when that point moves (the window was resized, the anchors or
/// the parent's size changed) the local position follows so the anchored position is kept. Before the
/// first layout the local position is read as the anchored position. The transform's scale scales the
/// element about its pivot.
///
/// An object under a canvas without a RectTransform shares its parent's rectangle.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 sizeDelta = new(100f, 100f);

    [SerializeField] private Vector2 _anchorReference;
    [SerializeField] private bool _laidOut;

    public Vector2 anchoredPosition
    {
        get
        {
            Sync(UiLayout.ParentRect(transform));
            var local = transform.localPosition;
            return new Vector2(local.X, local.Y) - _anchorReference;
        }
        set
        {
            Sync(UiLayout.ParentRect(transform));
            var local = transform.localPosition;
            transform.localPosition = new Vector3(_anchorReference + value, local.Z);
        }
    }

    /// <summary>The element's rectangle in its own space, the pivot at the origin.</summary>
    public UiRect rect => UiLayout.LocalRect(transform);

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var change = value - offsetMin;
            sizeDelta -= change;
            anchoredPosition += change * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var change = value - offsetMax;
            sizeDelta += change;
            anchoredPosition += change * pivot;
        }
    }

    /// <summary>Fills four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = rect;
        corners[0] = transform.TransformPoint(new Vector3(r.xMin, r.yMin, 0f));
        corners[1] = transform.TransformPoint(new Vector3(r.xMin, r.yMax, 0f));
        corners[2] = transform.TransformPoint(new Vector3(r.xMax, r.yMax, 0f));
        corners[3] = transform.TransformPoint(new Vector3(r.xMax, r.yMin, 0f));
    }

    /// <summary>The rectangle inside a parent rectangle, in this element's own space.</summary>
    internal UiRect RectIn(UiRect parent)
    {
        var size = (anchorMax - anchorMin) * parent.size + sizeDelta;
        return new UiRect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Where the pivot sits in the parent's space when the anchored position is zero.</summary>
    internal Vector2 AnchorReference(UiRect parent)
    {
        var boxMin = parent.PointAt(anchorMin);
        var boxMax = parent.PointAt(anchorMax);
        return boxMin + (boxMax - boxMin) * pivot;
    }

    /// <summary>Moves the transform along with the anchor reference point, keeping the anchored position.</summary>
    internal void Sync(UiRect parent)
    {
        var reference = AnchorReference(parent);
        if (_laidOut && reference == _anchorReference) return;
        var shift = _laidOut ? reference - _anchorReference : reference;
        _anchorReference = reference;
        _laidOut = true;
        if (shift == Vector2.Zero) return;
        var local = transform.localPosition;
        transform.localPosition = new Vector3(local.X + shift.X, local.Y + shift.Y, local.Z);
    }
}
