namespace ThreeKeys.Platform.UI;

/// <summary>
/// Turns the pointers' states into interface events once per frame. A press goes to the element under
/// the pointer; drags and the release go to that same element wherever the pointer is by then; a release
/// over the element that took the press is also its click. The mouse also hovers (enter and exit).
/// </summary>
internal sealed class PointerRouter
{
    private readonly PointerEventData[] _data = new PointerEventData[Pointers.Capacity];
    private readonly bool[] _wasHeld = new bool[Pointers.Capacity];
    private readonly GameObject?[] _hovered = new GameObject?[Pointers.Capacity];
    private readonly GameObject?[] _clickTarget = new GameObject?[Pointers.Capacity];

    public PointerRouter()
    {
        for (var i = 0; i < _data.Length; i++) _data[i] = new PointerEventData(i);
    }

    public void Route(Pointers pointers, UiFrame frame)
    {
        for (var id = 0; id < Pointers.Capacity; id++)
        {
            var held = pointers.IsHeld(id);
            if (!held && !_wasHeld[id] && id != 0 && _hovered[id] is null) continue;
            Route(id, pointers.Position(id), held, frame);
        }
    }

    private void Route(int id, System.Numerics.Vector2 position, bool held, UiFrame frame)
    {
        var data = _data[id];
        var wasHeld = _wasHeld[id];
        data.delta = wasHeld ? position - data.position : System.Numerics.Vector2.Zero;
        data.position = position;
        var hit = UiRaycaster.TopMost(frame, position);
        data.pointerCurrentRaycast = hit;
        var hovered = id == 0 || held ? hit : null;
        _wasHeld[id] = held;

        // A lifted touch leaves its element after the release and the click.
        if (!held && wasHeld)
        {
            Release(id, hit, data);
            Hover(id, hovered, data);
            return;
        }
        Hover(id, hovered, data);
        if (held && !wasHeld) Press(id, hit, data);
        else if (held && data.delta != System.Numerics.Vector2.Zero && data.pointerDrag is not null)
        {
            data.dragging = true;
            UiEvents.Drag(data.pointerDrag, data);
        }
    }

    private void Press(int id, GameObject? hit, PointerEventData data)
    {
        data.pressPosition = data.position;
        data.dragging = false;
        var clickTarget = UiEvents.Receiver<IPointerClickHandler>(hit);
        data.pointerPress = UiEvents.Receiver<IPointerDownHandler>(hit) ?? clickTarget;
        data.pointerDrag = UiEvents.Receiver<IDragHandler>(hit);
        _clickTarget[id] = clickTarget;
        UiEvents.Down(data.pointerPress, data);
    }

    private void Release(int id, GameObject? hit, PointerEventData data)
    {
        UiEvents.Up(data.pointerPress, data);
        var clickTarget = _clickTarget[id];
        if (clickTarget is not null && ReferenceEquals(UiEvents.Receiver<IPointerClickHandler>(hit), clickTarget))
            UiEvents.Click(clickTarget, data);
        data.pointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        _clickTarget[id] = null;
    }

    /// <summary>Exits the old element and its parents that do not hold the new one, then enters the new one's.</summary>
    private void Hover(int id, GameObject? now, PointerEventData data)
    {
        var before = _hovered[id];
        if (ReferenceEquals(before, now)) return;
        _hovered[id] = now;
        for (var t = before?.transform; t is not null && !(now is not null && now.transform.IsChildOf(t)); t = t.parent)
            if (!t.IsDestroyed) UiEvents.Exit(t.gameObject, data);
        for (var t = now?.transform; t is not null && !(before is not null && !before.IsDestroyed && before.transform.IsChildOf(t)); t = t.parent)
            UiEvents.Enter(t.gameObject, data);
    }

    /// <summary>Forgets presses and hovers, e.g. when the scene is unloaded.</summary>
    public void Reset()
    {
        for (var i = 0; i < _data.Length; i++)
        {
            _data[i].pointerPress = null;
            _data[i].pointerDrag = null;
            _data[i].pointerCurrentRaycast = null;
            _hovered[i] = null;
            _clickTarget[i] = null;
        }
    }
}
