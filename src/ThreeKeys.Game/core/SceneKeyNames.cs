namespace ThreeKeys.Game.Core;

/// <summary>
/// Key names the scene hands to its components: one per level, per sound, per reward timer.
/// None equals a fixed key of <see cref="PrefKeys"/>, except that three effect volumes are
/// stored under the trap-sound keys so the traps follow the effect slider.
/// </summary>
public static class SceneKeyNames
{
    /// <summary>Entries per level array; index = level number, 0 the tutorial maze.</summary>
    public const int LevelCount = 51;
    public const int EffectCount = 26;
    public const int NatureCount = 10;
    public const int MusicCount = 4;

    /// <summary>Effect values that drive no sound source of their own; they feed the traps.</summary>
    public const int DikenOkSesEffect = 19;
    public const int DikenSesEffect = 21;
    public const int WizardEffect = 22;

    /// <summary>Hidden chest found in level i.</summary>
    public static readonly string[] GizliSandikString = Numbered("sandik_", LevelCount);
    /// <summary>Best stars of level i.</summary>
    public static readonly string[] KaliciYildizKayit = Numbered("kaliciyildiz_", LevelCount);
    /// <summary>Stars of level i.</summary>
    public static readonly string[] LevelAd = Numbered("yildiz_", LevelCount);
    /// <summary>Star-bar fill of level i.</summary>
    public static readonly string[] FillText = Numbered("yildizfill_", LevelCount);

    public static readonly string[] EffectKayitAdlari = EffectNames();
    public static readonly string[] NatureKayitAdlari = Numbered("sesnature_", NatureCount);
    public static readonly string[] MusicKayitAdlari = Numbered("sesmusic_", MusicCount);

    public const string HourlyRewardKayitAdi = "hourlychest_sonacilis";
    public const string HourlyRewardButonAdetKayit = "hourlychest_adet";
    public const string CarkRewardKayitAdi = "cark_sonodul";

    private static string[] EffectNames()
    {
        var names = Numbered("seseffect_", EffectCount);
        names[DikenOkSesEffect] = PrefKeys.DikenOkSes;
        names[DikenSesEffect] = PrefKeys.DikenSes;
        names[WizardEffect] = PrefKeys.Wizard;
        return names;
    }

    private static string[] Numbered(string prefix, int count)
    {
        var names = new string[count];
        for (var i = 0; i < count; i++) names[i] = prefix + i;
        return names;
    }
}
