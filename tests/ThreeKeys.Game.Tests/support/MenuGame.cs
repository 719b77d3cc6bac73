using ThreeKeys.Game.Core;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Support;

/// <summary>A game past its first start, on the main menu, from a given save record.</summary>
internal static class MenuGame
{
    public static GameFixture Start(SaveObject? record = null) => new(settings =>
    {
        settings.SetInt(PrefKeys.SecildiKarakter, 1);
        settings.SetInt(PrefKeys.Egitim, 1);
    }, record is null ? null : GameFixture.WithRecord(record));

    /// <summary>Closes a tutorial offer still lying over the main menu the way a player does, with its Skip button.</summary>
    public static void DismissTutorialOffer(GameFixture game)
    {
        var offer = game.Hub.ilkTablolar[1];
        if (offer.activeInHierarchy) Pointer.Tap(game.Host, offer.transform.Find("Skip")!.gameObject);
    }

    /// <summary>The record as the save file holds it now.</summary>
    public static SaveObject Saved(GameFixture game) => new SaveManager(new DataDirectory(game.DataDir), new MemoryLog()).Load()!;
}
