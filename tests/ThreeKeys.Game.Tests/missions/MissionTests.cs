/*
 * Tests the mission lines: how play, purchases and spins move their counters, when a reward can be
 * claimed, and what a claim pays and saves. Each test starts a game from a prepared save record or
 * prepared settings, acts through the hub or its buttons, and reads the outcome through Row, which
 * looks at the scene as the player sees it. The counter and the number of rewards claimed advance
 * separately, so the goal label can be ahead of the reward on offer.
 */
using ThreeKeys.Game.Characters;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Missions;
using ThreeKeys.Game.Skill;
using ThreeKeys.Game.Tests.LevelFlow;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;
using static ThreeKeys.Game.Tests.Support.Taps;

namespace ThreeKeys.Game.Tests.Missions;

public class MissionTests
{
    /// <summary>What a line's row and badge show.</summary>
    private sealed class Row(OyunLevel hub, MissionLine line)
    {
        /// <summary>
        /// Looked up afresh on each read, so one Row follows the changes of its line. It stays tied
        /// to its hub, though, and a reloaded scene needs a new Row.
        /// </summary>
        private Transform T => hub.Mission.gorevListesi!.GetChild(line.Index);
        private Transform Reward => T.GetChild(MissionRow.Reward);
        private Transform Bar => T.GetChild(MissionRow.Progress);

        public string Goal => T.GetChild(MissionRow.GoalLabel).GetComponent<Text>()!.text;
        public Text RewardText => Reward.GetChild(MissionRow.RewardText).GetComponent<Text>()!;
        public bool CoinShown => Reward.GetChild(MissionRow.RewardCoin).gameObject.activeSelf;
        public bool Glowing => Reward.GetChild(MissionRow.RewardHighlight).gameObject.activeSelf;
        public Button Claim => T.GetChild(MissionRow.Claim).GetComponent<Button>()!;
        public Color ClaimColor => T.GetChild(MissionRow.Claim).GetChild(0).GetComponent<Text>()!.color;
        public string Counter => Bar.GetChild(MissionRow.CounterHolder).GetChild(0).GetComponent<Text>()!.text;
        public bool CounterShown => Bar.GetChild(MissionRow.CounterHolder).gameObject.activeSelf;
        public float BarValue => Bar.GetComponent<Slider>()!.value;
        public float MarkerX => T.GetChild(MissionRow.Marker).GetComponent<RectTransform>()!.anchoredPosition.X;
        /// <summary>
        /// The badges hang under child 6 of the main menu, one place further along than the index
        /// of their line.
        /// </summary>
        public bool Badge => hub.Menu.uiObjeler[MenuLayout.MainMenu].transform.GetChild(6).GetChild(line.Index + 1).gameObject.activeSelf;

        /// <summary>Claimable: the button pressable with a green label, the reward glowing and the badge shown.</summary>
        public bool Waiting
        {
            // Reading this is itself a check: button, label colour, glow and badge must all agree,
            // and a mixed state fails the test. A false result thus means that all four are off.
            get
            {
                var all = Claim.interactable && ClaimColor == Mission.ClaimReady && Glowing && Badge;
                var none = !Claim.interactable && ClaimColor == Mission.ClaimIdle && !Glowing && !Badge;
                Assert.True(all || none, $"line {line.Index} shows a reward half waiting");
                return all;
            }
        }
    }

    /// <summary>
    /// Starts from the default record, so a test names only the values that matter to it.
    /// </summary>
    private static SaveObject Record(Action<SaveObject> change)
    {
        var record = DefaultSaveRecord.Create();
        change(record);
        return record;
    }

