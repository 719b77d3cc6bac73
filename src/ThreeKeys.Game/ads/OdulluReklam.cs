using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Ads;

/// <summary>
/// The scene's one rewarded ad: kept loaded, shown when a reward control asks for its kind, and that
/// kind paid when the network reports the reward earned. One showing pays at most once, and only
/// when earned; closing early pays nothing.
/// </summary>
public sealed partial class OdulluReklam : Component
{
    /// <summary>Reward kinds, as the controls pass them.</summary>
    public const int Revive = 1;
    public const int DoubleCoins = 2;
    public const int WheelSpin = 3;
    public const int HourlyGift = 4;
    public const int AdCharacter = 5;

    public OyunLevel OyunLevel = null!;
    public string adUnitId = "";
    public string applicationId = "";
    /// <summary>False when ads are switched off: nothing loads and the indicators say so.</summary>
    public bool adsOn = true;
    public IFullScreenAd? rewardedAd;
    public int odulSiralamasi;
    /// <summary>0: child 0 shown while an ad is loaded, child 1 while none is; 1: shown while none is loaded.</summary>
    public GameObject[] loadingIcon = Array.Empty<GameObject>();
    public bool OdulAlindiGecisliReklamKapali;

    // Extra loads asked for while none has answered; at most one. An answer, loaded or failed, frees the
    // next press to ask again, so a failed load never leaves the scene without ads.
    private int reklamyuklemesinirla;
    // The kind the ad on screen pays; 0 once paid or closed, so a second report pays nothing.
    private int odenecekOdul;

    private IAdsPlatform AdsPlatform => World.Services.Ads;

    protected override void Start()
    {
        OdulAlindiGecisliReklamKapali = false;
        reklamyuklemesinirla = 0;
        if (!adsOn)
        {
            Gostergeler(false);
            return;
        }
        AdsPlatform.Initialize(applicationId);
        RequestReward();
    }

    protected override void Update()
    {
        // Offline no video can play, whatever has loaded.
        if (adsOn) Gostergeler(Application.isOnline && rewardedAd?.IsLoaded == true);
    }

    protected override void OnDestroy() => OdulluReklamiTemizle();

    public void RequestReward()
    {
        rewardedAd = AdsPlatform.CreateRewarded(adUnitId);
        rewardedAd.Opened += ReklamAcildi;
        rewardedAd.Earned += OdulKazanildi;
        rewardedAd.Closed += ReklamKapandi;
        rewardedAd.Loaded += YuklemeYanitlandi;
        rewardedAd.FailedToLoad += YuklenemediYanitlandi;
        rewardedAd.Load();
    }

    /// <summary>A reward control: shows the loaded ad for its kind, or asks for one more load.</summary>
    public void UserChoseToWatchAd(int _odulSiralamasi)
    {
        odulSiralamasi = _odulSiralamasi;
        if (rewardedAd is null || !Application.isOnline || !OyunLevel.GercekZaman.ZamaniCagir) return;
        if (rewardedAd.IsLoaded)
        {
            odenecekOdul = odulSiralamasi;
            rewardedAd.Show();
            reklamyuklemesinirla = 0;
        }
        else if (reklamyuklemesinirla <= 0)
        {
            reklamyuklemesinirla += 1;
            rewardedAd.Load();
        }
    }

    public void OdulluReklamiTemizle()
    {
        if (rewardedAd is null) return;
        rewardedAd.Opened -= ReklamAcildi;
        rewardedAd.Earned -= OdulKazanildi;
        rewardedAd.Closed -= ReklamKapandi;
        rewardedAd.Loaded -= YuklemeYanitlandi;
        rewardedAd.FailedToLoad -= YuklenemediYanitlandi;
        rewardedAd.Destroy();
        rewardedAd = null;
    }

    private void YuklemeYanitlandi() => reklamyuklemesinirla = 0;
    private void YuklenemediYanitlandi(string error) => reklamyuklemesinirla = 0;

    private void ReklamAcildi() => Time.timeScale = 0f;

    private void OdulKazanildi(AdReward reward)
    {
        var kind = odenecekOdul;
        odenecekOdul = 0;
        if (kind == 0) return;
        Time.timeScale = 1f;
        Ode(kind);
    }

    private void ReklamKapandi()
    {
        var kind = odulSiralamasi;
        odenecekOdul = 0;
        Time.timeScale = 1f;
        DirilmeOdulu(1);
        // A shown ad is used up: a fresh one is loaded for the next reward.
        OdulluReklamiTemizle();
        RequestReward();
        if (kind == Revive) BeceriSuresiBitti();
        else if (kind == DoubleCoins) IkiKatButonu()?.SetActive(false);
    }

    private void Gostergeler(bool loaded)
    {
        if (loadingIcon.Length > 0 && loadingIcon[0].transform.childCount >= 2)
        {
            loadingIcon[0].transform.GetChild(0).gameObject.SetActive(loaded);
            loadingIcon[0].transform.GetChild(1).gameObject.SetActive(!loaded);
        }
        if (loadingIcon.Length > 1) loadingIcon[1].SetActive(!loaded);
    }
}
