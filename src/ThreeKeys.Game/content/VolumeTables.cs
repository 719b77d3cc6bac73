using ThreeKeys.Game.Core;

namespace ThreeKeys.Game.Content;

/// <summary>How loud each sound plays at a full slider, and the keys its volume is stored under.</summary>
internal static class VolumeTables
{
    /// <summary>Effect values 0–25; 19, 21 and 22 are the trap and wizard volumes.</summary>
    public static readonly float[] Effects =
    {
        0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.6f, 0.8f, 0.8f, 0.9f, 0.7f,
        0.9f, 0.7f, 0.8f, 0.7f, 0.9f, 0.6f, 0.6f, 0.9f, 0.9f, 0.6f,
        0.8f, 0.6f, 0.7f, 0.7f, 1f, 0.6f,
    };

    public static readonly float[] Nature = { 0.6f, 0.6f, 0.7f, 0.6f, 0.5f, 0.5f, 0.5f, 0.6f, 0.9f, 0.9f };

    public static readonly float[] Music = { 0.45f, 0.45f, 0.45f, 0.45f };

    public static void Apply(Settings settings)
    {
        settings.sesEffectMiktarCarpimi = (float[])Effects.Clone();
        settings.SesDegerleriEffect = (float[])Effects.Clone();
        settings.effectKayitAdlari = SceneKeyNames.EffectKayitAdlari;
        settings.sesNatureMiktarCarpimi = (float[])Nature.Clone();
        settings.SesDegerleriNature = (float[])Nature.Clone();
        settings.natureKayitAdlari = SceneKeyNames.NatureKayitAdlari;
        settings.sesMusicMiktarCarpimi = (float[])Music.Clone();
        settings.SesDegerlerMusic = (float[])Music.Clone();
        settings.musicKayitAdlari = SceneKeyNames.MusicKayitAdlari;
    }
}
