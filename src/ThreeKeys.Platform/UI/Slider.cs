using System.Numerics;

namespace ThreeKeys.Platform.UI;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between a minimum and a maximum, shown by a fill and a handle and set by pressing or dragging
/// along it. Setting the value (or a limit) clamps it, rounds it for whole numbers, and tells the
/// listeners when it changed.
/// </summary>
public sealed class Slider : Component, IPointerDownHandler, IDragHandler
{
    [SerializeField] private float _minValue;
    [SerializeField] private float _maxValue = 1f;
    [SerializeField] private float _value;
    [SerializeField] private bool _wholeNumbers;

    public bool interactable = true;
    public SliderDirection direction = SliderDirection.LeftToRight;
    /// <summary>Stretched from the start of the slider to the value; its parent's rectangle is the track.</summary>
    public RectTransform? fillRect;
    /// <summary>Anchored at the value along its parent's rectangle.</summary>
    public RectTransform? handleRect;
    public readonly List<Action<float>> onValueChanged = new();

    public float minValue { get => _minValue; set { _minValue = value; Set(_value, notify: true); } }
    public float maxValue { get => _maxValue; set { _maxValue = value; Set(_value, notify: true); } }
    public bool wholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, notify: true); } }

    public float value { get => _value; set => Set(value, notify: true); }

    /// <summary>The value as a fraction from the minimum (0) to the maximum (1).</summary>
    public float normalizedValue
    {
        get => Mathf.Approximately(_minValue, _maxValue) ? 0f : Mathf.InverseLerp(_minValue, _maxValue, _value);
        set => this.value = Mathf.Lerp(_minValue, _maxValue, value);
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public void OnPointerDown(PointerEventData eventData) => FollowPointer(eventData);
    public void OnDrag(PointerEventData eventData) => FollowPointer(eventData);

    protected internal override void OnEnable() => UpdateVisuals();

    protected internal override void CloneStateFrom(Component source, CloneMap map) =>
        onValueChanged.AddRange(((Slider)source).onValueChanged);

    private void Set(float input, bool notify)
    {
        var low = MathF.Min(_minValue, _maxValue);
        var high = MathF.Max(_minValue, _maxValue);
        var clamped = Mathf.Clamp(input, low, high);
        if (_wholeNumbers) clamped = MathF.Round(clamped);
        var changed = clamped != _value;
        _value = clamped;
        UpdateVisuals();
        if (!changed || !notify) return;
        for (var i = 0; i < onValueChanged.Count; i++) onValueChanged[i](clamped);
    }

    private void FollowPointer(PointerEventData eventData)
    {
        if (!interactable) return;
        var track = TrackTransform();
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, eventData.position, out var local)) return;
        var r = UiLayout.LocalRect(track);
        var vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var along = vertical ? Mathf.InverseLerp(r.yMin, r.yMax, local.Y) : Mathf.InverseLerp(r.xMin, r.xMax, local.X);
        if (direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom) along = 1f - along;
        normalizedValue = along;
    }

    /// <summary>The rectangle the pointer is measured against: the fill's or handle's parent, else the slider.</summary>
    private Transform TrackTransform() =>
        fillRect?.transform.parent ?? handleRect?.transform.parent ?? transform;

    private void UpdateVisuals()
    {
        var n = normalizedValue;
        var vertical = direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var reversed = direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (fillRect is not null)
        {
            var start = reversed ? 1f - n : 0f;
            var end = reversed ? 1f : n;
            fillRect.anchorMin = vertical ? new Vector2(0f, start) : new Vector2(start, 0f);
            fillRect.anchorMax = vertical ? new Vector2(1f, end) : new Vector2(end, 1f);
        }
        if (handleRect is not null)
        {
            var at = reversed ? 1f - n : n;
            handleRect.anchorMin = vertical ? new Vector2(0f, at) : new Vector2(at, 0f);
            handleRect.anchorMax = vertical ? new Vector2(1f, at) : new Vector2(at, 1f);
        }
    }
}
