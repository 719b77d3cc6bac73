using ThreeKeys.Game.Level;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.LevelFlow;

/// <summary>
/// Tells the tutorial, every frame, which control the player is using: the joystick (or the walking
/// keys), the look field (or a mouse look), and Space for the jump (the jump button tells it itself).
/// </summary>
internal sealed class TutorialPractice : Component
{
    public Egitim Egitim = null!;
    public Joystick? joystick;
    public TouchField? touchField;

    protected override void Update()
    {
        if (joystick is { } stick && stick.Direction != System.Numerics.Vector2.Zero || Input.GetAxisRaw(Input.Horizontal) != 0f ||
            Input.GetAxisRaw(Input.Vertical) != 0f)
            Egitim.JoystickEgitim();
        if (touchField is { pressed: true } || Input.GetAxisRaw(Input.MouseX) != 0f || Input.GetAxisRaw(Input.MouseY) != 0f)
            Egitim.TouchPanelEgitim();
        if (Input.GetKeyDown(KeyCode.Space)) Egitim.JumpEgitim();
    }
}
