using ThreeKeys.Desktop.Ads;
using ThreeKeys.Game.Core;

namespace ThreeKeys.Desktop.Tools;

/// <summary>The test ads' banner, drawn where the house banner stands, so the pictures show what a banner covers.</summary>
internal sealed class TestBanner
{
    private readonly HouseText _text = new();

    public void Draw(OyunLevel hub, int width, int height)
    {
        if (hub.OrtakReklam.bannerView is { IsLoaded: true } && hub.World.Services.Ads is not HouseAds)
            HouseBannerStrip.Draw(_text, HousePromo.All[0], width, height, 0);
    }
}
