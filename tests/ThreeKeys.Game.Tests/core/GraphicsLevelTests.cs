/*
 * Follows a graphics level from the settings buttons to the materials in the scene. The test
 * starts the menu game, taps its way to the settings, picks a level and checks the foliage and sea
 * materials through AssertLevel. It then builds a second world over the same services and checks
 * again, which shows that the choice was stored and is applied at start.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Core;

public sealed class GraphicsLevelTests
{
    /// <summary>Level chosen, then the foliage's cull and cut-off and the two seas' opacity it gives.</summary>
    [Theory]
    [InlineData(1, 2f, 0f, 1f, 1f)]
    [InlineData(2, 0f, 0.5f, 0.8f, 0.5f)]
    [InlineData(3, 0f, 0.5f, 0.8f, 0.5f)]
    public void The_graphics_buttons_reach_the_scene_s_foliage_and_sea(int level, float cull, float cutoff, float deepSea, float shallows)
    {
        using var game = MenuGame.Start();
        game.Host.Step();
        var settings = game.Hub.Settings;
        // Another level is tapped first, so the tap on the tested level is a real change even if
        // that level was already active.
        var other = level == 1 ? 3 : 1;
        MenuGame.DismissTutorialOffer(game);
        Pointer.Tap(game.Host, Pointer.Named(game.Panel(MenuLayout.MainMenu).transform, "SETTINGS"));
        Pointer.Tap(game.Host, GraphicsButton(settings, other));
        Pointer.Tap(game.Host, GraphicsButton(settings, level));
        AssertLevel(settings, cull, cutoff, deepSea, shallows);

        // Started again over the same files: the stored level reaches the new scene's materials.
        var world = GameWorld.Create(game.Services);
        // The new world needs one step before its materials are checked.
        new HeadlessHost(world).Step();
        AssertLevel(world.FindWithTag("menu")!.GetComponent<OyunLevel>()!.Settings, cull, cutoff, deepSea, shallows);
    }

    private static void AssertLevel(Settings settings, float cull, float cutoff, float deepSea, float shallows)
    {
        // Without this check an empty list would skip the loop and pass.
        Assert.NotEmpty(settings.grafikMatOgeleri);
        foreach (var material in settings.grafikMatOgeleri)
        {
            Assert.Equal(cull, material.GetFloat(Material.Cull));
            Assert.Equal(cutoff, material.GetFloat(Material.Cutoff));
        }
        // Order matters: index 0 is the deep sea and index 1 the shallows.
        Assert.Equal(2, settings.grafikSeaMat.Length);
        Assert.Equal(deepSea, settings.grafikSeaMat[0].GetFloat("Alpha"));
        Assert.Equal(shallows, settings.grafikSeaMat[1].GetFloat("Alpha"));
    }

    /// <summary>
    /// Levels count from 1 and the array from 0, so level 3 is GraphicButton[2].
    /// </summary>
    private static GameObject GraphicsButton(Settings settings, int level) =>
        settings.GraphicButton[level - 1].GetComponentInChildren<Button>()!.gameObject;
}