    [Fact]
    public void A_third_character_bought_makes_the_first_reward_claimable_and_a_tap_on_it_pays_100()
    {
        using var game = MenuGame.Start(Record(r =>
        {
            // Two characters are owned and the counter says 2, so the purchase below brings the
            // line to its first goal of 3.
            r.satinAlindi[0] = r.satinAlindi[5] = 1;
            r.hedefGorevlerAdet[0] = 2;
            r.CoinPara = 500;
        }));
        var hub = game.Hub;
        var row = new Row(hub, MissionLine.Character);
        Assert.Equal("Have 3 Characters", row.Goal);
        Assert.Equal("x100", row.RewardText.text);
        Assert.False(row.Waiting);

        hub.SecilenKarakter.SecKarakter(7);
        hub.karakterGorunumTablo!.GetComponent<SatinAlKarakter>()!.SatinAlKarakteri();
        Assert.Equal(3, hub.so.hedefGorevlerAdet[0]);
        Assert.Equal("3", row.Counter);
        Assert.True(row.Waiting);
        Assert.True(hub.Mission.ekRozet!.activeSelf);
        // The character costs 100, and the reward of 100 claimed below brings the coins back to
        // 500.
        Assert.Equal(400, hub.so.CoinPara);

        hub.Menu.UiTablolar("Kapat");
        Tap(game, hub.Mission.gorevButonu!.gameObject);
        Assert.True(game.Panel(MenuLayout.Missions).activeSelf);
        Tap(game, row.Claim.gameObject);

        Assert.Equal(500, hub.so.CoinPara);
        Assert.Equal("500", game.Panel(MenuLayout.MainMenu).transform.GetChild(MenuLayout.MainMenuCoinLabel).GetComponent<Text>()!.text);
        // The claim moves on everything that goes with the reward: goal label, amount and marker.
        Assert.Equal("Have 6 Characters", row.Goal);
        Assert.Equal("x200", row.RewardText.text);
        Assert.Equal(MissionRow.MarkerX[1], row.MarkerX);
        Assert.False(row.Waiting);
        Assert.False(hub.Mission.ekRozet.activeSelf);
        Assert.True(hub.coinAktif);
        var saved = MenuGame.Saved(game);
        // Read back from the save, so the claim must have been stored at once and not just shown.
        Assert.Equal((1, 500), (saved.CharacterOdulAl, saved.CoinPara));
        Assert.Equal([1, 0, 0, 0], saved.characterOdulIslemOnceligi);
        Assert.Equal([1, 0, 0, 0], saved.CharacterOdulTopla);
    }

    public static TheoryData<int> Lines => new() { 0, 1, 2, 3, 4, 5 };

    [Theory]
    [MemberData(nameof(Lines))]
    public void The_four_rewards_are_claimed_in_order_paying_1000_and_the_line_stays_completed_after_a_restart(int index)
    {
        var line = MissionLine.All[index];
        // Puts the counter at the last goal with nothing claimed, so four rewards wait behind one
        // another.
        var record = Record(r => r.hedefGorevlerAdet[index] = line.LastGoal);
        // The star line counts the best stars kept per level, the treasure line the chests found.
        using var game = new GameFixture(s =>
        {
            s.SetInt(PrefKeys.SecildiKarakter, 1);
            s.SetInt(PrefKeys.Egitim, 1);
            // The condition on the line sits in the loop header, so the loop runs for that line
            // only. 34 levels with 3 stars each make 102.
            for (var level = 1; level <= 34 && line == MissionLine.Star; level++) s.SetInt(SceneKeyNames.KaliciYildizKayit[level], 3);
            for (var level = 1; level <= 20 && line == MissionLine.Treasure; level++) s.SetInt(SceneKeyNames.GizliSandikString[level], 1);
        }, GameFixture.WithRecord(record));
        var hub = game.Hub;
        hub.Menu.UiTablolar("Missions");
        var row = new Row(hub, line);
        var coins = hub.so.CoinPara;
        // The label follows the counter and already names the last goal, while the rewards still
        // start at x100.
        Assert.Equal(line.Texts[3], row.Goal);

        // Pays 100 + 200 + 300 + 400 = 1000. Row and save are checked after each claim, so a
        // reward paid out of turn shows at once.
        for (var t = 0; t < 4; t++)
        {
            Assert.True(row.Waiting, $"goal {t + 1} waits");
            Assert.Equal("x" + 100 * (t + 1), row.RewardText.text);
            row.Claim.Click();
            coins += 100 * (t + 1);
            Assert.Equal(coins, hub.so.CoinPara);
            Assert.Equal(coins, MenuGame.Saved(game).CoinPara);
        }

        // The last claim puts the counter on the value after the last goal, as when Character goes
        // from 12 to 13. The star line keeps its true total of 102 instead.
        var total = line == MissionLine.Star ? 102 : line.AfterLast;
        Assert.Equal(total, hub.so.hedefGorevlerAdet[index]);
        AssertCompleted(row);
        var saved = MenuGame.Saved(game);
        Assert.Equal(4, line.Claimed(saved));
        Assert.Equal([1, 1, 1, 1], line.Paid(saved));

        // A further click on a completed line must pay nothing.
        row.Claim.Click();
        Assert.Equal(coins, hub.so.CoinPara);

        game.World.Scenes.LoadScene(GameWorld.SceneName);
        game.Host.Step(2);
        // The reload brings a new hub, so the row is built again and shows what was saved.
        AssertCompleted(new Row(game.Hub, line));
        Assert.Equal(coins, game.Hub.so.CoinPara);
    }

    private static void AssertCompleted(Row row)
    {
        Assert.Equal(Mission.CompletedText, row.RewardText.text);
        Assert.Equal(Mission.ClaimReady, row.RewardText.color);
        Assert.False(row.CoinShown);
        Assert.False(row.Waiting);
    }

