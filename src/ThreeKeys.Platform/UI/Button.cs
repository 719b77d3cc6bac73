namespace ThreeKeys.Platform.UI;

/// <summary>
/// A pressable control: a press and release over it, or a script's <see cref="Click"/>, runs its
/// bindings in order while it is interactable. It tints its target image by its state.
/// </summary>
public sealed class Button : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool interactable = true;
    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.96f, 0.96f, 0.96f);
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    /// <summary>The image tinted by the button's state; the image on the same object when not set.</summary>
    public Graphic? targetGraphic;
    public readonly List<Action> onClick = new();

    private bool _pointerInside;
    private bool _pointerDown;

    public bool isPointerInside => _pointerInside;
    public bool isPressed => _pointerDown && _pointerInside;

    /// <summary>The tint of the button's current look.</summary>
    public Color currentTint =>
        !interactable ? disabledColor : isPressed ? pressedColor : _pointerInside ? highlightedColor : normalColor;

    /// <summary>A click from the pointer or a script: does nothing unless the button is usable.</summary>
    public void Click()
    {
        if (!interactable || !isActiveAndEnabled) return;
        for (var i = 0; i < onClick.Count; i++) onClick[i]();
    }

    public void OnPointerClick(PointerEventData eventData) => Click();
    public void OnPointerDown(PointerEventData eventData) => _pointerDown = true;
    public void OnPointerUp(PointerEventData eventData) => _pointerDown = false;
    public void OnPointerEnter(PointerEventData eventData) => _pointerInside = true;
    public void OnPointerExit(PointerEventData eventData) => _pointerInside = false;

    protected internal override void Awake()
    {
        targetGraphic ??= GetComponent<Image>();
        if (targetGraphic is not null) targetGraphic.TintSource = this;
    }

    protected internal override void OnDisable()
    {
        _pointerInside = false;
        _pointerDown = false;
    }

    protected internal override void CloneStateFrom(Component source, CloneMap map) =>
        onClick.AddRange(((Button)source).onClick);
}
