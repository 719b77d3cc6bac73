/*
 * Fills the display's existing slots with play controls and hands the resulting objects to the
 * player, camera and hub that use them. Slots are found by child index, so the display must
 * already hold its children in HudLayout order. Build runs after the player, jump and camera
 * exist, since it writes to them or binds their methods at once. PlayControls is created near the
 * end, when the touch widgets it lists are ready, and the key strip follows because it registers
 * itself there.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Player;
using ThreeKeys.Game.Player.Controls;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Character;

/// <summary>
/// The play controls of the in-game display, in its slots: the joystick (0, bottom left), the jump
/// button (1, bottom right), the touch field (2, the upper right), the pause (6) and torch (7)
/// buttons, the health bar (9) and the flash of a hit (15).
/// </summary>
internal static class PlayerHud
{
    public const float JoystickSize = 320f;
    public const float JoystickHandleRange = 0.2f;
    private static readonly Color HeartRed = new(0.92f, 0.18f, 0.2f);
    private static readonly Color HeartEmpty = new(0.1f, 0.06f, 0.06f, 0.55f);
    private static readonly Color TorchOff = new(0.6f, 0.6f, 0.6f);
    private static readonly Color ControlFace = new(0.08f, 0.08f, 0.1f, 0.55f);

    public static void Build(Transform hud, OyunLevel hub)
    {
        var player = hub.MyPlayer;
        var joystick = UiBuild.Joystick(Slot(hud, HudLayout.Joystick), "Joystick", JoystickSize, new Vector2(250f, 250f), Anchors.BottomLeft);
        joystick.handleRange = JoystickHandleRange;
        var knob = joystick.handle!;
        // The knob is 0.55 of the stick, 176 units across, and the corner radius is half of that,
        // 88, which makes it a circle.
        knob.sizeDelta = new Vector2(JoystickSize * 0.55f, JoystickSize * 0.55f);
        knob.GetComponent<Image>()!.cornerRadius = JoystickSize * 0.275f;
        joystick.gameObject.AddComponent<EventTrigger>().OyunLevel = hub;
        player.joystick = joystick;

        // Offsets run from the bottom right corner by default, so the negative x moves the button
        // inward.
        var jump = Control(Slot(hud, HudLayout.JumpButton), "Jump", PlayerIcons.Jump, "Jump", new Vector2(-190f, 200f), 210f, hub.MyPlayerJump.Ziplama);
        jump.GetComponent<Image>()!.color = new Color(0.23f, 0.55f, 0.9f, 0.8f);

        var field = UiBuild.TouchField(Slot(hud, HudLayout.TouchField), "TouchField", new Vector2(0.4f, 0.32f), Anchors.TopRight);
        hub.MyCamera.touchField = field;

        // The pause script is looked up at the press, not now, unlike the jump and torch handlers,
        // which bind to their objects here.
        Control(Slot(hud, HudLayout.PauseButton), "Pause", PlayerIcons.Pause, "", new Vector2(-90f, -90f), 120f,
            () => hub.GamePauseScript.OyunuDurdur(0), Anchors.TopRight);
        var torch = Control(Slot(hud, HudLayout.TorchButton), "Torch", PlayerIcons.Torch, "Torch", new Vector2(-430f, 150f), 150f, player.FlasLight);
        // Tints only the icon child, leaving the button's face as it is, so the torch starts out
        // looking unlit.
        torch.transform.GetChild(HudLayout.ButtonIcon).GetComponent<Image>()!.color = TorchOff;

        HealthBar(Slot(hud, HudLayout.HealthBar));
        HitFlash(Slot(hud, HudLayout.HealthLoss));

        var controls = hub.gameObject.AddComponent<PlayControls>();
        controls.OyunLevel = hub;
        // The pause button is not in this list, so PlayControls does not get it with the other
        // touch widgets.
        controls.touchControls = [joystick.gameObject, jump.gameObject, field.gameObject, torch.gameObject];
        hub.PlayControls = controls;
        KeyStrip(hud, hub);
    }

    /// <summary>Along the bottom of a run: the keys or pad buttons of every control, for the device in use.</summary>
    private static void KeyStrip(Transform hud, OyunLevel hub)
    {
        var strip = Widgets.Box(hud, "KeyPrompts", new Vector2(0f, 19f), new Vector2(880f, 32f), new Color(0.05f, 0.05f, 0.07f, 0.5f), 16f,
            Anchors.Bottom);
        // Lets touches pass through the strip to whatever lies beneath it.
        strip.raycastTarget = false;
        var text = Widgets.Text(strip.transform, "Text", "", 21, MenuStyle.Cream, Vector2.Zero, new Vector2(866f, 32f));
        var prompt = strip.gameObject.AddComponent<PromptText>();
        prompt.OyunLevel = hub;
        prompt.text = text;
        prompt.write = ControlPrompts.Strip;
        hub.PlayControls.keyPrompts = strip.gameObject;
    }

    private static Transform Slot(Transform hud, int index) => hud.GetChild(index);

    private static Button Control(Transform slot, string name, Sprite icon, string label, Vector2 position, float size, Action onClick,
        Vector2? anchor = null)
    {
        // An empty label, as on the pause button, turns stacking off, as there is no text to place
        // with the icon.
        var button = Widgets.IconButton(slot, name, icon, label, onClick, new Vector2(size, size), position, ControlFace,
            anchor ?? Anchors.BottomRight, stacked: label.Length > 0, fontSize: MenuStyle.SmallSize);
        button.GetComponent<Image>()!.cornerRadius = size * 0.5f;
        return button;
    }

    /// <summary>Child 0 the hearts this character can hold, its child 0 the hearts left.</summary>
    private static void HealthBar(Transform slot)
    {
        // Seven hearts of 62 give a bar 434 wide; adding half of that, 217, to the inset of 40
        // puts the centre at x = 257.
        var size = new Vector2(PlayerIcons.HeartCount * 62f, 62f);
        var capacity = Hearts(slot, "Capacity", HeartEmpty, new Vector2(40f + size.X * 0.5f, -60f), size, Anchors.TopLeft);
        // Parented to the capacity row with no offset and the same size, so the red hearts lie
        // exactly over the dark ones.
        Hearts(capacity.transform, "Fill", HeartRed, Vector2.Zero, size, Anchors.Centre);
    }

    private static Image Hearts(Transform parent, string name, Color colour, Vector2 position, Vector2 size, Vector2 anchor)
    {
        var image = Widgets.Icon(parent, name, PlayerIcons.Hearts, size.Y, position, colour, anchor);
        // The icon is created from a single size, so the rect is widened afterwards to the row's 7
        // to 1 shape. Both rows use a horizontal fill, where one heart is a seventh of the amount.
        image.GetComponent<RectTransform>()!.sizeDelta = size;
        image.filled = true;
        image.fillMethod = FillMethod.Horizontal;
        return image;
    }

    private static void HitFlash(Transform slot)
    {
        // Stretched from corner to corner of the slot with zero alpha, and inactive at first, so
        // nothing shows before a hit.
        var flash = UiBuild.Panel(slot, "Flash", Anchors.BottomLeft, Anchors.TopRight, new Color(0.9f, 0.05f, 0.05f, 0f));
        flash.sprite = PlayerIcons.Edge;
        flash.raycastTarget = false;
        flash.gameObject.SetActive(false);
        // The animation sits on the slot, which stays apart from the inactive flash, and refers to
        // the child by name, so both "Flash" strings must match.
        ViewAnimations.Attach(slot.gameObject, ViewAnimations.HealthLost("Flash"));
    }
}
