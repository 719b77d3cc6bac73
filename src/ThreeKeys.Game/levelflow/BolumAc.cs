using System.Collections;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>
/// Turns a choice in the level list into a running level: lock and energy checks, the menu's closing
/// animation, then the level opened in place; or, right after a reload, the restart or next level
/// asked for before it.
/// </summary>
public sealed partial class BolumAc : Component
{
    public const int LastLevel = 40;
    public const float MenuCloseSeconds = 0.8f;
    public const float HudDelaySeconds = 1.2f;

    // Level-select panel child 0: the list window; its child 3 the closing overlay.
    private const int ListWindow = 0;
    private const int ClosingOverlay = 3;
    // Main menu child 11: the energy display; its child 3 the part that plays the energy spend.
    private const int MenuEnergyDisplay = 11;
    private const int EnergySpend = 3;
    private const int MenuItemsHiddenOnOpen = 4;

    public OyunLevel OyunLevel = null!;
    /// <summary>Announces more levels in a coming update.</summary>
    public GameObject? comingsoonTablo;

    private int LevelEsit;

    private GameObject[] Panels => OyunLevel.Menu.uiObjeler;
    private Settings Settings => OyunLevel.Settings;

    protected override void Start()
    {
        BolumKayitlariniOku();
        if (PlayerPrefs.HasKey(PrefKeys.YenidenBaslatKayit))
        {
            OyunLevel.yenidenBaslatKayit = PlayerPrefs.GetInt(PrefKeys.YenidenBaslatKayit);
            if (OyunLevel.yenidenBaslatKayit >= 1)
            {
                BolumAcildi();
                OyunLevel.yenidenBaslatKayit = 0;
                PlayerPrefs.SetInt(PrefKeys.YenidenBaslatKayit, 0);
            }
        }
        if (PlayerPrefs.HasKey(PrefKeys.SonrakiSeviye) && PlayerPrefs.GetInt(PrefKeys.SonrakiSeviye) == 1)
        {
            SonrakiSeviyeCagir();
            OyunLevel.nextLevel = 0;
            PlayerPrefs.SetInt(PrefKeys.SonrakiSeviye, 0);
            OyunLevel.EnemyActive.EnemyFalseTrue();
        }
    }

    private void BolumKayitlariniOku()
    {
        OyunLevel.bolumCagir = PlayerPrefs.GetInt(PrefKeys.BolumCagir);
        OyunLevel.seviyeyeEsit = PlayerPrefs.GetInt(PrefKeys.SeviyeYesit);
    }

    /// <summary>A level button: a locked level does nothing; too little energy shows the notice.</summary>
    public void BolumAcEsit(int level)
    {
        Settings.PlayClick();
        if (!Acik(level)) return;
        if (OyunLevel.simdikiEnerji < Rewards.EnergyReward.LevelCost)
        {
            Panels[MenuLayout.MenuNoEnergy].SetActive(true);
            return;
        }
        OyunLevel.energyReward.UseEnergy();
        LevelEsit = level;

        var listWindow = ChildPath.Find(Panels[MenuLayout.LevelSelection].transform, [ListWindow]);
        ChildPath.Object(listWindow, [ClosingOverlay])?.SetActive(true);
        var mainMenu = Panels[MenuLayout.MainMenu].transform;
        for (var i = 0; i < MenuItemsHiddenOnOpen && i < mainMenu.childCount; i++) mainMenu.GetChild(i).gameObject.SetActive(false);
        listWindow?.GetComponent<Animator>()?.SetTrigger("BolumAc");
        StartCoroutine(EnerjiBolumAc());
    }

    public void BolumAcCagir(int level)
    {
        OyunLevel.seviyeyeEsit = level;
        if (Acik(level))
        {
            GoruntuDuzelt();
            MazeOf(OyunLevel.seviyeyeEsit)?.SetActive(true);
            OyunLevel.bolumCagir = OyunLevel.seviyeyeEsit;
            PlayerPrefs.SetInt(PrefKeys.SeviyeYesit, OyunLevel.seviyeyeEsit);
            PlayerPrefs.SetInt(PrefKeys.BolumCagir, OyunLevel.bolumCagir);
            PlaceLevelPieces();
            OyunLevel.SaveManager.Save(OyunLevel.so);
        }
        StartCoroutine(UiCagir());
    }

    public void EnerjiYokKapat()
    {
        Settings.PlayClick();
        Panels[MenuLayout.InGameNoEnergy].SetActive(false);
    }

    public void MenuEnerjiYokKapat()
    {
        Settings.PlayClick();
        Panels[MenuLayout.MenuNoEnergy].SetActive(false);
    }

    public void GuncellemeAcilacakLevel() => comingsoonTablo?.SetActive(true);

    public void guncellemeTabloKapat() => comingsoonTablo?.SetActive(false);

    private IEnumerator EnerjiBolumAc()
    {
        var energy = ChildPath.Find(Panels[MenuLayout.MainMenu].transform, [MenuEnergyDisplay, EnergySpend]);
        energy?.GetComponent<Animator>()?.SetTrigger("EnergyLose");
        yield return new WaitForSeconds(MenuCloseSeconds);
        BolumAcCagir(LevelEsit);
    }

    private IEnumerator UiCagir()
    {
        yield return new WaitForSeconds(HudDelaySeconds);
        Panels[MenuLayout.InGame].SetActive(true);
    }

    /// <summary>The shared doors, keys and chest go where the level has them; the level's enemies come on.</summary>
    private void PlaceLevelPieces()
    {
        OyunLevel.DoorKeyPos.DoorPosRot();
        OyunLevel.DoorKeyPos.KeyPos();
        OyunLevel.EnemyActive.EnemyFalseTrue();
        OyunLevel.SandikPozisyon.SandikPozisyonlari();
    }

    private bool Acik(int level)
    {
        var unlocked = OyunLevel.so.bolum;
        return (uint)level < (uint)unlocked.Length && unlocked[level] == 1;
    }
}
