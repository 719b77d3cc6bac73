/*
 * Plays through the character shop in a started menu game and checks what ends up on the cards,
 * the detail view, the two character models and the save. Most tests build a save record with
 * Owning, start the game from it, pick a card through SecilenKarakter.SecKarakter, and then call
 * the buy or use component that sits on the view. Picking comes first because those components act
 * on the character picked last. The small helpers read the view's buttons, a card, a model's
 * texture and its outfit, so that each test can state a whole screen state in a few lines.
 */
using ThreeKeys.Game.Characters;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Characters;

public class CharacterShopTests
{
    /// <summary>
    /// Starts from the default record and marks ids with 1 in satinAlindi. The character in use is
    /// marked as owned too, so a test can't set up the contradiction of wearing a locked one:
    /// Owning(3, 1) owns both 3 and 1 and wears 3.
    /// </summary>
    private static SaveObject Owning(int inUse, params int[] owned)
    {
        var record = DefaultSaveRecord.Create();
        foreach (var id in owned) record.satinAlindi[id] = 1;
        record.satinAlindi[inUse] = 1;
        record.karakterId = inUse;
        return record;
    }

    private static GameObject View(OyunLevel hub) => hub.karakterGorunumTablo!;

    /// <summary>Which of the view's controls show: buy, use, in use, watch ad.</summary>
    private static bool[] Controls(OyunLevel hub)
    {
        // The controls are found by child position, so reordering the view's children changes what
        // the four flags mean. Child 0 is not a control and is left out.
        var view = View(hub).transform;
        return [view.GetChild(1).gameObject.activeSelf, view.GetChild(2).gameObject.activeSelf,
            view.GetChild(3).gameObject.activeSelf, view.GetChild(4).gameObject.activeSelf];
    }

    /// <summary>
    /// Returns the texture object itself, which lets the tests compare by reference with
    /// Assert.Same. Only the first renderer of a model is looked at.
    /// </summary>
    private static Texture2D? Skin(MeshRenderer[] model) => model[0].sharedMaterial!.GetTexture(Material.BaseMap);

    private static Transform Card(OyunLevel hub, int id) => hub.karakterObje[id].transform;

    [Fact]
    public void The_shop_has_twenty_one_characters_with_names_and_distinct_skins()
    {
        using var game = MenuGame.Start();
        var hub = game.Hub;
        Assert.Equal(21, hub.karakterObje.Length);
        Assert.Equal(21, hub.karakterIsim.Distinct().Count());
        // Compares the pixel content as text, since two separate texture objects holding the same
        // picture would pass a comparison by reference.
        Assert.Equal(21, hub.CharacterSkin.Select(s => Convert.ToBase64String(s.Pixels.ToArray())).Distinct().Count());
        Assert.Equal(["Explorer", "Ranger"], hub.karakterIsim[..2]);
    }

    [Fact]
    public void After_a_start_the_character_in_use_shows_on_its_card_the_view_and_both_models()
    {
        // Gives three kinds of card in one start: 3 is in use, 1 is owned but idle, and 2 is
        // locked. The assertions below compare all three.
        using var game = MenuGame.Start(Owning(3, 1));
        var hub = game.Hub;
        var card = Card(hub, 3);

        Assert.Equal(CharacterShop.CardInUse, card.GetComponent<Image>()!.color);
        Assert.True(card.GetChild(CharacterShop.InUseMarker).gameObject.activeSelf);
        Assert.Equal(Color.white, card.GetChild(CharacterShop.Selection).GetComponent<Image>()!.color);
        Assert.False(card.GetChild(CharacterShop.LockCover).gameObject.activeSelf);
        Assert.Equal(CharacterShop.CardNormal, Card(hub, 1).GetComponent<Image>()!.color);
        Assert.False(Card(hub, 1).GetChild(CharacterShop.LockCover).gameObject.activeSelf);
        Assert.True(Card(hub, 2).GetChild(CharacterShop.LockCover).gameObject.activeSelf);
        Assert.Equal([false, false, true, false], Controls(hub));
        Assert.Equal(hub.karakterIsim[3], CharacterShop.NameLabel(game.Panel(MenuLayout.CharacterNameStrip))!.text);
        Assert.Same(hub.CharacterSkin[3], Skin(hub.CharacterRenderer));
        // The menu model and the game model are skinned separately, so both have to be right after
        // loading.
        Assert.Same(hub.CharacterSkin[3], Skin(hub.CharacterRendererGame));
        Assert.Equal(3, hub.idKarakter);
    }

