/*
 * Drives the level-10 zombie's decisions step by step and checks the flags, agent speed, animator
 * booleans and warning bar that come out. Each test builds its own Case, writes the brain's flags
 * by hand, places the player at a distance, runs the game and then asserts. Flags have to be
 * written before the step that reads them. The timed tests bracket a limit: the old state must
 * still hold shortly before it, and the new one must hold shortly after.
 */
using System.Numerics;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Navigation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Enemies;

/// <summary>
/// The zombie of level 10 with its eyes shut (its sight check off), so each case sets what it sees: the
/// character stands still at a chosen distance, its controller off.
/// </summary>
public class EnemyStateTests
{
    /// <summary>
    /// Owns the game it creates, so a test holds it in a using declaration and the game is disposed
    /// when the test ends.
    /// </summary>
    private sealed class Case : IDisposable
    {
        public Case()
        {
            Game = new EnemyFixture(10);
            Zombie = Game.Zombie(0);
            Brain = EnemyFixture.Brain(Zombie);
            // A running sight check would write playerGorusAlaninda by itself; with it off, the
            // brain reads the value the test set.
            EnemyFixture.Eyes(Zombie).enabled = false;
        }

        public EnemyFixture Game { get; }
        public GameObject Zombie { get; }
        public Enemy Brain { get; }
        public NavMeshAgent Agent => Zombie.GetComponent<NavMeshAgent>()!;
        public Animator Animator => Zombie.GetComponent<Animator>()!;

        /// <summary>
        /// Measures from where the zombie stands and faces at the moment of the call. At the origin
        /// facing +Z, a distance of 20 gives (0, 0, 20); once the zombie moves, the real distance
        /// differs.
        /// </summary>
        public void PlayerAt(float distance) =>
            Game.PutPlayer(Zombie.transform.position + Zombie.transform.forward * distance, controller: false);

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// The rows bracket the two ranges without pinning them: in view the limit lies between 20 and
    /// 31, out of view between 7 and 12.
    /// </summary>
    [Theory]
    [InlineData(true, 20f, true)]    // in view, within the in-view range
    [InlineData(true, 31f, false)]   // in view, beyond it
    [InlineData(false, 7f, true)]    // out of view, within the out-of-view range
    [InlineData(false, 12f, false)]  // out of view, beyond it
    public void A_patrolling_zombie_notices_by_the_range_of_what_it_sees(bool inView, float distance, bool noticed)
    {
        using var c = new Case();
        c.PlayerAt(distance);
        c.Brain.playerGorusAlaninda = inView;
        c.Game.Step();
        Assert.Equal(noticed, c.Brain.playerTespitEdildi);
    }

    [Fact]
    public void A_player_beyond_the_lose_distance_ends_chase_and_attack_at_once()
    {
        using var c = new Case();
        // All three flags start raised, so the asserts pass only if the single step cleared each
        // of them.
        c.Brain.playerTespitEdildi = true;
        c.Brain.durVeSaldir = true;
        c.Brain.playerGorusAlaninda = true;
        c.PlayerAt(c.Brain.playerUzaklastiMesafe + 5f);
        c.Game.Step();
        Assert.False(c.Brain.playerTespitEdildi);
        Assert.False(c.Brain.durVeSaldir);
        Assert.False(c.Brain.playerGorusAlaninda);
    }

    [Fact]
    public void Close_and_in_view_the_chase_turns_to_an_attack_that_stands_and_swings_and_out_of_view_it_chases_again()
    {
        using var c = new Case();
        c.Brain.playerTespitEdildi = true;
        c.Brain.playerGorusAlaninda = true;
        c.PlayerAt(c.Brain.saldiriMesafesi - 1f);
        c.Game.Step();
        Assert.True(c.Brain.durVeSaldir);
        // The first step changes the state; speed and animation are asserted after a second one,
        // so they need not follow within the step that raised the flag.
        c.Game.Step();
        Assert.Equal(0f, c.Agent.speed);
        Assert.True(c.Animator.GetBool("Saldir"));

        // Only the view flag is changed here, the player is not moved, so losing sight alone has
        // to end the attack.
        c.Brain.playerGorusAlaninda = false;
        c.Game.Step();
        Assert.False(c.Brain.durVeSaldir);
        c.Game.Step();
        Assert.Equal(Enemy.ChaseSpeed, c.Agent.speed);
        Assert.False(c.Animator.GetBool("Saldir"));
    }

