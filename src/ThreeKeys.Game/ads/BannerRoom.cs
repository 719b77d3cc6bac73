using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Services;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Ads;

/// <summary>
/// Keeps the pieces at the top centre of the run's display (the clock bar with its stars, the key row, and
/// what must stay clear of them) clear of the banner while one shows: they move down by the banner's height,
/// and back up when it goes.
/// </summary>
public sealed class BannerRoom : Component
{
    public OyunLevel OyunLevel = null!;
    /// <summary>The canvas the pieces are laid out in, whose scale turns the banner's pixels into units.</summary>
    public Canvas canvas = null!;
    public RectTransform[] pieces = Array.Empty<RectTransform>();

    private Vector2[] _placed = Array.Empty<Vector2>();
    private float _drop;

    protected override void Start()
    {
        _placed = new Vector2[pieces.Length];
        for (var i = 0; i < pieces.Length; i++) _placed[i] = pieces[i].anchoredPosition;
    }

    protected override void LateUpdate()
    {
        var drop = 0f;
        if (OyunLevel.OrtakReklam.bannerView is { IsLoaded: true } && canvas.scaleFactor > 0f)
            drop = BannerArea.Size(World.Screen.width, World.Screen.height).Y / canvas.scaleFactor;
        if (drop == _drop) return;
        _drop = drop;
        for (var i = 0; i < pieces.Length; i++) pieces[i].anchoredPosition = _placed[i] - new Vector2(0f, drop);
    }
}
