using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>
/// Star records per level: the stars of the last recorded run, the best stars ever and the star bar
/// of the level's button, all kept in the settings store.
/// </summary>
public sealed class YildizSistemi : Component
{
    // Children of a level button: 0 shown once unlocked, 2 the star bar, 3 hidden once unlocked.
    private const int UnlockedFace = 0;
    private const int StarBar = 2;
    private const int LockedFace = 3;

    public OyunLevel OyunLevel = null!;

    /// <summary>Records the run's stars; a worse run than the best changes no record.</summary>
    public void Yildizlar()
    {
        var hub = OyunLevel;
        var b = hub.bolumCagir;
        if (hub.bolumCagir != hub.seviyeyeEsit) return;
        hub.yildizlar[b] = hub.YildizAdet;
        if (!hub.yildizAktif) return;
        if (hub.YildizAdet < hub.kaliciYildiz[b]) return;

        switch (hub.yildizlar[b])
        {
            case 3: Kaydet(b, 3, 1f); break;
            case 2: Kaydet(b, 2, 0.666f); break;
            case 1: Kaydet(b, 1, 0.333f); break;
        }
    }

    private void Kaydet(int b, int stars, float fill)
    {
        var hub = OyunLevel;
        PlayerPrefs.SetInt(hub.levelAd[b], stars);
        hub.yildizFill[b] = fill;
        if (StarBarOf(b) is { } bar) bar.fillAmount = fill;
        PlayerPrefs.SetFloat(hub.fillText[b], fill);
        if (hub.kaliciYildiz[b] > stars - 1) return;
        hub.kaliciYildiz[b] = stars;
        PlayerPrefs.SetInt(hub.kaliciYildizKayit[b], stars);
    }

    /// <summary>Loads every level's records and fills the level list.</summary>
    public void yildizCagir()
    {
        var hub = OyunLevel;
        var last = Math.Min(hub.so.bolum.Length, hub.kaliciYildiz.Length);
        for (var j = 1; j < last; j++)
        {
            hub.kaliciYildiz[j] = PlayerPrefs.GetInt(hub.kaliciYildizKayit[j]);
            hub.yildizlar[j] = PlayerPrefs.GetInt(hub.levelAd[j]);
            hub.yildizFill[j] = PlayerPrefs.GetFloat(hub.fillText[j]);
            if (StarBarOf(j) is { } bar) bar.fillAmount = hub.yildizFill[j];
            if (hub.so.bolum[j] != 1 || hub.LevelButton(j) is not { } button) continue;
            ChildPath.Object(button.transform, [UnlockedFace])?.SetActive(true);
            ChildPath.Object(button.transform, [LockedFace])?.SetActive(false);
        }
    }

    private Image? StarBarOf(int level) => ChildPath.Find(OyunLevel.LevelButton(level)?.transform, [StarBar])?.GetComponent<Image>();
}
