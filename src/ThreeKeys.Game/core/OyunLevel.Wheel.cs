using ThreeKeys.Game.Missions;
using ThreeKeys.Game.Rewards;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Core;

public sealed partial class OyunLevel
{
    public const string NoInternetTrigger = "NoInternet";

    // ---- spin wheel and hourly chest ----
    public Cark Cark = null!;
    public CarkReward CarkReward = null!;
    public HourlyReward HourlyReward = null!;

    /// <summary>Tells the player a timed reward needs a connection.</summary>
    public void NoInternetGoster()
    {
        if (NoInternetConnection is not { } notice) return;
        notice.SetActive(true);
        notice.GetComponent<Animator>()?.SetTrigger(NoInternetTrigger);
    }
}
