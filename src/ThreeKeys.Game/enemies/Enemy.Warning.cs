using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Enemies;

public sealed partial class Enemy
{
    public const float WarningReach = 35f;

    /// <summary>
    /// The bar above the head: red and full once the player is noticed, pale red and filling as the
    /// player comes within reach, hidden beyond it.
    /// </summary>
    public void Uyari()
    {
        float value;
        float g;
        if (playerTespitEdildi)
        {
            value = 0f;
            g = 0f;
        }
        else if (playerMesafe <= WarningReach)
        {
            value = playerMesafe - 5f;
            g = 0.5f;
        }
        else
        {
            _warningBar?.SetActive(false);
            uyariMesafeDegeri = uyariMaxDeger;
            return;
        }
        _warningBar?.SetActive(true);
        uyariMesafeDegeri = value;
        if (_warningSlider is not null) _warningSlider.value = value;
        if (_warningImage is not null) _warningImage.color = new Color(1f, g, g, 1f);
    }
}
