/*
 * Sells a landscape for coins: the button's id is kept in satinAlEsit, then SatinAlCagir checks
 * it, takes the price, swaps the card's buy element for its use element and records the ownership.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Skill;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Scenery;

/// <summary>The buy buttons of the landscape cards: every landscape costs 200 coins.</summary>
public sealed class SatinAlManzara : Component
{
    public const int Price = 200;
    public const int PurchaseSound = 6;

    public OyunLevel OyunLevel = null!;

    private int satinAlEsit;

    public void ManzaraSatinAl(int satinAlindi)
    {
        satinAlEsit = satinAlindi;
        SatinAlCagir();
    }

    private void SatinAlCagir()
    {
        var hub = OyunLevel;
        var so = hub.so;
        var n = satinAlEsit;
        // Exactly 200 coins is enough and leaves 0. The id must also fit the ownership array,
        // since it is written below.
        if (so.CoinPara >= Price && n >= 0 && n < so.ManzaraSatinAlindi.Length)
        {
            ShopCoins.CountPurchase(hub, Price);
            so.CoinPara -= Price;
            hub.CoinLabelsYaz();
            if (LandscapeCards.Card(hub, n) is { } card)
            {
                LandscapeCards.Part(card, LandscapeCards.Buy)?.gameObject.SetActive(false);
                if (LandscapeCards.Part(card, LandscapeCards.Use) is { } use && !use.gameObject.activeSelf) use.gameObject.SetActive(true);
            }
            so.ManzaraSatinAlindi[n] = 1;
            var sounds = hub.Settings.normalSes;
            if (PurchaseSound < sounds.Length) sounds[PurchaseSound]?.Play();
        }
        // Saving comes last so that it holds both the lower balance and the new ownership; it also
        // runs when the purchase was refused.
        hub.SaveManager.Save(so);
    }
}
