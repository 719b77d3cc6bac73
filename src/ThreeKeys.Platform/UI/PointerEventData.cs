using System.Numerics;

namespace ThreeKeys.Platform.UI;

/// <summary>What a pointer event carries. One instance per pointer, reused from event to event.</summary>
public sealed class PointerEventData
{
    internal PointerEventData(int pointerId) { this.pointerId = pointerId; }

    /// <summary>0 for the mouse, touches from 1.</summary>
    public int pointerId { get; }
    /// <summary>Window pixels, origin bottom left.</summary>
    public Vector2 position { get; internal set; }
    /// <summary>Movement since the previous frame, in window pixels.</summary>
    public Vector2 delta { get; internal set; }
    /// <summary>Where the pointer went down.</summary>
    public Vector2 pressPosition { get; internal set; }
    /// <summary>The object that took the press, if any.</summary>
    public GameObject? pointerPress { get; internal set; }
    /// <summary>The object that takes the drag, if any.</summary>
    public GameObject? pointerDrag { get; internal set; }
    /// <summary>The top-most element under the pointer.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }
    public bool dragging { get; internal set; }
}
