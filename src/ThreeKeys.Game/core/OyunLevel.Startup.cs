/*
 * Brings the menu into line with the save record and the settings store each time the hub is
 * enabled. Start-up loads the record first, because the later steps read from it, then refreshes
 * the counters, labels and level buttons and picks the first-start panels. The handlers for the
 * first character and the tutorial store the keys that this panel choice tests on the next start.
 * Labels and level buttons are found by child index under the menu's panels, and a missing one is
 * skipped.
 */
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Core;

public sealed partial class OyunLevel
{
    private const int ShopCharacterCount = 20;
    /// <summary>
    /// Ids start at zero, so the shop holds 0 to 19 and this id comes straight after them.
    /// </summary>
    private const int WheelCharacterId = 20;

    /// <summary>Start-up: record, counters, labels, chest and star tables, first-start panels and level buttons.</summary>
    private void BaslangicAyarlari()
    {
        // Null means neither the save nor its backup could be read; the default record already in
        // the field is then kept and written out.
        var loaded = SaveManager.Load();
        if (loaded is not null) so = loaded;
        else SaveManager.Save(so);

        if (PlayerPrefs.HasKey(PrefKeys.GecisliReklamKayit)) GecisliReklamAdet = PlayerPrefs.GetInt(PrefKeys.GecisliReklamKayit);
        if (PlayerPrefs.HasKey(PrefKeys.GecisliRestartMainMenu)) GecisliRestartMainMenu = PlayerPrefs.GetInt(PrefKeys.GecisliRestartMainMenu);

        Mission.MissionCharacterCagir();
        Mission.MissionSkillCagir();
        Mission.MissionSpinCagir();

        SecilenHavaDurumu.HavaDurumuButton(so.havaDurumuId);

        Hp.HpCall();
        Skills.SkillsAdet();

        YildizSistemi.yildizCagir();
        KarakterSatinAlindi();
        SkillSatinAl.skillAdetCagir();
        SkillUpgrade.YetenekKayitCagir();
        KullanilanManzara.ManzaraKullanimda();

        CoinLabelsYaz();
        Mission.MissionCoinCagir();

        kalkanAktif = false;
        zamaniYavaslatmaAktif = false;
        Time.timeScale = 1f;
        skillHakki = 6;

        // The two arrays pair up by index, and a chest without a stored key keeps the value it
        // has.
        for (var i = 0; i < gizliSandik.Length && i < gizliSandikString.Length; i++)
            if (PlayerPrefs.HasKey(gizliSandikString[i])) gizliSandik[i] = PlayerPrefs.GetInt(gizliSandikString[i]);

        // Recounted from the chest table, replacing the number loaded with the record: entries 1,
        // 0, 1 give 2.
        var chests = 0;
        foreach (var found in gizliSandik) chests += found;
        so.hedefGorevlerAdet[4] = chests;

        // Zeroed first because start-up runs at every enable and would otherwise add the same
        // stars again.
        kaliciYildizToplam = 0;
        foreach (var stars in kaliciYildiz) kaliciYildizToplam += stars;
        Mission.MissionTreasureCagir();
        Mission.MissionStarCagir();

        if (Label(MenuLayout.MainMenu, MenuLayout.MainMenuStarTotalLabel) is { } starTotal)
            starTotal.text = kaliciYildizToplam.ToString("0");

        // Order matters: open levels show their chest marker first, then the next loop hides it
        // where the chest is found. A level with 1 in both tables ends hidden.
        for (var k = 1; k < so.bolum.Length; k++)
            if (so.bolum[k] == 1) LevelButton(k)?.transform.GetChild(MenuLayout.LevelButtonChestMarker).gameObject.SetActive(true);
        for (var k = 1; k < gizliSandik.Length; k++)
            if (gizliSandik[k] == 1) LevelButton(k)?.transform.GetChild(MenuLayout.LevelButtonChestMarker).gameObject.SetActive(false);

        IlkTablolariGoster();

        for (var k = 1; k < so.bolum.Length; k++)
            if (so.bolum[k] == 1 && LevelButton(k)?.GetComponent<Button>() is { } button) button.interactable = true;
    }