    [Fact]
    public void A_counter_exactly_at_the_last_goal_waits_with_the_goal_label_it_had_and_its_claim_completes_the_line()
    {
        using var game = MenuGame.Start(Record(r =>
        {
            // One short of the last goal, with three rewards already claimed, so only the fourth
            // is left.
            r.hedefGorevlerAdet[0] = 11;
            r.CharacterOdulAl = 3;
            r.CharacterOdulTopla = [1, 1, 1, 0];
            r.characterOdulIslemOnceligi = [1, 1, 1, 0];
        }));
        var hub = game.Hub;
        var row = new Row(hub, MissionLine.Character);
        Assert.Equal("Have 12 Characters", row.Goal);
        Assert.False(row.Waiting);

        // Brings the counter to exactly 12. At earlier goals the label moves on to the next one;
        // here there is none, so it stays.
        hub.Mission.MissionCharacter();
        Assert.True(row.Waiting);
        Assert.Equal("x400", row.RewardText.text);
        Assert.Equal("Have 12 Characters", row.Goal);
        Assert.True(row.CounterShown);

        hub.Menu.UiTablolar("Missions");
        row.Claim.Click();
        Assert.Equal(13, hub.so.hedefGorevlerAdet[0]);
        Assert.False(row.CounterShown);
        AssertCompleted(row);
    }

    [Fact]
    public void A_win_that_lifts_the_star_total_from_52_to_55_shows_in_the_menu_and_the_rewards_follow_one_by_one()
    {
        using var f = new LevelFlowFixture(1, presetSettings: s =>
        {
            // Levels 2 to 18 give 17 * 3 = 51 stars and level 19 gives 1, which makes 52. Winning
            // level 1 with 3 stars lifts the total to 55.
            for (var level = 2; level <= 18; level++) s.SetInt(SceneKeyNames.KaliciYildizKayit[level], 3);
            s.SetInt(SceneKeyNames.KaliciYildizKayit[19], 1);
        });
        f.Hub.LevelProgress.BaslangicaUlasti();
        f.Hub.LevelProgress.Kazanildi();
        f.RunFor(3.2f);
        f.Content(ResultsLayout.Later).transform.GetChild(0).GetComponent<Button>()!.Click();
        f.Game.Host.Step(2);

        // Read again after the return to the menu, since the hub used during the level belongs to
        // the scene before it.
        var hub = f.Game.Hub;
        var row = new Row(hub, MissionLine.Star);
        Assert.Equal(55, hub.kaliciYildizToplam);
        Assert.Equal("55", row.Counter);
        Assert.Equal("Collect 75 Star", row.Goal);
        // 55 stars have passed two goals but not the third, 75. Two claims follow each other
        // directly, and then the line waits no more.
        Assert.True(row.Waiting);
        Assert.Equal("x100", row.RewardText.text);

        hub.Menu.UiTablolar("Missions");
        row.Claim.Click();
        Assert.True(row.Waiting);
        Assert.Equal("x200", row.RewardText.text);
        row.Claim.Click();
        Assert.False(row.Waiting);
        Assert.Equal("x300", row.RewardText.text);
        Assert.Equal(55, hub.so.hedefGorevlerAdet[2]);
    }

    /// <summary>
    /// The rows cover reaching the first goal at 25, reaching the last at 300, the limit beyond
    /// which the counter does not grow, and falling one short. A null leaves the waiting state
    /// unchecked.
    /// </summary>
    [Theory]
    [InlineData(24, 25, true)]
    [InlineData(299, 300, true)]
    [InlineData(300, 300, null)]
    [InlineData(23, 24, false)]
    public void A_skill_used_in_play_counts_toward_the_skill_line_up_to_300(int before, int after, bool? waits)
    {
        using var f = new LevelFlowFixture(1);
        var hub = f.Hub;
        // Set after the level has started, directly in the live record, so the skill used below
        // makes the only difference.
        hub.so.hedefGorevlerAdet[1] = before;
        hub.LevelProgress.BaslangicaUlasti();
        var bar = f.Hud.transform.GetChild(SkillLayout.SkillBar);
        Tap(f.Game, bar.GetChild(SkillLayout.Arrow).gameObject);
        f.RunFor(1f);
        Tap(f.Game, bar.GetChild(SkillLayout.Buttons).GetChild(SkillLayout.FastRun).gameObject);

        Assert.True(hub.Skills.skillAktif);
        Assert.Equal(after, hub.so.hedefGorevlerAdet[1]);
        if (waits is { } expected) Assert.Equal(expected, new Row(hub, MissionLine.Skill).Waiting);
    }

