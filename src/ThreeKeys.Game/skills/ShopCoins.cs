using ThreeKeys.Game.Core;

namespace ThreeKeys.Game.Skill;

/// <summary>Coins spent in the shops count toward the coin mission line.</summary>
public static class ShopCoins
{
    /// <summary>Purchases stop feeding the counter once it has passed this.</summary>
    public const int PurchaseMissionCap = 3500;
    public const int CoinsSpentLine = 3;

    /// <summary>A purchase's price, counted while the counter is at the cap or below.</summary>
    public static void CountPurchase(SaveObject so, int price)
    {
        if (so.hedefGorevlerAdet[CoinsSpentLine] <= PurchaseMissionCap) so.hedefGorevlerAdet[CoinsSpentLine] += price;
    }
}