    /// <summary>
    /// Only the presence of the two keys counts, not their values. With a character chosen but no
    /// tutorial key, panels 1 and 2 show and the main menu stays hidden.
    /// </summary>
    private void IlkTablolariGoster()
    {
        var chosen = PlayerPrefs.HasKey(PrefKeys.SecildiKarakter);
        var tutorialDone = PlayerPrefs.HasKey(PrefKeys.Egitim);
        if (chosen)
        {
            ilkTablolar[0].SetActive(false);
            ilkTablolar[1].SetActive(true);
            ilkTablolar[2].SetActive(true);
            KullanimdaKarakter.KarakterKullaniliyor();
            if (tutorialDone) ilkTablolar[2].SetActive(false);
        }
        else
        {
            ilkTablolar[2].SetActive(true);
        }
        Menu.uiObjeler[MenuLayout.MainMenu].SetActive(chosen && tutorialDone);
    }

    /// <summary>Hides the lock of every owned shop character; the wheel character's entry shows once won.</summary>
    public void KarakterSatinAlindi()
    {
        for (karakterAdet = 0; karakterAdet < ShopCharacterCount; karakterAdet++)
        {
            // Both arrays are bounds-checked, so a shorter record or card list leaves the
            // remaining locks as they are.
            if (karakterAdet < karakterObje.Length && karakterAdet < so.satinAlindi.Length && so.satinAlindi[karakterAdet] == 1)
                karakterObje[karakterAdet].transform.GetChild(3).gameObject.SetActive(false);
            if (so.satinAlindi.Length > WheelCharacterId && so.satinAlindi[WheelCharacterId] == 1 && karakterObje.Length > WheelCharacterId)
                karakterObje[WheelCharacterId].SetActive(true);
        }
    }

    public void IlkKarakteriSec(int _secilenKarakter)
    {
        Settings.PlayClick();
        if (_secilenKarakter == 1)
        {
            so.satinAlindi[1] = 1;
            so.karakterId = 1;
            KullanimdaKarakter.KarakterKullaniliyor();
        }
        else if (_secilenKarakter == 0)
        {
            so.satinAlindi[0] = 1;
            so.karakterId = 0;
            KullanimdaKarakter.KarakterKullaniliyor();
        }
        ilkTablolar[0].SetActive(false);
        ilkTablolar[1].SetActive(true);
        SaveManager.Save(so);
        // Start-up looks for this key, so later starts hide panel 0 and put the chosen character
        // in use.
        PlayerPrefs.SetInt(PrefKeys.SecildiKarakter, karakterSecildi);
    }

    /// <summary>
    /// Passing 1 skips the tutorial and stores its key; 0 opens the tutorial area without storing
    /// it here.
    /// </summary>
    public void EgitimeGec(int _egitimSec)
    {
        Settings.PlayClick();
        if (_egitimSec == 1)
        {
            PlayerPrefs.SetInt(PrefKeys.Egitim, egitimbitti);
            Menu.uiObjeler[MenuLayout.MainMenu].SetActive(true);
        }
        else if (_egitimSec == 0)
        {
            egitimAlani?.SetActive(true);
        }
        foreach (var panel in ilkTablolar) panel.SetActive(false);
    }

    /// <summary>Writes the coin balance into the coin labels of the coin bar and the main menu.</summary>
    public void CoinLabelsYaz()
    {
        var text = so.CoinPara.ToString();
        if (Label(MenuLayout.CoinBar, MenuLayout.CoinBarLabel) is { } bar) bar.text = text;
        if (Label(MenuLayout.MainMenu, MenuLayout.MainMenuCoinLabel) is { } main) main.text = text;
    }

    /// <summary>
    /// Null when the panel table is too short, the child is missing or it carries no text, so
    /// callers test before writing.
    /// </summary>
    private Text? Label(int panel, int child)
    {
        if (Menu.uiObjeler.Length <= panel) return null;
        var t = Menu.uiObjeler[panel].transform;
        return t.childCount > child ? t.GetChild(child).GetComponent<Text>() : null;
    }

    /// <summary>The level list's button of a level, or null where the list has none (the record reaches past the last level).</summary>
    public GameObject? LevelButton(int level)
    {
        // The level number is itself the child index: level 3 is child 3, and a list of 3 children
        // gives null for it.
        var list = LevelList();
        return list is not null && level < list.childCount ? list.GetChild(level).gameObject : null;
    }

    private Transform? LevelList()
    {
        if (Menu.uiObjeler.Length <= MenuLayout.LevelSelection) return null;
        var t = Menu.uiObjeler[MenuLayout.LevelSelection].transform;
        foreach (var index in LevelListPath)
        {
            // Checked before each step down: a node with two children has no child 2, so the walk
            // ends in null.
            if (t.childCount <= index) return null;
            t = t.GetChild(index);
        }
        return t;
    }

    /// <summary>Panel child 0, its child 2, child 0, child 0: the container of the level buttons.</summary>
    private static readonly int[] LevelListPath = { 0, 2, 0, 0 };
}
