/*
 * Checks that idle coins and energy follow the same rules when the time gate opens, shuts or the
 * network goes. Each test runs once per reward through the Reward record, which hides their
 * different fields behind the same accessors. To learn whether a reward started, a test changes
 * the stored amount from 10 to 13 behind its back: a start reads the store and shows 13, a reward
 * already running keeps 10.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Rewards;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Rewards;

/// <summary>The half-second gate check the idle coins and the energy share.</summary>
public class RewardGateTests
{
    /// <summary>What a test reads of one reward, and its half-second clock.</summary>
    private sealed record Reward(Func<int> Amount, string Key, Text Timer, GameObject Icon, Func<bool> Started, Action<float> SetClock);

    /// <summary>
    /// The timer and icon are taken when this is called, while the amount and the started flag are
    /// read anew each time. The tests run a frame before calling it.
    /// </summary>
    private static Reward Of(GameFixture game, string name)
    {
        var afk = game.Hub.AfkReward;
        var energy = game.Hub.energyReward;
        return name == "coins"
            ? new Reward(() => afk.geciciCoin, PrefKeys.CurrentCoin, afk.timerText!, afk.LoadingIcon!, () => afk.EnerjiTekrarAktif, s => afk.sure = s)
            : new Reward(() => game.Hub.simdikiEnerji, PrefKeys.CurrentEnergy, energy.timerText!, energy.LoadingIcon!, () => energy.EnerjiTekrarAktif, s => energy.sure = s);
    }

    /// <summary>
    /// Both amounts are stored as 10, so one expected number serves either reward.
    /// </summary>
    private static GameFixture Game(bool online) => new(s =>
    {
        s.SetInt(PrefKeys.SecildiKarakter, 1);
        s.SetInt(PrefKeys.Egitim, 1);
        s.SetInt(PrefKeys.CurrentCoin, 10);
        s.SetInt(PrefKeys.CurrentEnergy, 10);
    }, online: online);

    /// <summary>
    /// In this one frame the tick first starts the reward, which reads the 13, and the lost network
    /// then replaces the text and clears the started flag. The amount read is kept.
    /// </summary>
    [Theory]
    [InlineData("coins")]
    [InlineData("energy")]
    public void A_tick_just_after_the_network_is_lost_with_the_gate_still_open_starts_the_reward_then_shows_no_data(string name)
    {
        using var game = Game(online: false);
        game.Host.Step();
        var reward = Of(game, name);
        game.Settings.SetInt(reward.Key, 13);
        // The gate is still open from before the loss (its own check shuts it later in the frame), and the tick is due.
        game.Hub.GercekZaman.ZamaniCagir = true;
        // One millisecond short of the tick, so the next frame is certain to cross it.
        reward.SetClock(RewardGate.TickSeconds - 0.001f);

        game.Host.Step();
        Assert.Equal(13, reward.Amount());
        Assert.Equal("No Data!", reward.Timer.text);
        Assert.True(reward.Icon.activeSelf);
        Assert.False(reward.Started());
    }

    [Theory]
    [InlineData("coins")]
    [InlineData("energy")]
    public void Online_with_the_gate_open_the_reward_starts_once_and_the_icon_goes(string name)
    {
        using var game = Game(online: true);
        game.Host.Step();
        game.Hub.GercekZaman.ZamaniCagir = true;
        var reward = Of(game, name);

        game.Host.RunFor(1.2f);
        Assert.True(reward.Started());
        Assert.False(reward.Icon.activeSelf);

        // The reward has started, so this change must go unnoticed. If each tick started it again,
        // the amount would become 13.
        game.Settings.SetInt(reward.Key, 13);
        game.Host.RunFor(1.2f);
        Assert.Equal(10, reward.Amount());

        game.Hub.GercekZaman.ZamaniCagir = false;
        game.Host.RunFor(1.2f);
        Assert.Equal("Loading", reward.Timer.text);
        Assert.True(reward.Icon.activeSelf);
        // The flag is cleared along with the icon's return, so a gate that opens later starts the
        // reward again.
        Assert.False(reward.Started());
    }
}
