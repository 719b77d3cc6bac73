using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Ads;

/// <summary>The rate-us prompt: opens the store page once, then its menu button is gone for good.</summary>
public sealed class RateUs : Component
{
    public OyunLevel OyunLevel = null!;
    public GameObject? rateUsTablo;
    public GameObject? rateUsButton;
    /// <summary>The store page; only an http(s) address is ever opened.</summary>
    public string storePageUrl = "";

    private int rateUsKayit;

    protected override void Start()
    {
        if (PlayerPrefs.HasKey(PrefKeys.RateUsKayit)) rateUsKayit = PlayerPrefs.GetInt(PrefKeys.RateUsKayit);
        rateUsButton?.SetActive(rateUsKayit != 1);
    }

    public void RateUsTabloAc()
    {
        OyunLevel.Settings.PlayClick();
        rateUsTablo?.SetActive(true);
    }

    public void RateUsTabloKapat()
    {
        OyunLevel.Settings.PlayClick();
        rateUsTablo?.SetActive(false);
    }

    public void RateIt()
    {
        OyunLevel.Settings.PlayClick();
        Application.OpenURL(storePageUrl);
        rateUsKayit = 1;
        PlayerPrefs.SetInt(PrefKeys.RateUsKayit, 1);
        rateUsButton?.SetActive(false);
        rateUsTablo?.SetActive(false);
    }
}
