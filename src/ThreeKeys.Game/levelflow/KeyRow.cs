using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>The display's row of three key icons, each catching the icon of its key.</summary>
public static class KeyRow
{
    public static void CatchBox(OyunLevel hub, int icon, bool on)
    {
        if (LevelHud.KeyIcon(hub, icon)?.GetComponent<IconCatchBox>() is { } box) box.enabled = on;
    }

    /// <summary>
    /// An icon (a key's or a star's) caught by the row icon tagged with one of its three tags: the flying icon
    /// goes, that icon stops catching and the next one starts. False for any other tag.
    /// </summary>
    public static bool Land(Component flying, OyunLevel? hub, string[] rowTags, string caughtBy)
    {
        var slot = Array.IndexOf(rowTags, caughtBy);
        if (slot < 0 || hub is null) return false;
        flying.Destroy(flying.gameObject);
        CatchBox(hub, slot, false);
        if (slot < rowTags.Length - 1) CatchBox(hub, slot + 1, true);
        return true;
    }
}
