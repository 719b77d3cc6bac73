namespace ThreeKeys.Game.Player;

/// <summary>Children of the in-game display (panel 6) that the player's components address.</summary>
public static class HudLayout
{
    public const int Joystick = 0;
    public const int JumpButton = 1;
    public const int TouchField = 2;
    public const int PauseButton = 6;
    public const int TorchButton = 7;
    /// <summary>Child 0 the capacity image, its child 0 the fill image.</summary>
    public const int HealthBar = 9;
    public const int ShieldIcon = 13;
    /// <summary>Plays "AzalanHp" when a hit is taken.</summary>
    public const int HealthLoss = 15;
    public const int PausePage = 16;
    public const int SecondPausePage = 17;
    public const int Count = 18;

    /// <summary>Child of a display button holding its icon.</summary>
    public const int ButtonIcon = 0;
}
