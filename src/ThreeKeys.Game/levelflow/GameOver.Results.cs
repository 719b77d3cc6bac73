/*
 * Fills the results panel when a run is over and later brings in its buttons. GameOverCall reads
 * the star count and level from the hub, sets the title, stars, coins and button states, updates
 * the unlock and chest records and saves. It does not show the panel itself: FinishActive or Bitis
 * calls it, and Bitis switches the panel on. The coroutine it starts waits in real time, then
 * chooses between next level, coming soon and neither.
 */
using System.Collections;
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.LevelFlow;

public sealed partial class GameOver
{
    public static readonly Color LockedLabel = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Color ComingSoonDim = new(0.3f, 0.25f, 0.15f, 1f);
    public static readonly Color ComingSoonWarm = new(1f, 0.77f, 0.3f, 1f);
    private const float ButtonsDelay = 3f;
    public const string WinTitle = "Maze finished";
    public const string TimeUpTitle = "Time is up";
    public const string HealthGoneTitle = "Out of health";

    /// <summary>Builds the results: stars, buttons, chest flag, unlock and star records; saves.</summary>
    public void GameOverCall()
    {
        var hub = OyunLevel;
        var b = hub.bolumCagir;
        oyunTamamenBitti = true;
        StartCoroutine(OyunBittiButonlariCagir());
        foreach (var music in hub.Settings.Musics) music.Stop();

        var stars = hub.YildizAdet;
        // Three stars are tested first, so a win keeps its title whatever the health; two stars
        // with health left gives the time title.
        if (ChildPath.Find(Results.transform, ResultsLayout.Title)?.GetComponent<Text>() is { } title)
            title.text = stars == 3 ? WinTitle : PlayerLink.HealthGone(hub) ? HealthGoneTitle : TimeUpTitle;
        for (var i = 0; i < hub.oyunBittiYildizTablo.Length; i++) hub.oyunBittiYildizTablo[i].SetActive(i < stars);
        GirdilerKapali();
        if (stars <= 1)
        {
            Icerik(ResultsLayout.DoubleCoins)?.SetActive(false);
            SonrakiSeviye(false);
            PlayerLink.Fall(hub, true);
        }
        else
        {
            // Of the runs with two or three stars, only a win with bolumCagir 0 skips this, which
            // keeps the arrangement EgitimBitti made just before.
            if (stars == 2 || b >= 1) IkiKatVeParaSirasi(hub.geciciCoin != 0);
            SonrakiSeviye(true);
        }
        if (stars == 3)
        {
            if (Icerik(ResultsLayout.ComingSoon) is { } soon) Buton(soon, false, ComingSoonDim);
            LevelHud.Child(hub, LevelHud.SkillBar)?.gameObject.SetActive(false);
            finishCameraAktive = true;
        }

        hub.Mission.MissionStar();
        // A negative b becomes a huge unsigned number, so this one comparison rejects both ends:
        // -1 turns into 4294967295.
        if ((uint)b < (uint)hub.gizliSandikString.Length) PlayerPrefs.SetInt(hub.gizliSandikString[b], hub.gizliSandik[b]);
        if (b >= 1)
        {
            hub.yildizAktif = true;
            var next = hub.seviyeyeEsit + 1;
            // Two stars are enough to open the next entry: with seviyeyeEsit 4 this sets bolum[5].
            // The length test keeps the final level from writing past the array.
            if (b <= 49 && stars >= 2 && next < hub.so.bolum.Length) hub.so.bolum[next] = 1;
            hub.YildizSistemi.Yildizlar();
        }
        else
        {
            Array.Fill(hub.so.skillAdet, 3);
        }
        if (ChildPath.Find(Icerik(ResultsLayout.CoinRow)?.transform, [ResultsLayout.CoinLabel])?.GetComponent<Text>() is { } coins)
            coins.text = hub.geciciCoin.ToString();
        // Saved last so that the unlock and skill counts set above are in it, along with the run's
        // coins, which are added to CoinPara before this method is called.
        hub.SaveManager.Save(hub.so);
    }

    private IEnumerator OyunBittiButonlariCagir()
    {
        yield return new WaitForSecondsRealtime(ButtonsDelay);
        // The hub's fields are read here, after the wait, not when the coroutine was started.
        if (OyunLevel.bolumCagir >= 1)
        {
            Icerik(ResultsLayout.Later)?.SetActive(true);
            // Coming soon takes the next level's slot after the last level; before it, a dimmed
            // button that does nothing would only be in the way, so it stays hidden.
            var last = OyunLevel.seviyeyeEsit >= BolumAc.LastLevel;
            var soon = Icerik(ResultsLayout.ComingSoon);
            soon?.SetActive(last);
            // Undoes the dimming GameOverCall gave this button on a three-star run.
            if (last && soon is not null) Buton(soon, true, ComingSoonWarm);
            Icerik(ResultsLayout.NextLevel)?.SetActive(!last);
        }
        else
        {
            Icerik(ResultsLayout.NextLevel)?.SetActive(false);
            Icerik(ResultsLayout.ComingSoon)?.SetActive(false);
        }
    }

    /// <summary>With coins the double-coins button shows and the coin row moves aside for it.</summary>
    private void IkiKatVeParaSirasi(bool hasCoins)
    {
        Icerik(ResultsLayout.DoubleCoins)?.SetActive(hasCoins);
        if (Icerik(ResultsLayout.CoinRow)?.GetComponent<RectTransform>() is { } row)
        {
            row.anchoredPosition = new Vector2(hasCoins ? -145f : 0f, -24f);
            var p = row.transform.localPosition;
            // Keeps x and y as just placed and flattens only z.
            row.transform.localPosition = p with { Z = 0f };
        }
    }

    private void SonrakiSeviye(bool clickable)
    {
        if (Icerik(ResultsLayout.NextLevel) is not { } next) return;
        // Opening the button leaves its label colour alone; only locking it goes through Buton,
        // which greys the label.
        if (clickable) { if (next.GetComponent<Button>() is { } button) button.interactable = true; }
        else Buton(next, false, LockedLabel);
    }

    private static void Buton(GameObject button, bool clickable, Color label)
    {
        if (button.GetComponent<Button>() is { } b) b.interactable = clickable;
        if (ChildPath.Find(button.transform, [0])?.GetComponent<Text>() is { } text) text.color = label;
    }

    /// <summary>Inputs off: the camera ignores the look field and the joystick reads nothing.</summary>
    private void GirdilerKapali()
    {
        PlayerLink.MobileInputs(OyunLevel, false);
        FixedJoystick?.ResetToCentre();
    }

    private GameObject? Icerik(int child) => ChildPath.Object(Results.transform, [ResultsLayout.Content, child]);
}
