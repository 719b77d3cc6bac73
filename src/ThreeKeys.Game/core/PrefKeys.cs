namespace ThreeKeys.Game.Core;

/// <summary>
/// The fixed keys of the settings store. Several look misspelt ("CurrentEnergyy",
/// "slidersensivity"); they are the stored names and must stay as they are.
/// </summary>
public static class PrefKeys
{
    public const string SecildiKarakter = "secildikarakter";
    public const string Egitim = "egitim";
    public const string GecisliReklamKayit = "GecisliReklamKayit";
    public const string GecisliRestartMainMenu = "GecisliRestartMainMenu";
    public const string TpsKayit = "tpskayit";
    public const string FpsKayit = "fpskayit";
    public const string KayitliGrafik = "kayitligrafik";
    public const string SliderEffect = "slidereffect";
    public const string SliderNature = "sliderNature";
    public const string SliderMusic = "sliderMusic";
    public const string SliderSensivity = "slidersensivity";
    public const string BolumCagir = "bolumcagir";
    public const string SeviyeYesit = "seviyeyesit";
    public const string SonrakiSeviye = "sonrakiSeviye";
    public const string YenidenBaslatKayit = "yenidenbaslatkayit";
    public const string CurrentEnergy = "CurrentEnergyy";
    public const string NextEnergyTime = "NextEnergyTimee";
    public const string LastEnergyTime = "LastEnergyTimee";
    public const string IlkKayitEnerji = "ilkKayitEnerji";
    public const string CurrentCoin = "CurrentCoin";
    public const string NextCoinTime = "NextCoinTimee";
    public const string LastCoinTime = "LastCoinTimee";
    public const string ReklamAcik = "ReklamAcik";
    public const string RateUsKayit = "rateuskayit";

    // Trap and wizard sound volumes; written by the effect slider under these names.
    public const string DikenOkSes = "dikenOkSes";
    public const string DikenSes = "dikenSes";
    public const string Wizard = "wizard";
}
