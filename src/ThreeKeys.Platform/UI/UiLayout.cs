namespace ThreeKeys.Platform.UI;

/// <summary>Rectangles of interface elements, worked out from the canvas down.</summary>
internal static class UiLayout
{
    /// <summary>The rectangle of the element's parent, in the parent's space; empty outside a canvas.</summary>
    public static UiRect ParentRect(Transform element) =>
        element.parent is { } parent ? LocalRect(parent) : default;

    /// <summary>The element's rectangle in its own space.</summary>
    public static UiRect LocalRect(Transform element)
    {
        var go = element.gameObject;
        if (go.GetComponent<Canvas>() is { } canvas && canvas.isRootCanvas) return canvas.rect;
        if (go.GetComponent<RectTransform>() is { } rectTransform) return rectTransform.RectIn(ParentRect(element));
        return ParentRect(element);
    }

    /// <summary>The element's rectangle given its parent's, bringing its placement up to date first.</summary>
    public static UiRect LayOut(Transform element, UiRect parentRect)
    {
        var rectTransform = element.gameObject.GetComponent<RectTransform>();
        if (rectTransform is null) return parentRect;
        rectTransform.Sync(parentRect);
        return rectTransform.RectIn(parentRect);
    }
}
