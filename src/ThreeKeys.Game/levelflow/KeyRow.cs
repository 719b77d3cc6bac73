using ThreeKeys.Game.Core;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>The display's row of three key icons, each catching the icon of its key.</summary>
public static class KeyRow
{
    public static void CatchBox(OyunLevel hub, int icon, bool on)
    {
        if (LevelHud.KeyIcon(hub, icon)?.GetComponent<IconCatchBox>() is { } box) box.enabled = on;
    }
}
