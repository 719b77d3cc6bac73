using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Player.Controls;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.LevelPieces;

/// <summary>
/// Tells the tutorial, every frame, which control the player is using: the joystick (or the walking
/// keys or the left stick), the look field (or the mouse or the right stick), and the jump key or pad
/// button (the jump button tells it itself).
/// </summary>
internal sealed class TutorialPractice : Component
{
    public Egitim Egitim = null!;
    public Joystick? joystick;
    public TouchField? touchField;

    protected override void Update()
    {
        var keys = Egitim.OyunLevel.KeyBindings;
        if (joystick is { } stick && stick.Direction != System.Numerics.Vector2.Zero || keys.Move(Input) != System.Numerics.Vector2.Zero)
            Egitim.JoystickEgitim();
        if (touchField is { pressed: true } || Input.GetAxisRaw(Input.MouseX) != 0f || Input.GetAxisRaw(Input.MouseY) != 0f)
            Egitim.TouchPanelEgitim();
        if (keys.Pressed(Input, GameAction.Jump)) Egitim.JumpEgitim();
    }
}
