using System.Numerics;

namespace ThreeKeys.Platform.UI;

/// <summary>Makes the usual interface pieces in a line each: canvas, element, panel, label, button, slider and the touch controls.</summary>
public static class UiBuild
{
    public static readonly Color ButtonColor = new(0.16f, 0.45f, 0.85f);
    public static readonly Color TrackColor = new(0.28f, 0.3f, 0.36f);
    public static readonly Color FillColor = new(0.98f, 0.75f, 0.2f);

    public static Canvas Canvas(World world, string name = "Canvas", int sortingOrder = 0)
    {
        var canvas = world.CreateObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty element anchored to its parent; a single anchor point gives a fixed size.</summary>
    public static RectTransform Element(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax,
        Vector2 anchoredPosition = default, Vector2 sizeDelta = default, Vector2? pivot = null)
    {
        var rect = parent.World.CreateObject(name, parent).AddComponent<RectTransform>();
        rect.anchorMin = anchorMin;
        rect.anchorMax = anchorMax;
        rect.pivot = pivot ?? Anchors.Centre;
        rect.sizeDelta = sizeDelta;
        rect.anchoredPosition = anchoredPosition;
        return rect;
    }

    /// <summary>An element stretched over its whole parent.</summary>
    public static RectTransform Stretched(Transform parent, string name) =>
        Element(parent, name, Anchors.BottomLeft, Anchors.TopRight);

    /// <summary>A coloured rectangle, anchored like <see cref="Element"/>.</summary>
    public static Image Panel(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color,
        Vector2 anchoredPosition = default, Vector2 sizeDelta = default, float cornerRadius = 0f)
    {
        var image = Element(parent, name, anchorMin, anchorMax, anchoredPosition, sizeDelta).gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A text over its whole parent; move its rect to place it. It lets the pointer through.</summary>
    public static Text Label(Transform parent, string name, string text, int fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = Stretched(parent, name).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.bold = bold;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with a label (child 0), centred on its anchor point.</summary>
    public static Button Button(Transform parent, string name, string label, Action? onClick,
        Vector2 size, Vector2 anchoredPosition = default, Vector2? anchor = null, int fontSize = 40)
    {
        var at = anchor ?? Anchors.Centre;
        var background = Panel(parent, name, at, at, ButtonColor, anchoredPosition, size, cornerRadius: MathF.Min(size.X, size.Y) * 0.25f);
        var button = background.gameObject.AddComponent<Button>();
        if (onClick is not null) button.onClick.Add(onClick);
        Label(background.transform, "Label", label, fontSize, Color.white, bold: true).bestFit = true;
        return button;
    }

    /// <summary>A horizontal slider: the track is the slider's own image, child 0 the fill, child 1 the round handle.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 size, Vector2 anchoredPosition,
        float minValue, float maxValue, float value, Action<float>? onValueChanged = null, Vector2? anchor = null)
    {
        var at = anchor ?? Anchors.Centre;
        var radius = size.Y * 0.5f;
        var track = Panel(parent, name, at, at, TrackColor, anchoredPosition, size, radius);
        var fill = Panel(track.transform, "Fill", Anchors.BottomLeft, Anchors.TopLeft, FillColor, cornerRadius: radius);
        var handleSize = size.Y * 1.8f;
        var handle = Panel(track.transform, "Handle", Anchors.BottomLeft, Anchors.TopLeft, Color.white,
            sizeDelta: new Vector2(handleSize, handleSize - size.Y), cornerRadius: handleSize * 0.5f);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill.GetComponent<RectTransform>();
        slider.handleRect = handle.GetComponent<RectTransform>();
        slider.minValue = minValue;
        slider.maxValue = maxValue;
        slider.SetValueWithoutNotify(value);
        if (onValueChanged is not null) slider.onValueChanged.Add(onValueChanged);
        return slider;
    }

    /// <summary>A round on-screen stick of a diameter, with its knob (child 0).</summary>
    public static Joystick Joystick(Transform parent, string name, float diameter, Vector2 anchoredPosition, Vector2 anchor)
    {
        var stickBase = Panel(parent, name, anchor, anchor, new Color(1f, 1f, 1f, 0.25f), anchoredPosition,
            new Vector2(diameter, diameter), diameter * 0.5f);
        var knobSize = diameter * 0.45f;
        var knob = Panel(stickBase.transform, "Handle", Anchors.Centre, Anchors.Centre, new Color(1f, 1f, 1f, 0.8f),
            sizeDelta: new Vector2(knobSize, knobSize), cornerRadius: knobSize * 0.5f);
        knob.raycastTarget = false;
        var joystick = stickBase.gameObject.AddComponent<Joystick>();
        joystick.handle = knob.GetComponent<RectTransform>();
        return joystick;
    }

    /// <summary>An invisible area over the given part of the parent that reports pointer drags.</summary>
    public static TouchField TouchField(Transform parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var area = Panel(parent, name, anchorMin, anchorMax, Color.clear);
        return area.gameObject.AddComponent<TouchField>();
    }
}
