namespace ThreeKeys.Game.Core;

/// <summary>
/// Everything the player keeps between runs that is not a small setting. The field order is the
/// member order in the save file, so fields are never reordered, renamed or retyped.
/// Flags are ints holding 0 or 1. Arrays are left unset here: whoever supplies a record
/// (<see cref="DefaultSaveRecord"/> or the save file) allocates them.
/// </summary>
public sealed class SaveObject
{
    public int karakterId;
    public int CoinPara;
    public int[] satinAlindi = null!;
    public int gizliKarakterAlindi;
    public int[] skillSeviyeler = null!;
    public float[] skillDegerler = null!;
    public int[] gerekCoinPara = null!;
    public float[] seviyeFillAmount = null!;
    public int[] skillAdet = null!;
    public float canFillAmount;
    public int canAdet;
    public int[] bolum = null!;
    public int manzaraId;
    public int havaDurumuId;
    public int[] ManzaraSatinAlindi = null!;
    public int[] hedefGorevlerAdet = null!;
    public int[] CharacterOdulTopla = null!;
    public int[] characterOdulIslemOnceligi = null!;
    public int CharacterOdulAl;
    public int[] SkillOdulTopla = null!;
    public int[] skillOdulIslemOnceligi = null!;
    public int SkillOdulAl;
    public int[] StarOdulTopla = null!;
    public int[] starOdulIslemOnceligi = null!;
    public int StarOdulAl;
    public int[] CoinOdulTopla = null!;
    public int[] coinOdulIslemOnceligi = null!;
    public int CoinOdulAl;
    public int[] TreasureOdulTopla = null!;
    public int[] treasureOdulIslemOnceligi = null!;
    public int TreasureOdulAl;
    public int[] SpinOdulTopla = null!;
    public int[] spinOdulIslemOnceligi = null!;
    public int SpinOdulAl;

    public SaveObject() { }
}
