using System.Numerics;

namespace ThreeKeys.Platform.UI;

/// <summary>
/// A screen area that turns a pointer's movement into a drag distance: while a pointer that went down on
/// it is held, <see cref="dragDistance"/> is its movement since the previous frame in window pixels;
/// otherwise zero. Give the object a (clear) image so it takes the pointer.
/// </summary>
public sealed class TouchField : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool pressed;
    public Vector2 dragDistance;

    private int _pointerId;
    private Vector2 _lastPosition;

    /// <summary>Stops the drag until the next press.</summary>
    public void Release()
    {
        pressed = false;
        dragDistance = Vector2.Zero;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        pressed = true;
        _pointerId = eventData.pointerId;
        _lastPosition = eventData.position;
        dragDistance = Vector2.Zero;
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    protected internal override void Update()
    {
        var pointers = Input.pointers;
        if (pressed && !pointers.IsHeld(_pointerId)) pressed = false;
        if (!pressed)
        {
            dragDistance = Vector2.Zero;
            return;
        }
        var position = pointers.Position(_pointerId);
        dragDistance = position - _lastPosition;
        _lastPosition = position;
    }

    protected internal override void OnDisable() => Release();
}
