using ThreeKeys.Game.Core;
using ThreeKeys.Game.Missions;

namespace ThreeKeys.Game.Skill;

/// <summary>Coins spent in the shops count toward the coin mission line, which is redrawn at once.</summary>
public static class ShopCoins
{
    public static int CoinsSpentLine => MissionLine.Coin.Index;

    /// <summary>A purchase's price, counted while the counter has not passed the line's last goal.</summary>
    public static void CountPurchase(OyunLevel hub, int price)
    {
        var so = hub.so;
        if (so.hedefGorevlerAdet[CoinsSpentLine] > Mission.CoinPurchaseCap) return;
        so.hedefGorevlerAdet[CoinsSpentLine] += price;
        hub.Mission.MissionCoin();
    }

    /// <summary>An upgrade's price, always counted.</summary>
    public static void CountUpgrade(OyunLevel hub, int price)
    {
        hub.so.hedefGorevlerAdet[CoinsSpentLine] += price;
        hub.Mission.MissionCoin();
    }
}
