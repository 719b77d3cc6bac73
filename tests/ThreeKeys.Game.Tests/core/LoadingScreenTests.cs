/*
 * Tests the loading cover that hides a scene reload. Each test notes the scene load count, calls
 * ScreenLoading and steps the host to see whether a reload follows.
 */
using ThreeKeys.Game.Tests.Support;

namespace ThreeKeys.Game.Tests.Core;

public class LoadingScreenTests
{
    [Fact]
    public void The_cover_shows_and_fills_its_bar_until_the_game_reloads()
    {
        using var game = new GameFixture();
        game.Host.Step();
        var loading = game.Hub.LoadingScreen;
        var loads = game.World.Scenes.LoadCount;

        loading.ScreenLoading(loading.loadingAktif);
        Assert.True(loading.loadingScreen!.activeSelf);
        Assert.Equal(0f, loading.sld!.value);

        // The reload must wait for the second step, so the cover has a frame on screen first.
        game.Host.Step();
        Assert.Equal(loads, game.World.Scenes.LoadCount);
        game.Host.Step();
        Assert.Equal(1f, loading.sld.value);
        Assert.Equal(loads + 1, game.World.Scenes.LoadCount);
        // Reads the screen from the hub again, because loading still points to the one from before
        // the reload.
        Assert.False(game.Hub.LoadingScreen.loadingScreen!.activeSelf);
    }

    [Fact]
    public void A_cover_switched_off_in_the_scene_neither_shows_nor_loads()
    {
        using var game = new GameFixture();
        var loading = game.Hub.LoadingScreen;
        // The component's own switch must win over the 1 passed in below.
        loading.loadingAktif = 0;
        var loads = game.World.Scenes.LoadCount;

        loading.ScreenLoading(1);
        game.Host.Step(3);

        Assert.False(loading.loadingScreen!.activeSelf);
        Assert.Equal(loads, game.World.Scenes.LoadCount);
    }
}
