using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.Scenery;

/// <summary>Opens the landscape shop from the main menu and taps its cards' controls where they are drawn.</summary>
internal static class SceneryTaps
{
    public static void OpenShop(GameFixture game)
    {
        MenuGame.DismissTutorialOffer(game);
        Pointer.Tap(game.Host, Pointer.Named(game.Panel(MenuLayout.MainMenu).transform, "WORLDS"));
    }

    public static Transform LandscapeCard(GameFixture game, int id) => game.Hub.manzaraHavaDurumu[0].transform.GetChild(id);

    public static Transform WeatherCard(GameFixture game, int id) => game.Hub.manzaraHavaDurumu[1].transform.GetChild(id);

    /// <summary>Taps a card's control where it is drawn; it must be the one on top there.</summary>
    public static void Tap(GameFixture game, Transform control) => Pointer.Tap(game.Host, control.gameObject);

    public static bool Shown(Transform card, int child) => card.GetChild(child).gameObject.activeInHierarchy;

    public static SaveObject Record(int coins, params int[] owned)
    {
        var record = DefaultSaveRecord.Create();
        record.CoinPara = coins;
        foreach (var id in owned) record.ManzaraSatinAlindi[id] = 1;
        return record;
    }
}
