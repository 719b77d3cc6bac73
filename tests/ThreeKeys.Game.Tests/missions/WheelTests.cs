/*
 * Checks the prize wheel from the draw that picks a sector through the payout, the save, the
 * turning face and the popups to the wait between free spins. A draw becomes a sector in
 * `Cark.SectorOf`; the prize is paid and saved when the spin starts, and the frames run afterwards
 * only bring the face to the matching angle. Some tests call `TurnWheel` directly, others tap the
 * button on `CarkReward`, which also shows the countdown. Draws are scripted before the game is
 * built, and after the clock, the reachability or the gate changes the host must be stepped before
 * the labels and buttons are read.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Missions;
using ThreeKeys.Platform.Services;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Missions;

public class WheelTests
{
    /// <summary>
    /// The wait between free spins as these tests expect it; they move the clock to just before or
    /// just past it.
    /// </summary>
    private static readonly TimeSpan Period = TimeSpan.FromHours(4);

    private static Cark Wheel(WheelGame game) => game.Hub.Cark;
    private static CarkReward Reward(WheelGame game) => game.Hub.CarkReward;

    /// <summary>
    /// Opens the wheel's panel and runs one frame, so that a following tap finds the button on top.
    /// Without a script the game falls back to its own fixed seed, so the draw is still repeatable.
    /// </summary>
    private static WheelGame OnWheel(ScriptedRandom? random = null)
    {
        var game = new WheelGame(random: random);
        game.Hub.Menu.UiTablolar("Cark");
        game.Host.Step();
        return game;
    }

    private static float FaceAngle(WheelGame game) => Wheel(game).Circle!.transform.localEulerAngles.Z;

    /// <summary>
    /// Brings an angle into 0 up to 360. The remainder keeps the sign of its input in C#, hence the
    /// second step: -90 gives -90, then 270, while 405 gives 45.
    /// </summary>
    private static float Normalised(float degrees) => (degrees % 360f + 360f) % 360f;

    /// <summary>
    /// Bands are 12.5 wide and include their upper edge, so 12.5 is still sector 0 and 12.5001 is
    /// already 1. Sector 7 takes whatever lies above 87.5, which is why its share depends on the
    /// range drawn over.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(12.5f, 0)]
    [InlineData(12.5001f, 1)]
    [InlineData(50f, 3)]
    [InlineData(87.5f, 6)]
    [InlineData(87.5001f, 7)]
    [InlineData(95.5f, 7)]
    [InlineData(97.5f, 7)]
    public void Draws_fall_in_one_band_each(float draw, int sector) => Assert.Equal(sector, Cark.SectorOf(draw));

    [Theory]
    [InlineData(Cark.NarrowRange)]
    [InlineData(Cark.WideRange)]
    public void Ten_thousand_seeded_draws_land_on_the_sectors_by_their_weights(float range)
    {
        var random = new SeededRandom(2024);
        var counts = new int[Cark.SectorCount];
        const int draws = 10_000;
        for (var i = 0; i < draws; i++) counts[Cark.SectorOf(random.Range(0f, range))]++;
        for (var k = 0; k < Cark.SectorCount; k++)
        {
            // Seven equal bands cover 87.5, and the character's sector gets the rest of the range.
            // Widening the range therefore raises that sector's chance and slightly lowers the
            // others.
            var p = (k < Cark.CharacterSector ? Cark.BandWidth : range - 87.5f) / range;
            // Allows 4.5 standard deviations of a binomial count. A share of 0.125, for example,
            // would give 1250 hits with about 149 either way. The seed is fixed, so the outcome
            // does not vary between runs.
            var spread = 4.5 * Math.Sqrt(draws * p * (1 - p));
            Assert.InRange(counts[k], draws * p - spread, draws * p + spread);
        }
    }

    [Fact]
    public void Every_spin_pays_the_sector_it_drew_and_saves_it()
    {
        using var game = new WheelGame(random: new ScriptedRandom(2024));
        var hub = game.Hub;
        var wheel = Wheel(game);
        var counts = new int[Cark.SectorCount];
        // Starting amounts are read first because the checks below are on what the spins add,
        // whatever a new game begins with.
        int coins = hub.so.CoinPara, energy = hub.simdikiEnerji, cards = hub.so.skillAdet.Sum();
        int spinLine = MissionLine.Spin.Counter(hub.so), characterLine = MissionLine.Character.Counter(hub.so);
        for (var i = 0; i < 400; i++)
        {
            // No frame runs between these calls, so the payouts checked below come from the call
            // itself and not from the end of the turn.
            wheel.TurnWheel();
            var sector = Cark.SectorOf(wheel.cikanSonuc);
            Assert.Equal(sector * 45f, wheel.randomFinalAngle);
            Assert.Equal(sector * 45f + Cark.FullTurns, wheel._finalAngle);
            counts[sector]++;
        }

        // The first hit on sector 7 pays the character instead of coins, hence one less than its
        // count. This needs at least one such hit among the seed's 400 draws, or the sum would be
        // 500 too low.
        var expectedCoins = coins + 160 * counts[1] + 320 * counts[3] + 80 * counts[6] + 500 * (counts[7] - 1);
        Assert.Equal(expectedCoins, hub.so.CoinPara);
        Assert.Equal(energy + 15 * counts[0] + 25 * counts[4], hub.simdikiEnerji);
        Assert.Equal(cards + 2 * counts[2] + 3 * counts[5], hub.so.skillAdet.Sum());
        // Reads 1 after the character is won and 2 once the sector has paid coins, so the seed
        // must hit sector 7 at least twice.
        Assert.Equal(2, hub.so.gizliKarakterAlindi);

        // Loaded anew from disk, so these checks cover what was written rather than what the hub
        // holds in memory. Energy is the exception: it is checked in the settings store.
        var saved = game.Saved;
        Assert.Equal(expectedCoins, saved.CoinPara);
        Assert.Equal(hub.so.skillAdet, saved.skillAdet);
        Assert.Equal(1, saved.satinAlindi[Cark.CharacterId]);
        Assert.Equal(hub.simdikiEnerji, game.Settings.GetInt(PrefKeys.CurrentEnergy));
        Assert.Equal(spinLine + 400, MissionLine.Spin.Counter(saved));
        Assert.Equal(characterLine + 1, MissionLine.Character.Counter(saved));
        var purchase = hub.skillSatinAlTablo!.transform;
        // The purchase screen's piece labels must already match the saved card counts, although no
        // frame has run since the spins.
        for (var s = 0; s < 6; s++) Assert.Equal("Piece : " + saved.skillAdet[s], purchase.GetChild(s).GetChild(2).GetComponent<Text>()!.text);
    }

    [Fact]
    public void Once_the_character_is_owned_the_next_start_draws_over_the_wider_range()
    {
        // A draw of 90 lies above 87.5 and wins the character on the first spin.
        using var first = new WheelGame(random: new ScriptedRandom(3).Floats(90f));
        Assert.Equal(Cark.NarrowRange, Wheel(first).yuzdeDegis);
        Wheel(first).TurnWheel();
        // Winning leaves the range of the running game alone; the wider one is chosen when a game
        // starts with the character already owned.
        Assert.Equal(Cark.NarrowRange, Wheel(first).yuzdeDegis);

        // The second game is given the folder, so it does not delete it; the first one does when
        // it is disposed, after the second.
        using var again = first.Restart();
        Assert.Equal(Cark.WideRange, Wheel(again).yuzdeDegis);
        var face = Wheel(again).Circle!.transform;
        Assert.False(face.GetChild(Cark.FaceCharacter).gameObject.activeSelf);
        Assert.True(face.GetChild(Cark.FaceCoins).gameObject.activeSelf);
    }

    /// <summary>
    /// Each row holds the draw, its sector, the kind of prize and the text expected under the
    /// pointer. For instance 40 lies between 37.5 and 50, so it is sector 3.
    /// </summary>
    public static TheoryData<float, int, string, string> Spins => new()
    {
        { 6f, 0, "energy", "+15" },
        { 40f, 3, "coins", "320" },
        { 70f, 5, "cards", "x3" },
        // Once won, the character's sector shows the coins it pays from then on.
        { 90f, 7, "character", "500" },
    };

    /// <summary>The amount written on the face nearest the pointer.</summary>
    private static string AmountUnderPointer(WheelGame game)
    {
        // The pointer is at the top of the wheel, so the nearest prize is the one whose label has
        // the greatest world height after the turn.
        var face = Wheel(game).Circle!.transform;
        var best = "";
        var highest = float.MinValue;
        for (var i = 0; i < face.childCount; i++)
        {
            var prize = face.GetChild(i);
            // Hidden prizes are passed over because sector 7 swaps its character face for a coin
            // face; counting the hidden one could return the wrong text.
            if (!prize.gameObject.activeSelf || prize.Find("Amount") is not { } amount) continue;
            if (amount.position.Y <= highest) continue;
            highest = amount.position.Y;
            best = amount.GetComponent<Text>()!.text;
        }
        return best;
    }

    [Theory]
    [MemberData(nameof(Spins))]
    public void A_tapped_spin_pays_and_saves_at_once_then_eases_onto_the_drawn_sector_ticking_at_each_peg(float draw, int sector, string prize, string written)
    {
        using var game = OnWheel(new ScriptedRandom(11).Floats(draw));
        var hub = game.Hub;
        var coins = hub.so.CoinPara;
        var energy = hub.simdikiEnerji;
        var cards = hub.so.skillAdet.Sum();
        var reward = Reward(game);
        Assert.Equal(CarkReward.ReadyText, reward.timerText!.text);

        game.Tap(reward.carkButon!);
        var wheel = Wheel(game);
        // Read straight after the tap, before the turn is run: the prize must be in the save while
        // the wheel is still moving, so leaving mid-spin cannot lose it.
        Assert.Equal(draw, wheel.cikanSonuc);
        Assert.True(wheel._isStarted);
        var saved = game.Saved;
        switch (prize)
        {
            case "energy": Assert.Equal(energy + 15, hub.simdikiEnerji); Assert.Equal(energy + 15, game.Settings.GetInt(PrefKeys.CurrentEnergy)); break;
            case "coins": Assert.Equal(coins + 320, saved.CoinPara); break;
            case "cards": Assert.Equal(cards + 3, saved.skillAdet.Sum()); break;
            default: Assert.Equal(1, saved.satinAlindi[Cark.CharacterId]); Assert.Equal(1, saved.gizliKarakterAlindi); break;
        }

        // Smootherstep over four seconds: a tenth of the way after one second, half way after two.
        game.Host.RunFor(1f - wheel._currentLerpRotationTime);
        // Five full turns plus the sector's own angle; sector 3 gives 135 + 1800 = 1935 degrees.
        var total = sector * 45f + 1800f;
        // The expected angle needs no wrapping here: even for sector 7, a tenth of 2115 degrees
        // stays below 360. At half way it does, since 1935 / 2 = 967.5 reads as 247.5.
        Assert.Equal(total * Cark.Ease(wheel._currentLerpRotationTime / 4f), Normalised(FaceAngle(game)), 1f);
        Assert.False(wheel.KapatButonKapali!.interactable);
        game.Host.RunFor(1f);
        Assert.Equal(Normalised(total * Cark.Ease(wheel._currentLerpRotationTime / 4f)), Normalised(FaceAngle(game)), 1f);

        // Brings the total to about 4.2 seconds, just past the four-second turn, so the face has
        // settled and the close button is free again.
        game.Host.RunFor(2.2f);
        Assert.False(wheel._isStarted);
        Assert.True(wheel.KapatButonKapali.interactable);
        Assert.Equal(sector * 45f, Normalised(FaceAngle(game)), 0.01f);
        Assert.Equal(sector, game.World.FindObjectOfType<CarkCollider>()!.SectorUnderPointer(wheel.Circle!.transform.localRotation));
        // Eight pegs pass in each of the five turns, then one more per sector: sector 3 ticks 43
        // times.
        Assert.Equal(40 + sector, game.Plays(CarkCollider.TickSound));
        Assert.Equal(written, AmountUnderPointer(game));

        var popups = wheel.CarkOdulleri!;
        switch (prize)
        {
            case "energy":
                Assert.True(hub.energySpinActive);
                Assert.Equal(hub.simdikiEnerji + "/100", hub.energyReward.energyText!.text);
                Assert.False(popups.activeSelf);
                break;
            case "coins":
                Assert.True(hub.coinAktif);
                Assert.False(popups.activeSelf);
                break;
            case "cards":
                game.Host.RunFor(0.5f);
                var slots = popups.transform.GetChild(Cark.SkillCardPopup);
                Assert.Equal(1f, slots.localScale.X, 0.01f);
                for (var slot = 0; slot < 3; slot++)
                    Assert.Contains(slots.GetChild(slot).GetComponent<Image>()!.sprite, wheel.skillKartIcons);
                Assert.Equal(new[] { -240f, 0f, 240f }, new[] { 0, 1, 2 }.Select(s => slots.GetChild(s).localPosition.X));
                game.Tap(slots.GetChild(4).GetComponent<Button>()!);
                Assert.False(popups.activeSelf);
                // Closing must switch off the third slot itself and not just its parent, or it
                // would still be on when the popup next opens.
                Assert.False(slots.GetChild(2).gameObject.activeSelf);
                break;
            default:
                game.Host.RunFor(0.5f);
                var popup = popups.transform.GetChild(Cark.CharacterPopup);
                Assert.Equal(1f, popup.localScale.X, 0.01f);
                // The save already marks the character as owned, but its object in the hub appears
                // only once the player closes the popup.
                Assert.False(hub.karakterObje[Cark.CharacterId].activeSelf);
                game.Tap(popup.GetChild(3).GetComponent<Button>()!);
                Assert.False(popups.activeSelf);
                Assert.True(hub.karakterObje[Cark.CharacterId].activeSelf);
                break;
        }
    }

    [Fact]
    public void The_character_sector_pays_the_character_once_then_five_hundred_coins_with_no_popup()
    {
        // Both draws lie above 87.5, so the two spins land on the character's sector.
        using var game = OnWheel(new ScriptedRandom(5).Floats(88f, 95f));
        var hub = game.Hub;
        game.Tap(Reward(game).carkButon!);
        game.Host.RunFor(4.6f);
        var popups = Wheel(game).CarkOdulleri!;
        // The popup has to be closed first, because a tap must hit the topmost element and the
        // wheel's button is needed again below.
        game.Tap(popups.transform.GetChild(Cark.CharacterPopup).GetChild(3).GetComponent<Button>()!);
        var face = Wheel(game).Circle!.transform;
        Assert.False(face.GetChild(Cark.FaceCharacter).gameObject.activeSelf);
        Assert.True(face.GetChild(Cark.FaceCoins).gameObject.activeSelf);

        var coins = hub.so.CoinPara;
        game.Clock.Advance(Period + TimeSpan.FromSeconds(1));
        game.Host.Step(2);
        game.Tap(Reward(game).carkButon!);
        // The coins are in the save right after the tap, while the main menu's label is checked
        // only when the turn has ended.
        Assert.Equal(coins + 500, game.Saved.CoinPara);
        Assert.Equal(2, game.Saved.gizliKarakterAlindi);
        game.Host.RunFor(4.6f);
        Assert.False(popups.activeSelf);
        Assert.True(hub.coinAktif);
        Assert.Equal((coins + 500).ToString(), hub.Menu.uiObjeler[MenuLayout.MainMenu].transform.GetChild(MenuLayout.MainMenuCoinLabel).GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_free_spin_waits_out_its_period_across_a_restart_and_the_ad_offer_stands_until_the_next_free_spin()
    {
        // A coin prize, so no popup covers the wheel afterwards.
        using var game = OnWheel(new ScriptedRandom(1).Floats(40f));
        var reward = Reward(game);
        game.Tap(reward.carkButon!);
        Assert.False(reward.carkButon!.interactable);
        game.Host.RunFor(5.5f);
        Assert.True(reward.reklamSpinButton!.activeSelf);
        Assert.False(reward.reklamSpinButton.GetComponent<Button>()!.interactable);
        Assert.Equal(1, game.Settings.GetInt(PrefKeys.ReklamAcik));
        var badge = game.Hub.Menu.uiObjeler[MenuLayout.MainMenu].transform.GetChild(8).GetChild(1).gameObject;
        Assert.False(badge.activeSelf);

        // Tapping again while the period runs neither turns nor pays.
        var coins = game.Saved.CoinPara;
        var skills = game.Saved.skillAdet.Sum();
        game.Tap(reward.carkButon);
        Assert.False(Wheel(game)._isStarted);
        Assert.Equal((coins, skills), (game.Saved.CoinPara, game.Saved.skillAdet.Sum()));

        // The restart keeps the stored spin time and moves the clock by 55 minutes, leaving 4:00 -
        // 0:55 = 3:05. The seconds read 00 because the frames run before it do not move the fake
        // clock.
        using var later = game.Restart(TimeSpan.FromMinutes(55));
        var again = Reward(later);
        later.Host.Step(2);
        Assert.Equal("3s 05d 00s", again.timerText!.text);
        Assert.False(again.carkButon!.interactable);
        Assert.True(again.reklamSpinButton!.activeSelf);

        // One second more than the remaining time, which frees the spin, lights the menu badge and
        // withdraws the ad offer along with its stored flag.
        later.Clock.Advance(TimeSpan.FromHours(3) + TimeSpan.FromMinutes(5) + TimeSpan.FromSeconds(1));
        later.Host.Step(2);
        Assert.Equal(CarkReward.ReadyText, again.timerText.text);
        Assert.True(again.carkButon.interactable);
        Assert.True(later.Hub.Menu.uiObjeler[MenuLayout.MainMenu].transform.GetChild(8).GetChild(1).gameObject.activeSelf);
        Assert.False(again.reklamSpinButton.activeSelf);
        Assert.Equal(0, later.Settings.GetInt(PrefKeys.ReklamAcik));
    }

    [Fact]
    public void A_clock_moved_back_never_frees_a_spin_it_restarts_the_wait()
    {
        using var game = OnWheel();
        game.Tap(Reward(game).carkButon!);
        game.Host.RunFor(4.5f);
        // The stored spin time is now two hours in the future. The wait starts over from the moved
        // clock: the full four hours are shown and the stored time becomes the current one.
        game.Clock.Advance(TimeSpan.FromHours(-2));
        game.Host.Step(2);
        var reward = Reward(game);
        Assert.False(reward.carkButon!.interactable);
        Assert.Equal("4s 00d 00s", reward.timerText!.text);
        Assert.Equal(game.Clock.UtcNow.Ticks.ToString(), game.Settings.GetString(SceneKeyNames.CarkRewardKayitAdi));

        // At 3:59:59 after the reset the button is still locked; two more seconds make 4:00:01 and
        // free it.
        game.Clock.Advance(Period - TimeSpan.FromSeconds(1));
        game.Host.Step(2);
        Assert.False(reward.carkButon.interactable);
        game.Clock.Advance(TimeSpan.FromSeconds(2));
        game.Host.Step(2);
        Assert.True(reward.carkButon.interactable);
    }

    [Theory]
    [InlineData(true, CarkReward.LoadingText)]
    [InlineData(false, CarkReward.NoDataText)]
    public void With_the_gate_shut_the_spin_waits_and_pays_nothing(bool online, string label)
    {
        using var game = OnWheel();
        game.Reachability.IsReachable = online;
        // The game is built with the gate open, so it is shut here, after the panel has been
        // opened.
        game.Gate(false);
        game.Host.Step(2);
        var reward = Reward(game);
        Assert.Equal(label, reward.timerText!.text);
        Assert.True(reward.loadIcon!.activeSelf);
        var coins = game.Hub.so.CoinPara;
        game.Tap(reward.carkButon!);
        Assert.False(Wheel(game)._isStarted);
        // No stored spin time means the refused tap has not begun a waiting period either.
        Assert.False(game.Settings.HasKey(SceneKeyNames.CarkRewardKayitAdi));

        // An ad spin arriving offline tells the player and pays nothing.
        var notice = game.Hub.NoInternetConnection!.transform.GetChild(0).gameObject;
        // Calling the wheel directly goes round the locked button. Online it turns even with the
        // gate shut; offline it shows the notice instead.
        Wheel(game).TurnWheel();
        game.Host.Step(2);
        Assert.Equal(!online, notice.activeSelf);
        Assert.Equal(online, Wheel(game)._isStarted);
        // Coins are compared only offline, because the online spin does start and may pay some.
        if (!online) Assert.Equal(coins, game.Saved.CoinPara);
    }
}
