using ThreeKeys.Platform;

namespace ThreeKeys.Game.Core;

public sealed partial class OyunLevel
{
    // ---- traps ----
    /// <summary>Per level, the root of its maze's traps (tagged "tuzaklar"): one child per built trap.</summary>
    public GameObject[] tuzakKokleri = [];
}
