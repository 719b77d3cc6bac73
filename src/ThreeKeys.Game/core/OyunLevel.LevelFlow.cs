using ThreeKeys.Game.LevelFlow;

namespace ThreeKeys.Game.Core;

public sealed partial class OyunLevel
{
    // ---- level flow: clock, stars, keys and doors, chests, end of a run, tutorial ----
    public BolumSureler BolumSureler = null!;
    public YildizSistemi YildizSistemi = null!;
    public DoorKeyPos DoorKeyPos = null!;
    public SandikPozisyon SandikPozisyon = null!;
    public Sandik Sandik = null!;
    public GameOver GameOver = null!;
    public Egitim Egitim = null!;
    /// <summary>The start, key and door steps the player's contact handler applies.</summary>
    public LevelProgress LevelProgress = null!;
}
