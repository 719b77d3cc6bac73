using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Ads;

/// <summary>
/// The interstitial of one scene load: loaded at start, shown when a move between levels and the menu
/// asks for it (if it has loaded by then), destroyed after it closed or when the scene goes.
/// </summary>
public sealed class GecisliReklam : Component
{
    public OyunLevel OyunLevel = null!;
    public string adUnitId = "";
    public string applicationId = "";
    public bool adsOn = true;
    public IFullScreenAd? interstitialAd;

    private IAdsPlatform AdsPlatform => World.Services.Ads;

    protected override void Start()
    {
        // An interstitial asked for on the way out of the last scene may still cover this one.
        if (AdsPlatform.IsShowingFullScreen) Time.timeScale = 0f;
        if (!adsOn) return;
        AdsPlatform.Initialize(applicationId);
        interstitialAd = AdsPlatform.CreateInterstitial(adUnitId);
        var ad = interstitialAd;
        var time = Time;
        // The handlers hold the ad and the world's time, not this scene: the ad may close after a reload.
        ad.Opened += () => time.timeScale = 0f;
        ad.Closed += () =>
        {
            time.timeScale = 1f;
            ad.Destroy();
        };
        ad.Load();
    }

    /// <summary>Shows the interstitial if one has loaded; else nothing, and nothing is retried.</summary>
    public void InterstitialAdCall()
    {
        if (interstitialAd is not { IsLoaded: true } ad) return;
        interstitialAd = null;
        ad.Show();
    }

    public void GecisliReklamTemizle()
    {
        interstitialAd?.Destroy();
        interstitialAd = null;
    }

    // One not shown is dropped with its scene; one showing closes on its own.
    protected override void OnDestroy() => GecisliReklamTemizle();
}