    /// <summary>
    /// The cases sit around the price: 99 is one coin short and stays 99, 100 is just enough and
    /// leaves 0, and 250 leaves 150.
    /// </summary>
    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    [InlineData(250, true)]
    public void A_character_is_bought_for_a_hundred_coins_and_is_not_yet_in_use(int coins, bool bought)
    {
        var record = Owning(0);
        record.CoinPara = coins;
        using var game = MenuGame.Start(record);
        var hub = game.Hub;
        hub.SecilenKarakter.SecKarakter(5);
        // Confirms that the buy control is offered beforehand even with 99 coins; the lack of
        // money only shows when buying is tried.
        Assert.Equal([true, false, false, false], Controls(hub));

        View(hub).GetComponent<SatinAlKarakter>()!.SatinAlKarakteri();

        Assert.Equal(bought ? coins - 100 : coins, hub.so.CoinPara);
        Assert.Equal(bought ? 1 : 0, hub.so.satinAlindi[5]);
        Assert.Equal(!bought, Card(hub, 5).GetChild(CharacterShop.LockCover).gameObject.activeSelf);
        Assert.Equal(bought ? [false, true, false, false] : [true, false, false, false], Controls(hub));
        // Buying must not change who is worn, so the record still names character 0 and the view
        // moves on to the use control.
        Assert.Equal(0, hub.so.karakterId);
        Assert.Contains(bought ? "Alındı 5" : "Yetersiz Altın", game.Log.Lines);
        // Checks the saved record as well as the live one, so a purchase kept only in memory would
        // fail.
        Assert.Equal(bought ? 1 : 0, MenuGame.Saved(game).satinAlindi[5]);
        Assert.Equal(hub.so.CoinPara.ToString(), game.Panel(MenuLayout.CoinBar).transform.GetChild(1).GetComponent<Text>()!.text);
    }

    /// <summary>
    /// The counter is compared with 8000 before the 100 coins spent are added. So 8000 still grows
    /// to 8100, past the goal, while 8001 is left alone.
    /// </summary>
    [Theory]
    [InlineData(7999, 8099)]
    [InlineData(8000, 8100)]
    [InlineData(8001, 8001)]
    public void Buying_counts_toward_the_coin_mission_up_to_its_last_goal(int counter, int after)
    {
        using var game = MenuGame.Start(Owning(0));
        var hub = game.Hub;
        // Set on the live record after the start; 500 covers the price, so the purchase goes
        // through and only the counter decides the outcome.
        hub.so.CoinPara = 500;
        hub.so.hedefGorevlerAdet[3] = counter;
        hub.SecilenKarakter.SecKarakter(7);
        View(hub).GetComponent<SatinAlKarakter>()!.SatinAlKarakteri();
        Assert.Equal(after, hub.so.hedefGorevlerAdet[3]);
    }

    /// <summary>
    /// Characters 18 and 19 are the ones unlocked by an ad. 17 is the neighbour just below and
    /// keeps the ordinary buy control.
    /// </summary>
    [Theory]
    [InlineData(18, false, true)]
    [InlineData(19, false, true)]
    [InlineData(17, true, false)]
    public void Locked_ad_characters_offer_the_ad_instead_of_the_buy_control(int id, bool buy, bool watchAd)
    {
        using var game = MenuGame.Start(Owning(0));
        var hub = game.Hub;
        hub.SecilenKarakter.SecKarakter(id);
        Assert.Equal([buy, false, false, watchAd], Controls(hub));
        Assert.Equal(Color.white, Card(hub, id).GetChild(CharacterShop.Selection).GetComponent<Image>()!.color);
        // Character 0 was in use at the start, so its frame has to go back to black when the
        // selection moves away.
        Assert.Equal(Color.black, Card(hub, 0).GetChild(CharacterShop.Selection).GetComponent<Image>()!.color);
        Assert.Equal(hub.karakterIsim[id], CharacterShop.NameLabel(View(hub))!.text);
    }

