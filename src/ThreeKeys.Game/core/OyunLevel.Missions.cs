using ThreeKeys.Game.Missions;
using ThreeKeys.Game.Rewards;

namespace ThreeKeys.Game.Core;

public sealed partial class OyunLevel
{
    // ---- missions and the idle coins ----
    public Mission Mission = null!;
    public AfkReward AfkReward = null!;
}
