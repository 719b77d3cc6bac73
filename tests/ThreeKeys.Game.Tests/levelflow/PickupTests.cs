/*
 * Covers what happens when coins and chests are taken and when reward icons burst out. A pickup
 * changes the hub's count at once, while the icons that fly to the display are separate objects
 * which appear and vanish over later frames. The tests therefore check the counts right after
 * Touch and then step the host to follow the icons. Bursts keep their progress on the hub in
 * coinAdet and energyAmount, with coinAktif and energySpinActive telling whether they still run.
 */
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Tests.LevelFlow;

public sealed class PickupTests
{
    [Fact]
    public void A_coin_taken_while_the_display_is_hidden_counts_and_its_icon_is_dropped()
    {
        using var f = new LevelFlowFixture();
        var hub = f.Hub;
        var coin = FirstCoin(hub, 1);
        // Hidden before the coin is touched, so its icon has no visible display to fly to. The
        // count and the label must change all the same.
        f.Hud.SetActive(false);

        f.Touch(coin.gameObject);
        Assert.Equal(1, hub.geciciCoin);
        Assert.Equal("1", LevelHud.CoinText(hub)!.text);
        Assert.True(coin.IsDestroyed);
        f.RunFor(0.2f);
        Assert.Empty(f.World.FindObjectsOfType<ParaIconTakip>());
    }

    [Fact]
    public void A_coin_icon_flies_to_the_shown_display_and_bounces_it()
    {
        using var f = new LevelFlowFixture();
        var hub = f.Hub;
        f.Touch(FirstCoin(hub, 1).gameObject);
        Assert.Single(f.World.FindObjectsOfType<ParaIconTakip>());

        Assert.True(f.Game.Host.RunUntil(() => f.World.FindObjectsOfType<ParaIconTakip>().Length == 0, 120));
        f.Game.Host.Step();
        var display = LevelHud.Child(hub, LevelHud.CoinDisplay)!.GetComponent<ThreeKeys.Platform.Animation.Animator>()!;
        Assert.Equal("coin", display.GetCurrentStateName());
        Assert.True(hub.Settings.normalSes[LevelSounds.CoinArrival].isPlaying);
    }

    [Fact]
    public void The_chest_of_level_12_pays_75_and_is_gone_after_a_finished_run()
    {
        using var f = new LevelFlowFixture(12);
        var hub = f.Hub;
        var chest = hub.sandikGrup!.transform.GetChild(0);
        Assert.True(chest.gameObject.activeInHierarchy);
        Assert.True(hub.LevelButton(12)!.transform.GetChild(MenuLayout.LevelButtonChestMarker).gameObject.activeSelf);

        f.Touch(chest.gameObject);
        Assert.Equal(75, hub.geciciCoin);
        Assert.Equal(1, hub.gizliSandik[12]);
        Assert.False(chest.GetChild(0).GetComponent<BoxCollider>()!.enabled);
        Assert.False(chest.GetChild(2).gameObject.activeSelf);
        var icons = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            f.Game.Host.Step();
            // Icons are created over several frames, so the highest number seen at once is kept.
            // It must reach CoinSpriteAdet, meaning that the whole burst is in flight together at
            // some point.
            icons = Math.Max(icons, f.World.FindObjectsOfType<ParaIconTakip>().Length);
        }
        Assert.Equal(hub.CoinSpriteAdet, icons);
        Assert.False(hub.coinAktif);

        // The chest is marked as taken on the hub straight away; the stored setting is checked
        // once the run has been won.
        hub.LevelProgress.Kazanildi();
        Assert.Equal(1, f.Prefs.GetInt(SceneKeyNames.GizliSandikString[12]));

        f.World.Scenes.LoadScene(GameWorld.SceneName);
        f.Game.Host.Step(2);
        // The reload makes a new hub, which has to learn of the taken chest from the stored
        // setting. Level 13 keeps its marker, so only the chest that was taken is affected.
        var reloaded = f.Game.Hub;
        Assert.False(reloaded.LevelButton(12)!.transform.GetChild(MenuLayout.LevelButtonChestMarker).gameObject.activeSelf);
        Assert.True(reloaded.LevelButton(13)!.transform.GetChild(MenuLayout.LevelButtonChestMarker).gameObject.activeSelf);
        reloaded.BolumAc.BolumAcCagir(12);
        Assert.False(reloaded.sandikGrup!.transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void Coin_and_energy_bursts_started_together_share_their_steps()
    {
        using var f = new LevelFlowFixture();
        var hub = f.Hub;
        hub.Sandik.CoinEffect();
        hub.Sandik.EnergyEffect();
        var coins = 0;
        var energy = 0;
        var steps = 0;
        for (var frame = 0; frame < 90 && (hub.coinAktif || hub.energySpinActive); frame++)
        {
            var before = (hub.coinAdet, hub.energyAmount);
            f.Game.Host.Step();
            // Frames on which neither counter moves are not steps. The frame that ends the coin
            // burst is let through even if the counters look unchanged.
            if ((hub.coinAdet, hub.energyAmount) == before && hub.coinAktif) continue;
            steps++;
            // A finished burst is read as CoinSpriteAdet rather than from its counter, so the two
            // can still be compared on the last step.
            coins = hub.coinAktif ? hub.coinAdet : hub.CoinSpriteAdet;
            energy = hub.energySpinActive ? hub.energyAmount : hub.CoinSpriteAdet;
            Assert.Equal(coins, energy);
        }
        // One step moves both bursts; if they ran on separate timers, there would be more steps
        // than icons.
        Assert.Equal(hub.CoinSpriteAdet, steps);
        Assert.False(hub.coinAktif);
        Assert.False(hub.energySpinActive);
    }

    [Fact]
    public void A_burst_runs_while_the_game_stands_still()
    {
        using var f = new LevelFlowFixture();
        var hub = f.Hub;
        // With the time scale at zero, scaled time stands still, so the two or three icons counted
        // after ten frames show that the burst does not wait on it.
        f.World.Time.timeScale = 0f;
        hub.Sandik.CoinEffect();
        f.Game.Host.Step(10);
        Assert.InRange(hub.coinAdet, 2, 3);
    }

    [Fact]
    public void A_reward_burst_in_the_menu_flies_to_the_menu_coin_and_energy_displays()
    {
        using var game = new ThreeKeys.Game.Tests.Support.GameFixture(s =>
        {
            s.SetInt(PrefKeys.SecildiKarakter, 1);
            s.SetInt(PrefKeys.Egitim, 1);
        });
        var hub = game.Hub;
        game.Host.Step();
        hub.Sandik.CoinEffect();
        hub.Sandik.EnergyEffect();
        game.Host.Step(5);
        Assert.NotEmpty(game.World.FindObjectsOfType<ParaIconTakip>());
        Assert.NotEmpty(game.World.FindObjectsOfType<EnergyMovement>());

        // coinAktif is part of the condition because there can be a moment without icons while the
        // burst still has more to send out.
        Assert.True(game.Host.RunUntil(() => game.World.FindObjectsOfType<ParaIconTakip>().Length == 0
            && game.World.FindObjectsOfType<EnergyMovement>().Length == 0 && !hub.coinAktif, 600));
        Assert.True(hub.Settings.normalSes[LevelSounds.CoinArrival].isPlaying);
    }

    /// <summary>
    /// Needs the level's maze to be built already, because an unbuilt maze has no Coins child to
    /// find.
    /// </summary>
    private static Transform FirstCoin(OyunLevel hub, int level) =>
        hub.mazesGrp!.transform.GetChild(MazeIndices.MazeContainer).GetChild(level).Find("Coins")!.GetChild(0);
}