    [Fact]
    public void Trying_on_an_owned_character_skins_the_menu_model_and_using_it_skins_both_and_saves()
    {
        using var game = MenuGame.Start(Owning(0, 4));
        var hub = game.Hub;

        hub.SecilenKarakter.SecKarakter(4);
        Assert.Equal([false, true, false, false], Controls(hub));
        Assert.Same(hub.CharacterSkin[4], Skin(hub.CharacterRenderer));
        // Picking an owned character is only a try-on: the menu model changes while the game model
        // keeps skin 0 until the use control is pressed.
        Assert.Same(hub.CharacterSkin[0], Skin(hub.CharacterRendererGame));
        Assert.Equal((4, 0), (Worn(hub.CharacterRenderer), Worn(hub.CharacterRendererGame)));

        View(hub).GetComponent<KullanKarakter>()!.KarakterKullan1();
        Assert.Same(hub.CharacterSkin[4], Skin(hub.CharacterRenderer));
        Assert.Same(hub.CharacterSkin[4], Skin(hub.CharacterRendererGame));
        Assert.Equal((4, 4), (Worn(hub.CharacterRenderer), Worn(hub.CharacterRendererGame)));
        Assert.Equal([false, false, true, false], Controls(hub));
        Assert.Equal(CharacterShop.CardInUse, Card(hub, 4).GetComponent<Image>()!.color);
        Assert.Equal(CharacterShop.CardNormal, Card(hub, 0).GetComponent<Image>()!.color);
        Assert.False(Card(hub, 0).GetChild(CharacterShop.InUseMarker).gameObject.activeSelf);
        Assert.Equal(4, MenuGame.Saved(game).karakterId);

        // Picking the same card again must now give the in-use state and not offer the use control
        // a second time.
        hub.SecilenKarakter.SecKarakter(4);
        Assert.Equal([false, false, true, false], Controls(hub));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_wheel_character_card_shows_only_once_won(int won, bool shown)
    {
        var record = Owning(0);
        // Card 20 is hidden until its entry is 1, instead of being shown with a lock. That is why
        // the lock cover is expected to be off in both cases.
        record.satinAlindi[20] = won;
        using var game = MenuGame.Start(record);
        Assert.Equal(shown, game.Hub.karakterObje[20].activeSelf);
        Assert.False(Card(game.Hub, 20).GetChild(CharacterShop.LockCover).gameObject.activeSelf);
    }

    [Fact]
    public void The_first_character_choice_puts_it_in_use()
    {
        // Uses the bare fixture and not MenuGame.Start, and calls IlkKarakteriSec directly with no
        // card picked first.
        using var game = new GameFixture();
        var hub = game.Hub;
        hub.IlkKarakteriSec(1);
        Assert.True(Card(hub, 1).GetChild(CharacterShop.InUseMarker).gameObject.activeSelf);
        Assert.False(Card(hub, 1).GetChild(CharacterShop.LockCover).gameObject.activeSelf);
        Assert.Same(hub.CharacterSkin[1], Skin(hub.CharacterRendererGame));
    }

    [Fact]
    public void The_preview_stands_beside_the_shop_only_while_the_characters_show()
    {
        using var game = MenuGame.Start();
        var hub = game.Hub;
        Assert.False(hub.Characters3D!.activeSelf);
        hub.Menu.UiTablolar("Shop");
        game.Host.Step(1);
        // activeInHierarchy also requires the parents to be active, which the object's own flag
        // would not reveal.
        Assert.True(hub.Characters3D.activeInHierarchy);
        var camera = hub.Menu.kameralar[1].GetComponent<Camera>()!;
        // Viewport coordinates run from 0 to 1 across the picture, so these ranges place the feet
        // at the lower left. Z is checked as well because a point behind the camera can still
        // project into those ranges.
        var feet = camera.WorldToViewportPoint(hub.Characters3D.transform.position);
        Assert.InRange(feet.X, 0.1f, 0.4f);
        Assert.InRange(feet.Y, 0.1f, 0.35f);
        Assert.True(feet.Z > 0f);
        hub.Menu.UiTablolar("Skills");
        Assert.False(hub.Characters3D.activeSelf);
    }

    /// <summary>Whose outfit a model shows.</summary>
    private static int Worn(MeshRenderer[] model) => model[0].GetComponentInParent<WornOutfit>()!.Worn;

}
