/*
 * Tests the two sides of the skill shop: buying uses with SkillSatinAl.skillAdet and raising
 * levels with SkillUpgrade.YetenekSeviyeArrtir. Both take a skill's word, change the record in
 * hub.so, redraw the cards and save. Most tests prepare a record or edit hub.so, make one call,
 * and compare record, labels and coins. Cards are drawn from the record at start-up, so tests of a
 * prepared card fill the record before MenuGame.Start. The last test covers the description
 * pop-up.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Skill;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Skills;

public class SkillShopTests
{
    /// <summary>
    /// Card children are in skill order, so the skill number is also the child index, here and in
    /// the upgrade table.
    /// </summary>
    private static Text CountLabel(OyunLevel hub, int skill) =>
        hub.skillSatinAlTablo!.transform.GetChild(skill).GetChild(SkillSatinAl.CardCountLabel).GetComponent<Text>()!;

    private static Text Child(OyunLevel hub, int skill, int child) =>
        hub.skillUpgradeTablo!.transform.GetChild(skill).GetChild(child).GetComponent<Text>()!;

    private static string CoinBarText(GameFixture game) => game.Panel(MenuLayout.CoinBar).transform.GetChild(1).GetComponent<Text>()!.text;

    /// <summary>
    /// The coins sit on or one below the price, which pins the comparison: 50 coins buy a hint and
    /// leave 0, while 49 buy nothing and stay 49.
    /// </summary>
    [Theory]
    [InlineData("ipucu", 0, 50, true)]
    [InlineData("ipucu", 0, 49, false)]
    [InlineData("hp", 1, 50, true)]
    [InlineData("zaman", 2, 49, false)]
    [InlineData("hiz", 3, 25, true)]
    [InlineData("kalkan", 4, 24, false)]
    [InlineData("ziplama", 5, 25, true)]
    public void A_use_is_bought_only_when_the_coins_reach_its_price(string word, int skill, int coins, bool bought)
    {
        var record = DefaultSaveRecord.Create();
        record.CoinPara = coins;
        using var game = MenuGame.Start(record);
        var hub = game.Hub;
        var before = hub.so.skillAdet[skill];

        hub.SkillSatinAl.skillAdet(word);

        // The price comes from the game's own word table, so the sums below follow it, but the
        // bought column still fixes which amounts are enough.
        var price = SkillWords.Purchase(word).Price;
        Assert.Equal(bought ? before + 1 : before, hub.so.skillAdet[skill]);
        Assert.Equal(bought ? coins - price : coins, hub.so.CoinPara);
        Assert.Equal("Piece : " + hub.so.skillAdet[skill], CountLabel(hub, skill).text);
        Assert.Equal(hub.so.CoinPara.ToString(), CoinBarText(game));
        Assert.Equal(hub.so.skillAdet[skill], MenuGame.Saved(game).skillAdet[skill]);
    }

    [Fact]
    public void A_purchase_shows_the_new_count_on_the_skill_button_in_play()
    {
        using var game = MenuGame.Start();
        var hub = game.Hub;
        hub.SkillSatinAl.skillAdet("hiz");
        // Walks from the in-game panel to the count label, though the purchase is made in the
        // menu: the button must be redrawn at once, not when play begins.
        var label = hub.Menu.uiObjeler[MenuLayout.InGame].transform.GetChild(SkillLayout.SkillBar).GetChild(SkillLayout.Buttons)
            .GetChild(SkillLayout.FastRun).GetChild(SkillLayout.ButtonCount).GetChild(0).GetComponent<Text>()!;
        Assert.Equal(hub.so.skillAdet[SkillLayout.FastRun].ToString(), label.text);
    }

    /// <summary>
    /// The limit is tested on the counter before the purchase is added. At 8000 the 50 coins still
    /// count and give 8050; at 8001 nothing is added.
    /// </summary>
    [Theory]
    [InlineData(7999, 8049)]
    [InlineData(8000, 8050)]
    [InlineData(8001, 8001)]
    public void Purchases_stop_counting_toward_the_coin_mission_past_its_last_goal(int counter, int after)
    {
        using var game = MenuGame.Start();
        var hub = game.Hub;
        hub.so.hedefGorevlerAdet[3] = counter;
        hub.SkillSatinAl.skillAdet("ipucu");
        Assert.Equal(after, hub.so.hedefGorevlerAdet[3]);
    }

    [Fact]
    public void Upgrades_always_count_toward_the_coin_mission()
    {
        using var game = MenuGame.Start();
        var hub = game.Hub;
        hub.so.CoinPara = 1000;
        // Well past the 8000 at which purchases stop counting, so an upgrade that shared their
        // limit would fail here.
        hub.so.hedefGorevlerAdet[3] = 9000;
        // Read before the upgrade, because the upgrade writes the next level's price into the same
        // slot.
        var price = hub.so.gerekCoinPara[SkillLayout.FastRun];
        hub.SkillUpgrade.YetenekSeviyeArrtir("hiz");
        Assert.Equal(9000 + price, hub.so.hedefGorevlerAdet[3]);
    }

    [Fact]
    public void A_level_four_card_shows_the_last_step_and_its_upgrade_adds_five_seconds_and_closes_it()
    {
        // Level 3 with 400 to pay. The first upgrade takes the value from 11 to 13 and the coins
        // from 2000 to 1600; the second takes them to 18 and 1100 and closes the card.
        var record = DefaultSaveRecord.Create();
        record.CoinPara = 2000;
        record.skillSeviyeler[0] = 3;
        record.skillDegerler[0] = 11f;
        record.seviyeFillAmount[0] = 0.6f;
        record.gerekCoinPara[0] = 400;
        using var game = MenuGame.Start(record);
        var hub = game.Hub;
        Assert.Equal("(+2)", Child(hub, 0, UpgradeCard.Hint).text);

        hub.SkillUpgrade.YetenekSeviyeArrtir("ipucu");
        Assert.Equal(4, hub.so.skillSeviyeler[0]);
        Assert.Equal(13f, hub.so.skillDegerler[0]);
        // The hint shows what the next upgrade will add, so it already reads +5 while the value is
        // still 13.
        Assert.Equal("(+5)", Child(hub, 0, UpgradeCard.Hint).text);
        Assert.Equal("13", Child(hub, 0, UpgradeCard.Value).text);
        Assert.Equal("500", Child(hub, 0, UpgradeCard.Price).text);
        Assert.Equal(1600, hub.so.CoinPara);

        hub.SkillUpgrade.YetenekSeviyeArrtir("ipucu");
        var card = hub.skillUpgradeTablo!.transform.GetChild(0);
        Assert.Equal(5, hub.so.skillSeviyeler[0]);
        Assert.Equal(18f, hub.so.skillDegerler[0]);
        Assert.Equal(1f, card.GetChild(UpgradeCard.LevelBar).GetComponent<Image>()!.fillAmount, 3);
        AssertClosed(card);
        Assert.Equal(1100, hub.so.CoinPara);

        // A third press must change nothing, although the 1100 coins left would cover the last
        // price of 500.
        hub.SkillUpgrade.YetenekSeviyeArrtir("ipucu");
        Assert.Equal(5, hub.so.skillSeviyeler[0]);
        Assert.Equal(1100, hub.so.CoinPara);
    }

    /// <summary>
    /// A card at its top level shows MAX in place of the price, in its own colour and position,
    /// with the button dead and the hint and coin hidden.
    /// </summary>
    private static void AssertClosed(ThreeKeys.Platform.Transform card)
    {
        var price = card.GetChild(UpgradeCard.Price).GetComponent<Text>()!;
        Assert.Equal("MAX", price.text);
        Assert.Equal(UpgradeCard.MaxColour, price.color);
        Assert.Equal(UpgradeCard.MaxPosition, price.GetComponent<RectTransform>()!.anchoredPosition);
        Assert.False(card.GetChild(UpgradeCard.Button).GetComponent<Button>()!.interactable);
        Assert.False(card.GetChild(UpgradeCard.Hint).gameObject.activeSelf);
        Assert.False(card.GetChild(UpgradeCard.PriceCoin).gameObject.activeSelf);
    }

    [Fact]
    public void Start_up_shows_upgraded_cards_from_the_record()
    {
        var record = DefaultSaveRecord.Create();
        record.skillSeviyeler[2] = 4;
        record.skillDegerler[2] = 13f;
        // An odd price on purpose: the label can only show 777 if it is read from the record and
        // not worked out from the level.
        record.gerekCoinPara[2] = 777;
        record.seviyeFillAmount[2] = 0.8f;
        record.skillSeviyeler[3] = 5;
        // Health is skill 1 and gains one point per level, so at level 4 its hint stays at +1
        // where the others show +5.
        record.skillSeviyeler[1] = 4;
        using var game = MenuGame.Start(record);
        var hub = game.Hub;

        Assert.Equal("(+5)", Child(hub, 2, UpgradeCard.Hint).text);
        Assert.Equal("13", Child(hub, 2, UpgradeCard.Value).text);
        Assert.Equal("777", Child(hub, 2, UpgradeCard.Price).text);
        Assert.Equal(0.8f, hub.skillUpgradeTablo!.transform.GetChild(2).GetChild(UpgradeCard.LevelBar).GetComponent<Image>()!.fillAmount);
        AssertClosed(hub.skillUpgradeTablo.transform.GetChild(3));
        Assert.Equal("(+1)", Child(hub, 1, UpgradeCard.Hint).text);
    }

    [Fact]
    public void A_health_upgrade_gives_one_more_point_and_a_longer_bar_at_once()
    {
        using var game = MenuGame.Start();
        var hub = game.Hub;
        hub.so.CoinPara = 1000;
        // Both are taken before the upgrade, since the checks below are on the gain and not on
        // fixed totals.
        var points = hub.so.canAdet;
        var bar = hub.so.canFillAmount;

        hub.SkillUpgrade.YetenekSeviyeArrtir("can");

        Assert.Equal(points + 1, hub.so.canAdet);
        Assert.Equal(points + 1f, hub.so.skillDegerler[SkillLayout.Health]);
        // One health point is worth 0.142 of the bar's length.
        Assert.Equal(bar + 0.142f, hub.so.canFillAmount, 4);
        // The running health component has to follow in the same call, both its current points and
        // its full amount, without a restart.
        Assert.Equal(points + 1, hub.Hp.hpMiktar);
        Assert.Equal(points + 1, hub.Hp.hpMiktaraEsittir);
        Assert.Equal(hub.so.canFillAmount, hub.Hp.Capacity!.fillAmount, 4);
        Assert.Equal("(+1)", Child(hub, 1, UpgradeCard.Hint).text);
    }

    [Fact]
    public void A_word_of_no_skill_changes_nothing_but_still_saves()
    {
        using var game = MenuGame.Start();
        var hub = game.Hub;
        // Deleted first, so that finding the file afterwards proves a save was written by these
        // calls.
        File.Delete(game.SavePath);
        var coins = hub.so.CoinPara;
        // Words are matched by case, so "Ipucu" is not "ipucu", and the shield's word is "kalkan",
        // not "shield".
        hub.SkillUpgrade.YetenekSeviyeArrtir("Ipucu");
        hub.SkillSatinAl.skillAdet("shield");
        Assert.Equal(coins, hub.so.CoinPara);
        Assert.True(File.Exists(game.SavePath));
    }

    [Fact]
    public void The_description_pop_up_shows_the_skills_own_text_and_closes()
    {
        using var game = MenuGame.Start();
        var hub = game.Hub;
        var info = hub.gameObject.GetComponent<SkillInfo>()!;
        var label = game.Panel(MenuLayout.ShopFrame).transform.GetChild(SkillInfo.DescriptionLabel).GetComponent<Text>()!;
        // The pop-up is left open between skills, so each call must replace the text of the one
        // before.
        for (var skill = 0; skill < SkillLayout.Count; skill++)
        {
            info.BilgiTablo(skill);
            Assert.True(info.bilgiTablo!.activeSelf);
            Assert.Equal(info.bilgiText[skill], label.text);
        }
        // As many different texts as skills, so no two skills share a description.
        Assert.Equal(SkillLayout.Count, info.bilgiText.Distinct().Count());
        info.InfoKapat();
        Assert.False(info.bilgiTablo!.activeSelf);
    }
}
