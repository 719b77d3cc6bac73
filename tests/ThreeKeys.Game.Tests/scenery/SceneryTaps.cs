using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Scenery;

/// <summary>Opens the landscape shop and taps its cards' controls where they are drawn.</summary>
internal static class SceneryTaps
{
    public static void OpenShop(GameFixture game)
    {
        // A start with both first-start keys still leaves the tutorial offer up: skip it, as a player would.
        game.Hub.EgitimeGec(1);
        game.Menu.UiTablolar("Landscape");
        game.Host.Step();
    }

    public static Transform LandscapeCard(GameFixture game, int id) => game.Hub.manzaraHavaDurumu[0].transform.GetChild(id);

    public static Transform WeatherCard(GameFixture game, int id) => game.Hub.manzaraHavaDurumu[1].transform.GetChild(id);

    /// <summary>Presses and lifts the pointer on the middle of a control, as a click does.</summary>
    public static void Tap(GameFixture game, Transform control)
    {
        var point = RectTransformUtility.LocalPointToScreenPoint(control, control.GetComponent<RectTransform>()!.rect.center);
        var pointers = game.World.Input.pointers;
        pointers.Set(0, point, true);
        game.Host.Step();
        pointers.Set(0, point, false);
        game.Host.Step();
    }

    public static bool Shown(Transform card, int child) => card.GetChild(child).gameObject.activeInHierarchy;

    public static SaveObject Record(int coins, params int[] owned)
    {
        var record = DefaultSaveRecord.Create();
        record.CoinPara = coins;
        foreach (var id in owned) record.ManzaraSatinAlindi[id] = 1;
        return record;
    }
}
