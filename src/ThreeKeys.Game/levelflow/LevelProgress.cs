/*
 * Turns trigger contacts into the steps of a run. Temas maps a tag to one method: reaching the
 * start shows key 1 and begins the first stage, taking key n makes door n's passage live, and
 * passing door 1 or 2 shows the next key and begins the next stage. Door 3 leads to Kazanildi,
 * which settles coins and scene and calls GameOver.FinishActive. YildizAdet on the hub carries the
 * progress from the doors into the results.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>
/// What reaching the start, taking a key and passing a door do to a run. The player's contact handler
/// hands over the tag of the trigger the character entered.
/// </summary>
public sealed class LevelProgress : Component
{
    public const string StartTag = "start";
    private static readonly string[] KeyTags = ["anahtar1", "anahtar2", "anahtar3"];
    private static readonly string[] DoorTags = ["kapicikis1", "kapicikis2", "kapicikis3"];

    public OyunLevel OyunLevel = null!;

    /// <summary>Applies the level step of a trigger tag; false when the tag is not one.</summary>
    public bool Temas(string tag)
    {
        if (tag == StartTag)
        {
            BaslangicaUlasti();
            return true;
        }
        // For "kapicikis2", n = 1 matches neither array; n = 2 then fails the key test, passes the
        // door test and calls KapidanGecildi(2).
        for (var n = 1; n <= 3; n++)
        {
            if (tag == KeyTags[n - 1])
            {
                AnahtarAlindi(n);
                return true;
            }
            if (tag != DoorTags[n - 1]) continue;
            if (n < 3) KapidanGecildi(n);
            else Kazanildi();
            return true;
        }
        return false;
    }

    public void BaslangicaUlasti()
    {
        var hub = OyunLevel;
        hub.SureAktif = true;
        Ses(LevelSounds.StartOrRevive);
        LevelObjects.DoorTrigger(hub, LevelObjects.StartDoor, "DoorKapan");
        LevelObjects.PassageLive(hub, LevelObjects.StartDoor, false);
        LevelObjects.Key(hub, 1)?.SetActive(true);
        hub.Skills.skillerAktif();
        hub.BolumSureler.AnahtarKapiSure_1();
        hub.navmeshOkKayit += 1;
        // Only the key's presence counts, whatever value EgitimBitti stored; until then the skill
        // info comes up at each start.
        if (!PlayerPrefs.HasKey(PrefKeys.Egitim)) hub.Egitim.skillInfo();
    }

    public void AnahtarAlindi(int n)
    {
        var hub = OyunLevel;
        Ses(LevelSounds.Key);
        var key = LevelObjects.Key(hub, n);
        key?.GetComponent<Key>()?.Alindi();
        key?.SetActive(false);
        LevelObjects.PassageLive(hub, n, true);
        // Keys count from 1, the display's icons from 0.
        LevelHud.KeyIcon(hub, n - 1)?.GetComponent<ThreeKeys.Platform.Animation.Animator>()?.SetTrigger("anahtaricon");
        hub.navmeshOkKayit += 1;
        hub.navmeshRenkAktif = true;
    }

    /// <summary>Exit door 1 or 2: its star, the next key and the next stage.</summary>
    public void KapidanGecildi(int n)
    {
        var hub = OyunLevel;
        Ses(LevelSounds.DoorOrStar);
        LevelObjects.Key(hub, n + 1)?.SetActive(true);
        LevelObjects.PassageLive(hub, n, false);
        LevelObjects.DoorTrigger(hub, n, "ABAcKapi");
        Yildiz(n);
        // A revive picks its stage from this count: after door 1 it is 1, and AsamayiYenidenBaslat
        // then calls AnahtarKapiSure_2, the same stage begun below.
        hub.YildizAdet = n;
        if (n == 1) hub.BolumSureler.AnahtarKapiSure_2();
        else hub.BolumSureler.AnahtarKapiSure_3();
        hub.navmeshOkKayit += 1;
        hub.navmeshRenkAktif = true;
        // The stage just finished may have left the warning colour and the countdown sound on; the
        // new one begins without them.
        LevelHud.ClockColoursNormal(hub);
    }

    /// <summary>Exit door 3: the level is won.</summary>
    public void Kazanildi()
    {
        var hub = OyunLevel;
        Ses(LevelSounds.DoorOrStar);
        // Without a passage object the finish pose falls back to the world origin.
        var finish = LevelObjects.Passage(hub, 3)?.transform.position ?? Vector3.Zero;
        PlayerLink.FinishPose(hub, finish);
        LevelObjects.PassageLive(hub, 3, false);
        LevelObjects.DoorTrigger(hub, 3, "DoorAc");
        Yildiz(3);
        hub.SureAktif = false;
        // Must precede FinishActive, which treats two stars or fewer as a loss and could offer a
        // revive.
        hub.YildizAdet = 3;

        // Added before FinishActive because the save happens inside that call, in GameOverCall,
        // and its win branch adds no coins.
        hub.so.CoinPara += hub.geciciCoin;
        if (ChildPath.Find(hub.Menu.uiObjeler[MenuLayout.ShopFrame].transform, [6, 1])?.GetComponent<Text>() is { } shopCoins)
            shopCoins.text = hub.so.CoinPara.ToString();

        if (hub.Settings.natureSounds.Length > TorchSound) hub.Settings.natureSounds[TorchSound].gameObject.SetActive(false);
        hub.Settings.normalSes[LevelSounds.Countdown].Stop();
        var rigs = hub.Menu.kameralar;
        // Entries 2 and 3 are both used, so a shorter array leaves the cameras as they are.
        if (rigs.Length > 3)
        {
            rigs[3].SetActive(false);
            rigs[2].SetActive(true);
        }
        foreach (var enemy in hub.zombieEnemy) enemy.SetActive(false);
        foreach (var enemy in hub.wizardEnemy) enemy.SetActive(false);

        // Comes before FinishActive so that GameOverCall works on the panel as rearranged here.
        if (hub.bolumCagir == 0) EgitimBitti();
        hub.GameOver.FinishActive();
        Ses(LevelSounds.Victory);
        foreach (var music in hub.Settings.Musics) music.Stop();
        hub.Skills.skillSaniye = 0f;
        hub.Skills.zamanYavaslatmaAktif = false;
    }

    // Natural sound 7: the torch.
    private const int TorchSound = 7;

    /// <summary>The tutorial is done: stored, and its results show only the coin row and its buttons.</summary>
    private void EgitimBitti()
    {
        var hub = OyunLevel;
        PlayerPrefs.SetInt(PrefKeys.Egitim, hub.egitimbitti);
        if (ChildPath.Find(hub.oyunBittiTablo[0].transform, [ResultsLayout.Content]) is { } content)
        {
            // Everything goes off first, so only the children listed in TutorialShown are switched
            // on.
            for (var i = 0; i < content.childCount; i++) content.GetChild(i).gameObject.SetActive(false);
            foreach (var shown in ResultsLayout.TutorialShown) ChildPath.Object(content, [shown])?.SetActive(true);
            if (ChildPath.Find(content, [ResultsLayout.Later])?.GetComponent<RectTransform>() is { } later)
                later.anchoredPosition = new Vector2(0f, -150f);
        }
        // GameOverCall runs after this with bolumCagir 0 and fills the same array with 3, so 3 is
        // the count that gets saved.
        Array.Fill(hub.so.skillAdet, 0);
    }

    /// <summary>
    /// Takes the door number, not an index: StarIcon turns door 1 into child 2 of the clock bar.
    /// </summary>
    private void Yildiz(int door) =>
        LevelHud.StarIcon(OyunLevel, door)?.GetComponent<ThreeKeys.Platform.Animation.Animator>()?.SetTrigger("star");

    private void Ses(int entry) => OyunLevel.Settings.normalSes[entry].Play();
}
