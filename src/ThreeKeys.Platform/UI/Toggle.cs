/*
 * A click, the isOn setter and the silent setter all end in one private method that stores the
 * state, shows or hides the mark and, when asked, tells the listeners.
 */
namespace ThreeKeys.Platform.UI;

/// <summary>An on/off switch: a click flips it; its mark shows while it is on.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    [SerializeField] private bool _isOn;

    public bool interactable = true;
    /// <summary>Shown while on, hidden while off.</summary>
    public GameObject? graphic;
    public readonly List<Action<bool>> onValueChanged = new();

    public bool isOn { get => _isOn; set => Set(value, notify: true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (interactable) isOn = !_isOn;
    }

    protected internal override void OnEnable() => graphic?.SetActive(_isOn);

    /// <summary>
    /// The clone gets its own list holding the same delegates, so it calls the same targets as its
    /// source.
    /// </summary>
    protected internal override void CloneStateFrom(Component source, CloneMap map) =>
        onValueChanged.AddRange(((Toggle)source).onValueChanged);

    private void Set(bool value, bool notify)
    {
        var changed = value != _isOn;
        _isOn = value;
        // Runs even when the value is unchanged, so setting true on a toggle already on shows the
        // mark again yet calls no listener.
        graphic?.SetActive(value);
        if (!changed || !notify) return;
        for (var i = 0; i < onValueChanged.Count; i++) onValueChanged[i](value);
    }
}
