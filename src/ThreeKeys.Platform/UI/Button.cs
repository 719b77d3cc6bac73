namespace ThreeKeys.Platform.UI;

/// <summary>A pressable control; its bindings run in order when it is clicked while interactable.</summary>
public sealed class Button : Component
{
    public bool interactable = true;
    public Color normalColor = Color.white;
    public Color highlightedColor = new(0.96f, 0.96f, 0.96f);
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);
    public readonly List<Action> onClick = new();

    /// <summary>A click from the pointer or a script: does nothing unless the button is usable.</summary>
    public void Click()
    {
        if (!interactable || !isActiveAndEnabled) return;
        for (var i = 0; i < onClick.Count; i++) onClick[i]();
    }

    protected internal override void CloneStateFrom(Component source, CloneMap map) =>
        onClick.AddRange(((Button)source).onClick);
}
