using System.Numerics;
using ThreeKeys.Game.Player.Controls;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Core;

/// <summary>
/// Keys and pad on the menus and the pause pages: the arrows, d-pad or left stick move a focus to the
/// nearest usable control in that direction among those a tap reaches (so only the dialog on top);
/// Enter, Space or pad A press it, and left and right move a focused slider. A press of the mouse or a
/// finger drops the focus. The interface draws a ring around it.
/// </summary>
public sealed class MenuFocus : Component
{
    private const float StickThreshold = 0.6f;
    private const float SliderSteps = 10f;

    public OyunLevel OyunLevel = null!;

    private Vector2 _stickBefore;

    protected override void Update()
    {
        var ui = UiSystem.For(World);
        if (OyunLevel.PlayControls.Playing() || Input.GetKey(KeyCode.Mouse0) || Input.pointers.IsHeld(0))
        {
            ui.focused = null;
            _stickBefore = Vector2.Zero;
            return;
        }
        if (ui.focused is { } shown && !shown.activeInHierarchy) ui.focused = null;

        var move = Direction();
        var press = Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.Space) || Input.GetKeyDown(KeyCode.JoystickButton0);
        if (move == Vector2.Zero && !press) return;
        if (KeyRebinder.AnyBusy(World)) return;

        if (ui.focused is not { } focused || !UiReach.Reached(ui, focused.transform))
        {
            ui.focused = Nearest(ui, null, Vector2.Zero);
            return;
        }
        if (press) Press(focused);
        else if (focused.GetComponent<Slider>() is { interactable: true } slider && move.Y == 0f)
            slider.value += move.X * (slider.maxValue - slider.minValue) / SliderSteps;
        else if (Nearest(ui, focused, move) is { } next) ui.focused = next;
    }

    /// <summary>This frame's step: an arrow or d-pad press, or the stick pushed past the threshold.</summary>
    private Vector2 Direction()
    {
        var stick = new Vector2(Input.GetAxisRaw(Platform.Input.Horizontal), Input.GetAxisRaw(Platform.Input.Vertical));
        var before = _stickBefore;
        _stickBefore = stick;
        if (Input.GetKeyDown(KeyCode.UpArrow) || Input.GetKeyDown(KeyCode.DpadUp)) return Vector2.UnitY;
        if (Input.GetKeyDown(KeyCode.DownArrow) || Input.GetKeyDown(KeyCode.DpadDown)) return -Vector2.UnitY;
        if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetKeyDown(KeyCode.DpadLeft)) return -Vector2.UnitX;
        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetKeyDown(KeyCode.DpadRight)) return Vector2.UnitX;
        if (stick.Y >= StickThreshold && before.Y < StickThreshold) return Vector2.UnitY;
        if (stick.Y <= -StickThreshold && before.Y > -StickThreshold) return -Vector2.UnitY;
        if (stick.X <= -StickThreshold && before.X > -StickThreshold) return -Vector2.UnitX;
        if (stick.X >= StickThreshold && before.X < StickThreshold) return Vector2.UnitX;
        return Vector2.Zero;
    }

    private static void Press(GameObject control)
    {
        if (control.GetComponent<Button>() is { } button) button.Click();
        else if (control.GetComponent<Toggle>() is { interactable: true } toggle) toggle.isOn = !toggle.isOn;
    }

    /// <summary>
    /// The usable control nearest in a direction from one (a step along it counts less than a step across),
    /// or, from none, the one nearest the middle of the window.
    /// </summary>
    private GameObject? Nearest(UiSystem ui, GameObject? from, Vector2 direction)
    {
        var origin = from is null ? new Vector2(World.Screen.width, World.Screen.height) * 0.5f : UiReach.Centre(from.transform);
        GameObject? best = null;
        var bestScore = float.MaxValue;
        var canvases = ui.Canvases;
        for (var c = 0; c < canvases.Count; c++)
        {
            foreach (var control in canvases[c].GetComponentsInChildren<Component>())
            {
                if (!Usable(control) || ReferenceEquals(control.gameObject, from)) continue;
                var offset = UiReach.Centre(control.transform) - origin;
                float score;
                if (from is null) score = offset.Length();
                else
                {
                    var along = Vector2.Dot(offset, direction);
                    if (along <= 1f) continue;
                    score = along + 2f * MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
                }
                if (score >= bestScore || !UiReach.Reached(ui, control.transform)) continue;
                best = control.gameObject;
                bestScore = score;
            }
        }
        return best;
    }

    private static bool Usable(Component control) => control switch
    {
        Button button => button.interactable && button.isActiveAndEnabled,
        Toggle toggle => toggle.interactable && toggle.isActiveAndEnabled,
        Slider slider => slider.interactable && slider.isActiveAndEnabled,
        _ => false,
    };
}
