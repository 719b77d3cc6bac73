namespace ThreeKeys.Game.LevelFlow;

/// <summary>Entries of the effect sound table the level flow plays.</summary>
public static class LevelSounds
{
    public const int CoinArrival = 6;
    public const int StartOrRevive = 7;
    public const int Chest = 8;
    public const int KeyIcon = 9;
    public const int ProtectionEnd = 11;
    public const int Coin = 16;
    public const int DoorOrStar = 17;
    public const int Key = 18;
    public const int Countdown = 19;
    public const int Victory = 21;
}
