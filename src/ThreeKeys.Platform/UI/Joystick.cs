using System.Numerics;

namespace ThreeKeys.Platform.UI;

/// <summary>
/// An on-screen stick: its object is the round base, <see cref="handle"/> the knob. Pressing or dragging
/// on it points the input from the base's centre to the pointer, one base radius being full deflection;
/// deflections under the dead zone read as zero. Lifting the pointer centres it again.
/// </summary>
public sealed class Joystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public RectTransform? handle;
    /// <summary>How far the knob travels at full deflection, in base radii.</summary>
    public float handleRange = 1f;
    /// <summary>Deflections shorter than this (0 to 1) read as zero.</summary>
    public float deadZone;

    private Vector2 _input;

    /// <summary>The stick's deflection, both parts in -1 to 1, zero while untouched.</summary>
    public Vector2 Direction => _input;
    public float Horizontal => _input.X;
    public float Vertical => _input.Y;

    /// <summary>Sets the deflection directly, moving the knob with it.</summary>
    public Vector2 input
    {
        get => _input;
        set
        {
            _input = value.Length() > 1f ? Vector2.Normalize(value) : value;
            PlaceHandle();
        }
    }

    /// <summary>Knob back to the centre, input to zero.</summary>
    public void ResetToCentre() => input = Vector2.Zero;

    public void OnPointerDown(PointerEventData eventData) => OnDrag(eventData);

    public void OnDrag(PointerEventData eventData)
    {
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(transform, eventData.position, out var local)) return;
        var r = UiLayout.LocalRect(transform);
        var radius = r.size * 0.5f;
        if (radius.X <= 0f || radius.Y <= 0f) return;
        var deflection = (local - r.center) / radius;
        var length = deflection.Length();
        if (length < deadZone) deflection = Vector2.Zero;
        else if (length > 1f) deflection /= length;
        _input = deflection;
        PlaceHandle();
    }

    public void OnPointerUp(PointerEventData eventData) => ResetToCentre();

    protected internal override void OnDisable() => ResetToCentre();

    private void PlaceHandle()
    {
        if (handle is null) return;
        var r = UiLayout.LocalRect(transform);
        handle.anchoredPosition = _input * r.size * 0.5f * handleRange;
    }
}
