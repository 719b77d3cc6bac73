using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Ads;

/// <summary>The banner at the top of the screen, for one scene load; one that fails to load just doesn't show.</summary>
public sealed class BannerReklam : Component
{
    public OyunLevel OyunLevel = null!;
    public string adUnitId = "";
    public string applicationId = "";
    public bool adsOn = true;
    public IBannerAd? bannerView;

    private IAdsPlatform AdsPlatform => World.Services.Ads;

    protected override void Start()
    {
        if (!adsOn) return;
        AdsPlatform.Initialize(applicationId);
        RequestBanner();
    }

    public void RequestBanner()
    {
        BannerReklamTemizle();
        bannerView = AdsPlatform.CreateBanner(adUnitId);
        bannerView.Load();
    }

    public void BannerReklamTemizle()
    {
        bannerView?.Destroy();
        bannerView = null;
    }

    protected override void OnDestroy() => BannerReklamTemizle();
}
