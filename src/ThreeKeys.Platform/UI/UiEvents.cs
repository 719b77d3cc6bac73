/*
 * Looking up a receiver and delivering an event are separate steps here. The lookup climbs from an
 * object through its parents, while delivery reaches only the components of the one object it is
 * given and never climbs. Both apply the same test, that a component implements the handler
 * interface and is active and enabled, so an object found by the lookup has something to deliver
 * to as long as its state has not changed in between.
 */
namespace ThreeKeys.Platform.UI;

/// <summary>Sends one pointer event to the components of an object, or finds the object that takes it.</summary>
internal static class UiEvents
{
    /// <summary>The first object from <paramref name="start"/> up through its parents with an active handler of type T.</summary>
    public static GameObject? Receiver<T>(GameObject? start) where T : class
    {
        // The start object is tested first, and a null start ends the loop at once. For a label
        // under an object with an enabled Toggle, a search for IPointerClickHandler passes over
        // the label and returns the Toggle's object; a disabled Toggle would be passed over too.
        for (var t = start?.transform; t is not null; t = t.parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    public static bool HasHandler<T>(GameObject go) where T : class
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T && components[i].isActiveAndEnabled) return true;
        return false;
    }

    public static void Down(GameObject? target, PointerEventData data)
    {
        if (target is null) return;
        var components = target.Components;
        // The enabled state is checked just before each call, so a handler that disables a later
        // component keeps that one from getting the same event.
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerDownHandler h && components[i].isActiveAndEnabled) h.OnPointerDown(data);
    }

    public static void Drag(GameObject? target, PointerEventData data)
    {
        if (target is null) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IDragHandler h && components[i].isActiveAndEnabled) h.OnDrag(data);
    }

    public static void Up(GameObject? target, PointerEventData data)
    {
        if (target is null) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerUpHandler h && components[i].isActiveAndEnabled) h.OnPointerUp(data);
    }

    public static void Click(GameObject? target, PointerEventData data)
    {
        if (target is null) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerClickHandler h && components[i].isActiveAndEnabled) h.OnPointerClick(data);
    }

    public static void Enter(GameObject target, PointerEventData data)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerEnterHandler h && components[i].isActiveAndEnabled) h.OnPointerEnter(data);
    }

    public static void Exit(GameObject target, PointerEventData data)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IPointerExitHandler h && components[i].isActiveAndEnabled) h.OnPointerExit(data);
    }
}
