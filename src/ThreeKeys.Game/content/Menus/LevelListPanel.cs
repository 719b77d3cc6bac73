/*
 * Builds the level selection window with its grid of level buttons, and the energy cost hint in
 * the companion transform. Build creates the window's children in the index order other code
 * relies on, then LevelButton adds one button per level so that child j is level j. Each button
 * starts locked: it ignores clicks, shows its lock and has an empty star bar. Once made
 * interactable, a click passes its level to bolumAc.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>
/// The level selection. Its child 0 is the list window: 0 its frame and title, 1 close, 2 scroll (viewport, content,
/// then button j for level j), 3 the overlay that blocks the list while it closes. A level button has
/// 0 its unlocked face, 1 its number, 2 its star bar, 3 its lock, 4 its hidden-chest marker.
/// </summary>
internal static class LevelListPanel
{
    /// <summary>
    /// Level 0 plus 40 listed levels, which fill 8 columns by the 5 rows the scroll area is sized
    /// for.
    /// </summary>
    public const int LevelButtons = 41;
    private const int Columns = 8;
    private const float Cell = 128f;
    /// <summary>
    /// Distance between cell centres; it leaves 140 - 128 = 12 between cells.
    /// </summary>
    private const float Pitch = 140f;
    private static readonly Vector2 WindowSize = new(1300f, 850f);

    public static void Build(Transform panel, Transform companion, Menu menu, BolumAc bolumAc)
    {
        // The shade is a component on the panel itself, not a child, so the window stays child 0.
        var shade = panel.gameObject.AddComponent<Image>();
        shade.color = MenuStyle.Shade;

        var window = Widgets.Window(panel, "LevelWindow", new Vector2(0f, -35f), WindowSize, "Select a level");
        Widgets.CloseButton(window.transform, () => menu.UiTablolar("Kapat"), new Vector2(WindowSize.X * 0.5f - 60f, WindowSize.Y * 0.5f - 58f));
        var scroll = Widgets.Group(window.transform, "Scroll", new Vector2(0f, -50f), new Vector2(Columns * Pitch, 5 * Pitch));
        var viewport = UiBuild.Stretched(scroll.transform, "Viewport");
        var content = UiBuild.Stretched(viewport.transform, "Content");
        // Starts at 0 although that level is hidden, because skipping it would shift each level
        // off its child index.
        for (var level = 0; level < LevelButtons; level++) LevelButton(content.transform, level, bolumAc);

        var overlay = UiBuild.Panel(window.transform, "ClosingOverlay", Anchors.BottomLeft, Anchors.TopRight, Color.clear);
        overlay.gameObject.SetActive(false);
        MenuAnimations.ShrinkOnTrigger(window.gameObject, "BolumAc");

        Companion(companion);
    }

    private static void LevelButton(Transform content, int level, BolumAc bolumAc)
    {
        // Counts from level 1: level 1 gets column 0, row 0 at (-490, 280), and level 40 gets
        // column 7, row 4 at (490, -280). Level 0 gets column -1, left of the grid, which doesn't
        // show because its button is switched off.
        var column = (level - 1) % Columns;
        var row = (level - 1) / Columns;
        var position = new Vector2((column - (Columns - 1) * 0.5f) * Pitch, (2 - row) * Pitch);
        var face = Widgets.Box(content, "Level" + level, position, new Vector2(Cell, Cell), MenuStyle.LevelFace, 26f);
        var button = face.gameObject.AddComponent<Button>();
        button.interactable = false;
        button.onClick.Add(() => bolumAc.BolumAcEsit(level));
        var t = face.transform;

        var unlocked = Widgets.Box(t, "Unlocked", new Vector2(0f, 6f), new Vector2(Cell - 12f, Cell - 12f), MenuStyle.LevelOpen, 22f);
        unlocked.raycastTarget = false;
        // The empty stars are a child of the unlocked face, so they appear with it. Their centre,
        // 6 - 38 = -32, matches the star bar's, so earned stars fill exactly over the empty ones.
        Widgets.Box(unlocked.transform, "StarSlots", new Vector2(0f, -38f), new Vector2(108f, 36f), Color.white).sprite = MenuIcons.EmptyStars;
        unlocked.gameObject.SetActive(false);

        Widgets.Text(t, "Number", level.ToString(), 56, MenuStyle.Cream, new Vector2(0f, 22f), new Vector2(Cell, 70f), bold: true);
        var stars = Widgets.Box(t, "StarBar", new Vector2(0f, -32f), new Vector2(108f, 36f), Color.white);
        stars.sprite = MenuIcons.Stars;
        stars.filled = true;
        stars.fillMethod = FillMethod.Horizontal;
        // The fill runs from 0 to 1 from side to side; 0 shows no stars.
        stars.fillAmount = 0f;
        stars.raycastTarget = false;
        Widgets.Icon(t, "Lock", MenuIcons.Lock, 52f, new Vector2(0f, -34f));
        Widgets.Icon(t, "ChestMarker", MenuIcons.Chest, 50f, new Vector2(Cell * 0.5f - 14f, Cell * 0.5f - 14f)).gameObject.SetActive(false);

        // Level 0 is the tutorial maze, offered at first start rather than in the list.
        if (level == 0) face.gameObject.SetActive(false);
    }

    /// <summary>
    /// The hint is separate from the window; its cost is read from EnergyReward.LevelCost once,
    /// when the text is built.
    /// </summary>
    private static void Companion(Transform companion)
    {
        var ribbon = Widgets.Box(companion, "CostHint", new Vector2(0f, 40f), new Vector2(620f, 60f), MenuStyle.Pill, 30f, Anchors.Bottom);
        ribbon.raycastTarget = false;
        Widgets.Icon(ribbon.transform, "Icon", MenuIcons.Energy, 56f, new Vector2(-280f, 0f));
        Widgets.Text(ribbon.transform, "Text", "Each level costs " + Rewards.EnergyReward.LevelCost + " energy", MenuStyle.BodySize,
            MenuStyle.Cream, new Vector2(20f, 0f), new Vector2(540f, 60f));
    }
}
