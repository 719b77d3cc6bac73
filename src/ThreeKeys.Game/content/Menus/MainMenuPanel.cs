/*
 * Builds the main menu's widgets under one panel and returns the labels whose text is written
 * elsewhere. Buttons do no work of their own: each click passes a command word to Menu.UiTablolar.
 * Other builders find children of this panel by index or by path, so the order of creation and the
 * object names are part of the contract. The texts for energy, timer, clock and frame rate start
 * empty, and the animated icons wait for a trigger on their animators.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>
/// The main menu. Children by index: 0 title, 1 play button, 2 button row, 3 exit (0–3 close away when a
/// level opens), 4 top bar, 5 coin label (child 0 its icon), 6 missions button showing the star total
/// (child 0 its icon, 1–6 the mission badges), 7 network clock, 8 wheel button (child 1 its badge),
/// 9 hourly-chest badge, 10 frame rate, 11 energy display (0 icon, 1 label, 2 timer, 3 spend, 4 loading),
/// then 12 the idle-coins button that <see cref="IdleRewardPanel"/> appends.
/// </summary>
internal static class MainMenuPanel
{
    /// <summary>
    /// Build creates this many badges on the missions button, one for each of the six mission
    /// lines.
    /// </summary>
    public const int MissionBadges = 6;

    /// <summary>
    /// Each call below appends children to the panel, so a widget inserted between two of them
    /// shifts all later indices. MissionsPanel, for one, fetches the star total by its index and
    /// must run after this method.
    /// </summary>
    public static MainMenuLabels Build(Transform panel, Menu menu)
    {
        Title(panel);
        Widgets.IconButton(panel, "Play", MenuIcons.Play, "PLAY", () => menu.UiTablolar("Start"), new Vector2(560f, 170f),
            new Vector2(0f, -40f), MenuStyle.Green, fontSize: 80);
        ButtonRow(panel, menu);
        Widgets.IconButton(panel, "Exit", MenuIcons.Exit, "", () => menu.UiTablolar("Exit"), new Vector2(96f, 96f),
            new Vector2(-70f, -55f), MenuStyle.Red, Anchors.TopRight);

        // Stops short of the exit button in the corner.
        UiBuild.Panel(panel, "TopBar", Anchors.TopLeft, Anchors.TopRight, MenuStyle.TopBar, new Vector2(-80f, -60f), new Vector2(-160f, 120f))
            .raycastTarget = false;

        var coins = CounterPill(panel, "Coins", MenuIcons.Coin, new Vector2(200f, -60f), 240f);
        // The pulse goes on the pill's icon, child 0, so the coin swells while the pill and its
        // number keep their size.
        MenuAnimations.PulseOnTrigger(coins.transform.GetChild(0).gameObject, "coin");
        var stars = CounterPill(panel, "StarsMissions", MenuIcons.Star, new Vector2(520f, -60f), 200f);
        // The button is added to the pill that carries the star label, so the star total itself
        // opens the missions.
        var missions = stars.gameObject.AddComponent<Button>();
        missions.onClick.Add(() => menu.UiTablolar("Missions"));
        // The icon already holds child 0, so counting from 1 makes the number in each badge's name
        // equal its child index.
        for (var i = 1; i <= MissionBadges; i++) Widgets.Badge(stars.transform, "MissionBadge" + i, new Vector2(96f, 30f));

        var clock = Widgets.Text(panel, "NetworkClock", "", MenuStyle.SmallSize, MenuStyle.Muted, new Vector2(30f, 36f),
            new Vector2(520f, 40f), TextAnchor.MiddleLeft, anchor: Anchors.BottomLeft);
        // With the pivot on the left edge, x = 30 is where the text starts, and the 520 wide box
        // runs right from there.
        clock.GetComponent<RectTransform>()!.pivot = new Vector2(0f, 0.5f);

        var wheel = Widgets.IconButton(panel, "Wheel", MenuIcons.Wheel, "SPIN", () => menu.UiTablolar("Cark"), new Vector2(170f, 170f),
            new Vector2(-130f, 80f), MenuStyle.Purple, Anchors.Right, stacked: true, fontSize: 34);
        // The label is taken while it is still child 1. The badge is then appended as child 2, and
        // moving the label to 2 drops the badge to 1, giving the order icon, badge, label.
        var label = wheel.transform.GetChild(1);
        Widgets.Badge(wheel.transform, "WheelBadge", new Vector2(70f, 70f));
        label.SetSiblingIndex(2);

        Widgets.Badge(panel, "ChestBadge", new Vector2(-42f, -42f), Anchors.Right);

        var frameRate = Widgets.Text(panel, "FrameRate", "", MenuStyle.SmallSize, MenuStyle.Muted, new Vector2(-30f, 36f),
            new Vector2(160f, 40f), TextAnchor.MiddleRight, anchor: Anchors.BottomRight);
        // The mirror of the clock: the pivot on the right edge keeps the text's end 30 in from the
        // screen's right side.
        frameRate.GetComponent<RectTransform>()!.pivot = new Vector2(1f, 0.5f);

        var energy = EnergyDisplay(panel);
        return new MainMenuLabels(energy.Label, energy.Timer, energy.Loading, clock, frameRate);
    }

    private static void Title(Transform panel)
    {
        // The shadow is created before the gold name so that it lies beneath it, 6 to the right
        // and 6 lower (y 14 against 20).
        var title = Widgets.Group(panel, "Title", new Vector2(0f, 290f), new Vector2(1100f, 260f));
        Widgets.Text(title.transform, "Shadow", "ThreeKeys", 150, new Color(0f, 0f, 0f, 0.5f), new Vector2(6f, 14f), new Vector2(1100f, 180f), bold: true);
        Widgets.Text(title.transform, "Name", "ThreeKeys", 150, MenuStyle.Gold, new Vector2(0f, 20f), new Vector2(1100f, 180f), bold: true);
        for (var k = 0; k < 3; k++)
            Widgets.Icon(title.transform, "Key" + (k + 1), MenuIcons.Key, 84f, new Vector2(-100f + k * 100f, -90f));
    }

    /// <summary>
    /// Each button's label doubles as its object name. MissionsPanel looks up "Buttons/MISSIONS" to
    /// attach a badge and skips the badge when nothing is found, so renaming that label or this
    /// group loses it without an error.
    /// </summary>
    private static void ButtonRow(Transform panel, Menu menu)
    {
        var row = Widgets.Group(panel, "Buttons", new Vector2(0f, -300f), new Vector2(1000f, 200f));
        (Sprite Icon, string Label, string Word, Color Color)[] buttons =
        {
            (MenuIcons.Cart, "SHOP", "Shop", MenuStyle.Orange),
            (MenuIcons.Trophy, "MISSIONS", "Missions", MenuStyle.Blue),
            (MenuIcons.Landscape, "WORLDS", "Landscape", MenuStyle.Green),
            (MenuIcons.Gear, "SETTINGS", "Settings", MenuStyle.Grey),
        };
        for (var i = 0; i < buttons.Length; i++)
        {
            // These variables are declared inside the loop, so each click handler captures its own
            // word rather than sharing the last one.
            var (icon, label, word, color) = buttons[i];
            // Centres fall at x = -375, -125, 125 and 375; with a width of 220 that leaves gaps of
            // 30.
            Widgets.IconButton(row.transform, label, icon, label, () => menu.UiTablolar(word), new Vector2(220f, 190f),
                new Vector2(-375f + i * 250f, 0f), color, stacked: true, fontSize: 32);
        }
    }

    /// <summary>A dark pill with a label on it and its icon (child 0) over the pill's left end.</summary>
    private static Text CounterPill(Transform panel, string name, Sprite icon, Vector2 position, float width)
    {
        var pill = Widgets.Box(panel, name, position, new Vector2(width, 72f), MenuStyle.Pill, 36f, Anchors.TopLeft);
        // The text is a component of the pill itself, not a child, so the returned label's
        // transform is the pill's and callers can reach the icon or add a button through it.
        var label = pill.gameObject.AddComponent<Text>();
        label.fontSize = 40;
        label.bold = true;
        label.color = MenuStyle.Cream;
        label.raycastTarget = false;
        // The centre lies on the pill's left edge, for example x = -120 for a width of 240, so
        // half of the icon hangs outside.
        Widgets.Icon(pill.transform, "Icon", icon, 92f, new Vector2(-width * 0.5f, 0f));
        return label;
    }

    /// <summary>
    /// Child order matters here as well: the pulse below takes child 0 as the icon.
    /// </summary>
    private static (Text Label, Text Timer, GameObject Loading) EnergyDisplay(Transform panel)
    {
        // Right of the middle of the top bar, which the banner takes while one shows.
        var pill = Widgets.Box(panel, "Energy", new Vector2(530f, -60f), new Vector2(330f, 72f), MenuStyle.Pill, 36f, Anchors.Top);
        var t = pill.transform;
        Widgets.Icon(t, "Icon", MenuIcons.Energy, 92f, new Vector2(-165f, 0f));
        var label = Widgets.Text(t, "Label", "", 40, MenuStyle.Cream, new Vector2(-20f, 0f), new Vector2(170f, 72f), bold: true);
        var timer = Widgets.Text(t, "Timer", "", 26, MenuStyle.Gold, new Vector2(105f, 0f), new Vector2(110f, 72f));
        // The group stays active and carries the animator, while its child is what the animation
        // shows and hides.
        var spend = Widgets.Group(t, "Spend", new Vector2(0f, -70f), new Vector2(120f, 60f));
        Widgets.Text(spend.transform, "Amount", "-" + Rewards.EnergyReward.LevelCost, 44, MenuStyle.Badge, Vector2.Zero, new Vector2(120f, 60f), bold: true);
        // The amount must exist before this call, which takes the group's child 0, hides it, and
        // records its name and height for the clip. On the trigger it drifts from y = 0 to -50.
        MenuAnimations.DriftOnTrigger(spend.gameObject, "EnergyLose");
        MenuAnimations.PulseOnTrigger(t.GetChild(0).gameObject, "coin");
        var loading = Widgets.Icon(t, "Loading", MenuIcons.Wheel, 40f, new Vector2(200f, 0f), MenuStyle.Gold);
        // Hidden at first; the object is returned so that its user can switch it on.
        loading.gameObject.SetActive(false);
        return (label, timer, loading.gameObject);
    }
}

/// <summary>The main menu's labels that other components write.</summary>
internal sealed record MainMenuLabels(Text Energy, Text EnergyTimer, GameObject EnergyLoading, Text Clock, Text FrameRate);