    [Fact]
    public void Skills_used_in_the_tutorial_do_not_count()
    {
        using var f = new LevelFlowFixture(0, tutorialDone: false);
        var hub = f.Hub;
        // One below the first goal, so a single counted use would show as 25.
        hub.so.hedefGorevlerAdet[1] = 24;
        hub.LevelProgress.BaslangicaUlasti();
        hub.Skills.Skiller(SkillLayout.FastRun);
        Assert.True(hub.Skills.skillAktif);
        Assert.Equal(24, hub.so.hedefGorevlerAdet[1]);
    }

    [Fact]
    public void Finding_a_chest_counts_toward_the_treasure_line_at_once()
    {
        using var f = new LevelFlowFixture(12, presetSettings: s =>
        {
            // Four chests found in other levels give a counter of 4, and the one touched in level
            // 12 makes it 5.
            for (var level = 1; level <= 4; level++) s.SetInt(SceneKeyNames.GizliSandikString[level], 1);
        });
        var hub = f.Hub;
        var row = new Row(hub, MissionLine.Treasure);
        Assert.Equal("4", row.Counter);
        Assert.False(row.Waiting);

        f.Touch(hub.sandikGrup!.transform.GetChild(0).gameObject);
        Assert.Equal(5, hub.so.hedefGorevlerAdet[4]);
        Assert.Equal("5", row.Counter);
        Assert.Equal("Find 10 Treasure", row.Goal);
        Assert.True(row.Waiting);
    }

    [Fact]
    public void Coins_spent_in_the_shops_move_the_coin_line_and_its_first_goal_can_be_reached()
    {
        using var game = MenuGame.Start(Record(r =>
        {
            // The purchase of "ipucu" costs 50, so the counter goes from 1960 to 2010, past the
            // first goal of 2000. Purchases add what they cost and need not hit a goal exactly.
            r.hedefGorevlerAdet[3] = 1960;
            r.CoinPara = 2000;
        }));
        var hub = game.Hub;
        var row = new Row(hub, MissionLine.Coin);
        Assert.Equal("Spend 2000 Coin", row.Goal);
        Assert.Equal(MissionRow.MarkerX[0], row.MarkerX);

        hub.SkillSatinAl.skillAdet("ipucu");
        Assert.Equal("2010", row.Counter);
        Assert.Equal(2010f, row.BarValue);
        Assert.Equal("Spend 4000 Coin", row.Goal);
        Assert.True(row.Waiting);

        // Read before the upgrade, so the expected total does not depend on what the upgrade does
        // to the price.
        var price = hub.so.gerekCoinPara[SkillLayout.FastRun];
        hub.SkillUpgrade.YetenekSeviyeArrtir("hiz");
        Assert.Equal((2010 + price).ToString(), row.Counter);
        Assert.Equal((2010 + price).ToString(), MenuGame.Saved(game).hedefGorevlerAdet[3].ToString());
    }

    [Fact]
    public void Purchases_count_on_to_every_goal_of_the_coin_line()
    {
        using var game = MenuGame.Start(Record(r =>
        {
            // 7950 and the 50 for "ipucu" make 8000. With three rewards claimed before, it is the
            // fourth, x400, that comes up.
            r.hedefGorevlerAdet[3] = 7950;
            r.CoinOdulAl = 3;
            r.CoinOdulTopla = [1, 1, 1, 0];
            r.coinOdulIslemOnceligi = [1, 1, 1, 0];
            r.CoinPara = 1000;
        }));
        var hub = game.Hub;
        var row = new Row(hub, MissionLine.Coin);
        Assert.False(row.Waiting);
        hub.SkillSatinAl.skillAdet("ipucu");
        Assert.True(row.Waiting);
        Assert.Equal("x400", row.RewardText.text);
    }

    [Fact]
    public void A_claim_with_no_reward_waiting_changes_nothing()
    {
        using var game = MenuGame.Start(Record(r => r.hedefGorevlerAdet[1] = 10));
        var hub = game.Hub;
        var coins = hub.so.CoinPara;
        // Calls the claim directly, as the button cannot be pressed in this state. The method
        // itself must refuse when no reward is waiting.
        hub.Mission.SkillOdulTopla();
        Assert.Equal(0, hub.so.SkillOdulAl);
        Assert.Equal(coins, hub.so.CoinPara);
        Assert.Equal([0, 0, 0, 0], hub.so.skillOdulIslemOnceligi);
    }

    [Fact]
    public void Seven_spins_make_the_first_spin_reward_claimable()
    {
        using var game = MenuGame.Start();
        var hub = game.Hub;
        var row = new Row(hub, MissionLine.Spin);
        // Six spins must not be enough; the seventh reaches the goal, and the label moves on to
        // 14.
        for (var i = 0; i < 6; i++) hub.Mission.MissionSpin();
        Assert.False(row.Waiting);
        hub.Mission.MissionSpin();
        Assert.True(row.Waiting);
        Assert.Equal("7", row.Counter);
        Assert.Equal("14 Spin", row.Goal);
    }
}
