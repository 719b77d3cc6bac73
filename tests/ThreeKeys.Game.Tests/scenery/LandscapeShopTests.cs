/*
 * Covers buying, selecting and showing landscapes, and how the weather changes the meadow and the
 * island. The shop tests tap the buttons on the cards and then compare the live state, the save
 * and the screen, while the weather tests call the hub's selectors directly. Choosing a landscape
 * affects several things at once: its scenery root, the shared maze materials, the camera
 * position, the music and the cards. The array positions follow the landscape ids, with Island at
 * 0, Meadow at 1 and Canyon at 2.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Scenery;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;
using static ThreeKeys.Game.Tests.Scenery.SceneryTaps;

namespace ThreeKeys.Game.Tests.Scenery;

public class LandscapeShopTests
{
    /// <summary>
    /// These are child positions inside a landscape card, so they must change together with the
    /// card's layout.
    /// </summary>
    private const int Buy = 5;
    private const int Use = 6;
    private const int Marker = 1;

    /// <summary>
    /// The price is 200, so 199 must change nothing and 200 may leave exactly zero; 950 leaves 750.
    /// Either way the live amount, the save and the coin bar have to agree, and a purchase also
    /// adds the 200 coins to the counter at index 3 of hedefGorevlerAdet.
    /// </summary>
    [Theory]
    [InlineData(199, false)]
    [InlineData(200, true)]
    [InlineData(950, true)]
    public void Buying_a_landscape_takes_200_coins_or_changes_nothing(int coins, bool bought)
    {
        using var game = MenuGame.Start(Record(coins));
        OpenShop(game);
        var card = LandscapeCard(game, SecilenManzara.Canyon);
        Assert.True(Shown(card, Buy));

        Tap(game, card.GetChild(Buy));

        var hub = game.Hub;
        var saved = MenuGame.Saved(game);
        var left = bought ? coins - SatinAlManzara.Price : coins;
        Assert.Equal(left, hub.so.CoinPara);
        Assert.Equal(left, saved.CoinPara);
        Assert.Equal(bought ? 1 : 0, saved.ManzaraSatinAlindi[SecilenManzara.Canyon]);
        Assert.Equal(!bought, Shown(card, Buy));
        Assert.Equal(bought, Shown(card, Use));
        Assert.Equal(bought ? 200 : 0, saved.hedefGorevlerAdet[3]);
        Assert.Equal(left.ToString(), game.Panel(MenuLayout.CoinBar).transform.GetChild(1).GetComponent<Text>()!.text);
        // Buying is not selecting.
        Assert.Equal(SecilenManzara.Island, saved.manzaraId);
    }

    /// <summary>
    /// Buys and selects the canyon in one game, then starts a second game from nothing but its save
    /// file. Whatever the second game shows must therefore come from the saved landscape id and the
    /// record of purchases.
    /// </summary>
    [Fact]
    public void A_selected_landscape_comes_back_after_a_restart_with_its_scenery_camera_walls_and_music()
    {
        using (var first = MenuGame.Start(Record(400)))
        {
            OpenShop(first);
            var card = LandscapeCard(first, SecilenManzara.Canyon);
            Tap(first, card.GetChild(Buy));
            Tap(first, card.GetChild(Use));
            Assert.Equal(SecilenManzara.Canyon, MenuGame.Saved(first).manzaraId);
            // The save is copied out while the first game still exists, so the test does not
            // depend on that game's folder after it is disposed. The process id in the name keeps
            // test runs side by side from overwriting each other's copy.
            File.Copy(first.SavePath, Path.Combine(Path.GetTempPath(), "threekeys-canyon-" + Environment.ProcessId + ".txt"), true);
        }

        var copy = Path.Combine(Path.GetTempPath(), "threekeys-canyon-" + Environment.ProcessId + ".txt");
        using var game = new GameFixture(settings =>
        {
            settings.SetInt(PrefKeys.SecildiKarakter, 1);
            settings.SetInt(PrefKeys.Egitim, 1);
        }, dir =>
        {
            Directory.CreateDirectory(Path.Combine(dir, "MazeData"));
            // The file has to be in place before the game starts, because the landscape is applied
            // from the save at start.
            File.Copy(copy, Path.Combine(dir, "MazeData", "MazeSave.txt"));
        });
        File.Delete(copy);
        game.Host.Step();
        var hub = game.Hub;

        // Canyon is the third root, and it alone may be active.
        Assert.Equal(new[] { false, false, true, false }, Array.ConvertAll(hub.manzara3D, root => root.activeSelf));
        Assert.Equal(new Vector3(92f, 27f, -230f), hub.menuKamerPos!.transform.position);
        Assert.Equal(hub.mazeTextureler[SecilenManzara.Canyon], hub.mazeMaterial!.mainTexture);
        Assert.Equal(new Color(0.94f, 0.82f, 0.63f), hub.mazeMaterial.color);
        Assert.Equal(hub.mazeDoorsTexture[SecilenManzara.Canyon], hub.mazeDoorMaterial!.mainTexture);
        var musics = hub.Settings.Musics;
        for (var i = 0; i < musics.Length; i++) Assert.Equal(i == SecilenManzara.Canyon, musics[i].gameObject.activeSelf && musics[i].isPlaying);

        // A card shows one of three states: the marker when selected, Use when owned, Buy when not
        // owned. Canyon, Island and Desert stand for them in that order.
        var selected = LandscapeCard(game, SecilenManzara.Canyon);
        Assert.True(selected.GetChild(Marker).gameObject.activeSelf);
        Assert.False(selected.GetChild(Use).gameObject.activeSelf);
        Assert.False(selected.GetChild(Buy).gameObject.activeSelf);
        var island = LandscapeCard(game, SecilenManzara.Island);
        Assert.False(island.GetChild(Marker).gameObject.activeSelf);
        Assert.True(island.GetChild(Use).gameObject.activeSelf);
        Assert.False(island.GetChild(Buy).gameObject.activeSelf);
        Assert.True(LandscapeCard(game, SecilenManzara.Desert).GetChild(Buy).gameObject.activeSelf);
    }

    /// <summary>
    /// Scenery is built on demand, and a landscape put away is destroyed, not hidden. The island is
    /// shown, replaced by the meadow and shown again; the renderer count must return to its first
    /// value, which would fail if old scenery were left behind or parts were missing.
    /// </summary>
    [Fact]
    public void Only_the_landscape_shown_holds_its_scenery_and_one_put_away_is_built_again_when_chosen()
    {
        using var game = MenuGame.Start(Record(0, SecilenManzara.Meadow));
        var hub = game.Hub;
        static bool Built(GameObject root) => root.transform.childCount > 0;
        Assert.Equal(new[] { true, false, false, false }, Array.ConvertAll(hub.manzara3D, Built));
        // This reference is kept to prove that the old root was destroyed. The hub's array gets a
        // new root later, so other checks read the array again.
        var island = hub.manzara3D[SecilenManzara.Island];
        var renderers = RenderWorld.For(game.World).RendererCount;

        OpenShop(game);
        Tap(game, LandscapeCard(game, SecilenManzara.Meadow).GetChild(Use));
        game.Host.Step();
        Assert.Equal(new[] { false, true, false, false }, Array.ConvertAll(hub.manzara3D, Built));
        Assert.Equal(new[] { false, true, false, false }, Array.ConvertAll(hub.manzara3D, root => root.activeSelf));
        Assert.True(island.IsDestroyed);
        Assert.NotEqual(renderers, RenderWorld.For(game.World).RendererCount);

        Tap(game, LandscapeCard(game, SecilenManzara.Island).GetChild(Use));
        game.Host.Step();
        Assert.Equal(new[] { true, false, false, false }, Array.ConvertAll(hub.manzara3D, Built));
        Assert.Equal(renderers, RenderWorld.For(game.World).RendererCount);
        // The island built again wears the weather's sea.
        var sea = hub.manzara3D[SecilenManzara.Island].transform.GetChild(0).GetChild(0).GetComponent<MeshRenderer>()!.sharedMaterial!;
        Assert.Equal(hub.SecilenHavaDurumu.denizRenk[hub.so.havaDurumuId], sea.GetColor(SecilenHavaDurumu.SeaColour));
    }

    /// <summary>
    /// Ids start at 1 because the island, at 0, is owned from the start and stays the active
    /// landscape here.
    /// </summary>
    [Fact]
    public void A_landscape_not_owned_has_no_use_button_to_select_it()
    {
        using var game = MenuGame.Start(Record(0));
        OpenShop(game);
        for (var id = 1; id < SecilenManzara.Count; id++) Assert.False(Shown(LandscapeCard(game, id), Use));
        Assert.True(game.Hub.manzara3D[SecilenManzara.Island].activeSelf);
    }

    /// <summary>
    /// Weathers 7 and 8 are the snowy ones; 6 is the nearest that is not. Snow swaps the textures
    /// on the shared maze and meadow materials and switches parts of the meadow's scenery, so with
    /// 6 or 0 the same places must hold the ordinary set.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(7, true)]
    [InlineData(6, false)]
    [InlineData(0, false)]
    public void The_meadow_wears_snow_with_the_snowy_weathers(int weather, bool snow)
    {
        using var game = MenuGame.Start(Record(0, SecilenManzara.Meadow));
        var hub = game.Hub;
        hub.SecilenManzara.SecManzara(SecilenManzara.Meadow);
        hub.SecilenHavaDurumu.HavaDurumuButton(weather);

        // The snow textures for the maze come after those of the four landscapes, 0 to 3, so snow
        // is not a landscape id.
        var snowIndex = 4;
        Assert.Equal(hub.mazeTextureler[snow ? snowIndex : SecilenManzara.Meadow], hub.mazeMaterial!.mainTexture);
        Assert.Equal(hub.mazeTopTextureler[snow ? snowIndex : SecilenManzara.Meadow], hub.mazeTopMat!.mainTexture);
        Assert.Equal(hub.cayirTextureler[snow ? 4 : 0], hub.cayirGrassTreeMat[2].mainTexture);
        Assert.Equal(hub.cayirTextureler[snow ? 5 : 3], hub.cayirGrassTreeMat[2].GetTexture(SecilenHavaDurumu.OcclusionMap));
        Assert.Equal(hub.cayirTextureler[snow ? 2 : 1], hub.cayirGrassTreeMat[3].mainTexture);
        // The root is fetched after the meadow is selected, since selecting is what builds its
        // children.
        var meadow = hub.manzara3D[SecilenManzara.Meadow].transform;
        Assert.Equal(snow, meadow.GetChild(1).GetChild(1).gameObject.activeSelf);
        Assert.Equal(!snow, meadow.GetChild(2).GetChild(0).gameObject.activeSelf);
        Assert.Equal(snow, meadow.GetChild(2).GetChild(1).gameObject.activeSelf);
        Assert.Equal(snow, meadow.GetChild(3).GetChild(1).gameObject.activeSelf);
        // The snowy weather cards say the meadow turns white, only while the meadow is selected.
        Assert.True(WeatherCard(game, 8).GetChild(5).gameObject.activeSelf);
        hub.SecilenManzara.SecManzara(SecilenManzara.Island);
        Assert.False(WeatherCard(game, 8).GetChild(5).gameObject.activeSelf);
    }

    /// <summary>
    /// The material is fetched once and read after each change, so the weather must recolour the
    /// material in use and not replace it.
    /// </summary>
    [Fact]
    public void The_island_sea_takes_the_colour_of_the_weather()
    {
        using var game = MenuGame.Start();
        var weather = game.Hub.SecilenHavaDurumu;
        var sea = game.Hub.manzara3D[SecilenManzara.Island].transform.GetChild(0).GetChild(0).GetComponent<MeshRenderer>()!.sharedMaterial!;
        foreach (var w in new[] { 0, 4 })
        {
            weather.HavaDurumuButton(w);
            Assert.Equal(weather.denizRenk[w], sea.GetColor(SecilenHavaDurumu.SeaColour));
        }
        // If both weathers had the same colour, the loop above would pass even when nothing
        // changed.
        Assert.NotEqual(weather.denizRenk[0], weather.denizRenk[4]);
    }
}
