/*
 * Gives the hub its advertising and rate-us references, declared non-null without being assigned
 * here.
 */
using ThreeKeys.Game.Ads;

namespace ThreeKeys.Game.Core;

public sealed partial class OyunLevel
{
    // ---- advertising and rate-us ----
    public OdulluReklam OdulluReklam = null!;
    public GecisliReklam GecisliReklam = null!;
    public BannerReklam OrtakReklam = null!;
    public RateUs RateUs = null!;
}
