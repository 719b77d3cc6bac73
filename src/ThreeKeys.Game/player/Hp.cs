using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Player;

/// <summary>The health of the current run and the two images of the health bar.</summary>
public sealed class Hp : Component
{
    /// <summary>One hit point's share of the health bar.</summary>
    public const float PointOfBar = 0.142f;

    public OyunLevel OyunLevel = null!;
    public int hpMiktar;
    public int hpMiktaraEsittir;

    /// <summary>Full health from the record, shown on both bar images.</summary>
    public void HpCall()
    {
        hpMiktar = hpMiktaraEsittir = OyunLevel.so.canAdet;
        if (Capacity is { } capacity) capacity.fillAmount = OyunLevel.so.canFillAmount;
        if (Fill is { } fill) fill.fillAmount = OyunLevel.so.canFillAmount;
    }

    /// <summary>The bar's outline: how many points this character can hold.</summary>
    public Image? Capacity => Bar()?.GetChild(0).GetComponent<Image>();

    /// <summary>The bar's fill: the points left.</summary>
    public Image? Fill => Bar() is { } bar && bar.GetChild(0).childCount > 0 ? bar.GetChild(0).GetChild(0).GetComponent<Image>() : null;

    private Transform? Bar()
    {
        var hud = OyunLevel.Menu.uiObjeler[MenuLayout.InGame].transform;
        if (hud.childCount <= HudLayout.HealthBar) return null;
        var bar = hud.GetChild(HudLayout.HealthBar);
        return bar.childCount > 0 ? bar : null;
    }
}