    [Fact]
    public void An_attack_out_of_range_lasts_its_linger_time_and_then_chases()
    {
        using var c = new Case();
        c.Brain.playerTespitEdildi = true;
        c.Brain.playerGorusAlaninda = true;
        c.Brain.durVeSaldir = true;
        // The test enters the attack by flag, without the steps that would have stopped the agent,
        // so it stops the agent itself.
        c.Agent.speed = 0f;
        c.PlayerAt(c.Brain.durupSaldirmaMesafesi + 2f);
        // The two runs add up to the linger time plus 0.15 seconds, so the change must fall within
        // 0.15 seconds either side of it.
        c.Game.RunFor(c.Brain.animasyonBitisSuresi - 0.15f);
        Assert.True(c.Brain.durVeSaldir);
        c.Game.RunFor(0.3f);
        Assert.False(c.Brain.durVeSaldir);
        Assert.True(c.Brain.playerTespitEdildi);
    }

    [Fact]
    public void A_chase_that_never_sees_the_player_gives_up_at_ten_seconds_and_runs_back_to_its_patrol()
    {
        using var c = new Case();
        c.Brain.playerTespitEdildi = true;
        c.PlayerAt(3f);
        // Checked 0.2 seconds before the limit and again 0.2 seconds after it, with the view flag
        // never raised.
        c.Game.RunFor(Enemy.GiveUpSeconds - 0.2f);
        Assert.True(c.Brain.playerTespitEdildi);
        Assert.False(c.Brain.bolgedeDegil);
        c.Game.RunFor(0.4f);
        Assert.False(c.Brain.playerTespitEdildi);
        Assert.True(c.Brain.bolgedeDegil);

        var ranBack = false;
        Assert.True(c.Game.RunUntil(() =>
        {
            // Gathered while the game runs, because by the time the wait ends the speed is back at
            // patrol speed. One moment of return speed with the bar hidden is enough.
            ranBack |= c.Agent.speed == Enemy.ReturnSpeed && !Bar(c).activeSelf;
            return !c.Brain.bolgedeDegil;
        }, 30f));
        Assert.True(ranBack);
        Assert.Equal(Enemy.PatrolSpeed, c.Agent.speed);
        Assert.True(Vector3.Distance(c.Zombie.transform.position, c.Brain.Pozisyon[c.Brain.PatrolPoint]) <= Enemy.ArrivedDistance + 0.01f);
    }

    [Fact]
    public void A_zombie_left_alone_walks_between_its_two_points()
    {
        using var c = new Case();
        c.PlayerAt(200f);
        var first = c.Brain.Pozisyon[0];
        var second = c.Brain.Pozisyon[1];
        Assert.True(c.Game.RunUntil(() => Vector3.Distance(c.Zombie.transform.position, second) < 1.5f, 30f));
        // The walking animation is demanded only while the brain reports walking, since the zombie
        // may already be standing at its point.
        Assert.True(c.Animator.GetBool("Yuru") || !c.Brain.Walking);
        Assert.True(c.Game.RunUntil(() => Vector3.Distance(c.Zombie.transform.position, first) < 1.5f, 30f));
        Assert.False(c.Brain.playerTespitEdildi);
    }

    /// <summary>
    /// At the same distance of 20 the value is 15 while unnoticed and 0 once noticed; at 38 a
    /// noticed player still keeps the bar shown.
    /// </summary>
    public static TheoryData<float, bool, bool, float, float> Bars => new()
    {
        // distance, noticed → shown, value, green and blue of the colour
        { 20f, false, true, 15f, 0.5f },
        { 20f, true, true, 0f, 0f },
        { 38f, true, true, 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void The_warning_bar_shows_how_near_the_player_is_and_turns_red_once_noticed(float distance, bool noticed, bool shown, float value, float g)
    {
        using var c = new Case();
        c.Brain.playerTespitEdildi = noticed;
        c.PlayerAt(distance);
        c.Game.Step();
        Assert.Equal(shown, Bar(c).activeSelf);
        // The last argument is a number of decimal places, so values are compared after rounding
        // to one decimal.
        Assert.Equal(value, c.Brain.WarningValue, 1);
        var holder = Bar(c).transform.GetChild(0).GetChild(0);
        Assert.Equal(value, holder.GetComponent<Slider>()!.value, 1);
        // One number serves green and blue: 0.5 gives the pale (1, 0.5, 0.5, 1), and 0 gives pure
        // red.
        Assert.Equal(new Color(1f, g, g, 1f), holder.GetComponent<Image>()!.color);
    }

    /// <summary>
    /// Counterpart of the last row of Bars: the same 38 units, but unnoticed, hides the bar and
    /// gives 22 instead of 0.
    /// </summary>
    [Fact]
    public void Beyond_its_reach_the_bar_hides_and_counts_full()
    {
        using var c = new Case();
        c.PlayerAt(38f);
        c.Game.Step();
        Assert.False(Bar(c).activeSelf);
        Assert.Equal(22f, c.Brain.WarningValue);
    }

    /// <summary>
    /// Found by child index, so it depends on the order of the zombie's children.
    /// </summary>
    private static GameObject Bar(Case c) => c.Zombie.transform.GetChild(Enemy.WarningBarChild).gameObject;
}
