namespace ThreeKeys.Platform.Services;

/// <summary>Brings the ads network's events to the main thread, between frames, before any Update sees them.</summary>
internal sealed class AdsDispatch : WorldSystem
{
    protected internal override void BeginFrame() => World.Services.Ads.DeliverEvents();
}
