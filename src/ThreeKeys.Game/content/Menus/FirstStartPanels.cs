/*
 * Builds the hero choice and the tutorial offer as children of one backdrop and returns all three
 * for the hub to switch. The buttons only report to the hub: a hero card passes its index to
 * IlkKarakteriSec, and the offer's buttons pass 0 or 1 to EgitimeGec. No panel here hides itself
 * or opens the next, so moving on from one to the other is up to the hub's side.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Content.Shops;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>
/// The first start's panels in the hub's order: 0 first-character choice, 1 tutorial offer, 2 their
/// backdrop. The choice and the offer are children of the backdrop, so hiding it hides them; the choice
/// starts shown and the offer hidden, and the backdrop starts hidden until the start-up shows it.
/// </summary>
internal static class FirstStartPanels
{
    public static GameObject[] Build(Transform canvas, OyunLevel hub)
    {
        // Made first because the other two need it as their parent, although it comes last in the
        // returned array.
        var backdrop = Backdrop(canvas);
        var choose = ChooseCharacter(backdrop.transform, hub);
        var offer = TutorialOffer(backdrop.transform, hub);
        // The choice keeps its own active flag under the hidden backdrop, so activating the
        // backdrop alone brings up the choice, while the offer stays hidden until it is activated
        // too.
        backdrop.SetActive(false);
        offer.SetActive(false);
        return new[] { choose, offer, backdrop };
    }

    private static GameObject Backdrop(Transform canvas)
    {
        var backdrop = UiBuild.Panel(canvas, "FirstStartBackdrop", Anchors.BottomLeft, Anchors.TopRight, new Color(0.05f, 0.07f, 0.13f));
        Widgets.Text(backdrop.transform, "Name", "ThreeKeys", 120, MenuStyle.Gold, new Vector2(0f, 420f), new Vector2(1200f, 160f), bold: true);
        return backdrop.gameObject;
    }

    private static GameObject ChooseCharacter(Transform backdrop, OyunLevel hub)
    {
        var panel = Widgets.Screen(backdrop, "FirstCharacter");
        Widgets.Window(panel.transform, "Window", new Vector2(0f, -60f), new Vector2(1100f, 720f), "Choose your hero");
        // The ids 0 and 1 index both the portraits and CharacterRoster.Looks, so the roster needs
        // at least two entries. A third card would need a new position, as every index but 0 goes
        // to x 250.
        for (var c = 0; c < 2; c++)
        {
            // Each card's handler captures its own id; c would be 2 for both after the loop.
            var id = c;
            var card = Widgets.Box(panel.transform, "Character" + c, new Vector2(c == 0 ? -250f : 250f, -110f), new Vector2(400f, 480f), MenuStyle.Row, 30f);
            card.gameObject.AddComponent<Button>().onClick.Add(() => hub.IlkKarakteriSec(id));
            var portrait = Widgets.Box(card.transform, "Portrait", new Vector2(0f, 60f), new Vector2(320f, 300f), new Color(0.1f, 0.08f, 0.07f), 24f);
            // The portrait covers much of the card, so it ignores the pointer and lets a press on
            // the picture count as a press on the card.
            portrait.raycastTarget = false;
            Widgets.Icon(portrait.transform, "Figure", CharacterPortraits.Of(id), 290f, new Vector2(0f, -4f));
            Widgets.Text(card.transform, "Name", CharacterRoster.Looks[id].Name, 48, MenuStyle.Cream, new Vector2(0f, -140f), new Vector2(360f, 70f), bold: true);
            Widgets.Text(card.transform, "Choose", "Choose", 34, MenuStyle.Gold, new Vector2(0f, -200f), new Vector2(360f, 50f));
        }
        return panel.gameObject;
    }

    private static GameObject TutorialOffer(Transform backdrop, OyunLevel hub)
    {
        var panel = Widgets.Screen(backdrop, "TutorialOffer");
        Widgets.Window(panel.transform, "Window", new Vector2(0f, -60f), new Vector2(1000f, 600f), "Learn the ropes?");
        Widgets.Text(panel.transform, "Text", "A short practice maze shows you keys, doors, traps and skills.",
            40, MenuStyle.Cream, new Vector2(0f, -30f), new Vector2(820f, 180f));
        // The argument tells the hub the answer: 0 plays the tutorial, 1 skips it.
        Widgets.IconButton(panel.transform, "PlayTutorial", MenuIcons.Play, "Play tutorial", () => hub.EgitimeGec(0), new Vector2(400f, 110f),
            new Vector2(-220f, -230f), MenuStyle.Green);
        Widgets.IconButton(panel.transform, "Skip", MenuIcons.Back, "Skip", () => hub.EgitimeGec(1), new Vector2(320f, 110f),
            new Vector2(240f, -230f), MenuStyle.Grey);
        return panel.gameObject;
    }
}
