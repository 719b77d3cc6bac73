/*
 * Fills panels that the caller has already made, and leaves showing and hiding them to others.
 * NoEnergy is a plain notice whose button runs the caller's close action. EnergyCost puts two
 * confirm cards from ConfirmCard in the same place, under one shared cost label and one cross. The
 * amounts in the texts come from EnergyReward.LevelCost when the panel is built.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Rewards;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>The energy notices (menu and in-game) and the energy-cost confirmation of restart and next level.</summary>
internal static class EnergyPanels
{
    public static void NoEnergy(Transform panel, Action close)
    {
        Widgets.Shade(panel);
        Widgets.Window(panel, "Window", Vector2.Zero, new Vector2(860f, 560f), "Not enough energy");
        Widgets.Icon(panel, "Icon", MenuIcons.Energy, 130f, new Vector2(0f, 80f));
        Widgets.Text(panel, "Text", "A level needs " + EnergyReward.LevelCost + " energy. It refills over time.",
            MenuStyle.BodySize, MenuStyle.Cream, new Vector2(0f, -50f), new Vector2(720f, 110f));
        Widgets.IconButton(panel, "Ok", MenuIcons.Check, "OK", close, new Vector2(260f, 100f), new Vector2(0f, -190f), MenuStyle.Green);
    }

    /// <summary>0 restart confirm, 1 next-level confirm (one shows at a time), 2 the energy spent, 3 close.</summary>
    public static void EnergyCost(Transform panel, Menu menu, BolumAc bolumAc)
    {
        // The shade is a component of the panel itself and takes no child slot, so the two cards
        // keep the child indices 0 and 1.
        var shade = panel.gameObject.AddComponent<Image>();
        shade.color = MenuStyle.Shade;
        var restart = ConfirmCard(panel, "RestartConfirm", "Restart level?", "Try this maze again", MenuIcons.Restart);
        // The cards cover each other, so only one may be active: the next-level card starts shown,
        // and to show the restart card the other must be hidden.
        restart.gameObject.SetActive(false);
        var next = ConfirmCard(panel, "NextLevelConfirm", "Next level?", "On to the next maze", MenuIcons.Play);
        next.onClick.Add(bolumAc.SonrakiSeviyeEsit);
        // The card and the cost label pulse on different trigger names, so each can be set off
        // without the other.
        MenuAnimations.PulseOnTrigger(next.gameObject, "EnerjiButon");

        // Above the card, and the cross beside its corner: the whole card is the confirm button.
        var cost = Widgets.Box(panel, "EnergyCost", new Vector2(0f, 300f), new Vector2(230f, 80f), MenuStyle.Pill, 40f);
        cost.raycastTarget = false;
        Widgets.Icon(cost.transform, "Icon", MenuIcons.Energy, 90f, new Vector2(-115f, 0f));
        Widgets.Text(cost.transform, "Amount", "-" + EnergyReward.LevelCost, 44, MenuStyle.Cream, new Vector2(20f, 0f), new Vector2(150f, 80f), bold: true);
        MenuAnimations.PulseOnTrigger(cost.gameObject, "EnerjiUi");

        // The cross doesn't hide the panel directly but asks the menu by name, so the string must
        // match one that UiTablolar knows.
        Widgets.CloseButton(panel, () => menu.UiTablolar("EnerjiBolumAc"), new Vector2(462f, 200f));
    }

    /// <summary>A whole card that confirms when pressed, its green plate inviting the press.</summary>
    private static Button ConfirmCard(Transform panel, string name, string title, string text, Sprite icon)
    {
        var card = Widgets.Window(panel, name, new Vector2(0f, 0f), new Vector2(820f, 480f), title);
        // The button sits on the whole window, and the caller adds the click action to the
        // returned button.
        var button = card.gameObject.AddComponent<Button>();
        Widgets.Text(card.transform, "Text", text, MenuStyle.BodySize, MenuStyle.Cream, new Vector2(0f, 40f), new Vector2(700f, 80f));
        var plate = Widgets.Box(card.transform, "Plate", new Vector2(0f, -110f), new Vector2(420f, 110f), MenuStyle.Green, 26f);
        // The plate only looks like a button; it ignores the pointer so that a press on it reaches
        // the card beneath.
        plate.raycastTarget = false;
        Widgets.Icon(plate.transform, "Icon", icon, 64f, new Vector2(-130f, 0f));
        Widgets.Text(plate.transform, "Label", "Use " + EnergyReward.LevelCost, 44, MenuStyle.Cream, new Vector2(40f, 0f), new Vector2(260f, 110f), bold: true);
        return button;
    }
}
