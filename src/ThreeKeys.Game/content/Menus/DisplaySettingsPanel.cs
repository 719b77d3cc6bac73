/*
 * Builds the display page, hidden at first, over preferences that live in the store. The page
 * keeps no copy: the getters load DisplayPrefs afresh, and each choice goes through Change, which
 * loads, alters and stores them again. Choices makes the rows of options and gives each a
 * ChoiceMarks to light the current one, while the size row has two step buttons and a text of its
 * own.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Services;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>The settings panel's display page: window mode, window size, v-sync and frame limit, stored at once.</summary>
internal static class DisplaySettingsPanel
{
    /// <summary>
    /// Heights of the mode, size, v-sync and frame limit rows, from top to bottom and 110 apart.
    /// </summary>
    private static readonly float[] RowY = { 130f, 20f, -90f, -200f };

    public static GameObject Build(Transform panel, Settings settings, ISettingsStore store)
    {
        var page = Widgets.Group(panel, "DisplayPanel", Vector2.Zero, new Vector2(1920f, 1080f));
        Widgets.Shade(page.transform);
        Widgets.Window(page.transform, "Window", new Vector2(0f, -20f), new Vector2(1240f, 700f), "Display");
        var p = page.transform;

        // The order of the names must follow the values of DisplayMode, since the option's index
        // is cast to the enum and back.
        Choices(p, "Mode", MenuIcons.Eye, "Window", RowY[0], ["Windowed", "Fullscreen", "Borderless"], 224f,
            () => (int)DisplayPrefs.Load(store).Mode, i => Change(settings, store, d => d with { Mode = (DisplayMode)i }));

        var size = SettingsRows.Row(p, "Resolution", MenuIcons.Gear, "Size", RowY[1]);
        var label = Widgets.Text(size, "Value", "", 36, MenuStyle.Gold, new Vector2(185f, 0f), new Vector2(330f, 80f), bold: true);
        void ShowSize() => label.text = $"{DisplayPrefs.Load(store).Width} x {DisplayPrefs.Load(store).Height}";
        void Step(int by)
        {
            var d = DisplayPrefs.Load(store);
            var at = Array.FindIndex(DisplayPrefs.Resolutions, r => r.Width == d.Width && r.Height == d.Height);
            // A stored size that isn't in the list counts as index 2, so Smaller then picks index
            // 1. The clamp stops at both ends, where a further press stores the same size again.
            var next = Math.Clamp((at < 0 ? 2 : at) + by, 0, DisplayPrefs.Resolutions.Length - 1);
            Change(settings, store, x => x with { Width = DisplayPrefs.Resolutions[next].Width, Height = DisplayPrefs.Resolutions[next].Height });
            // Must follow Change, as the text is read back from the store.
            ShowSize();
        }
        StepButton(size, "Smaller", "<", () => Step(-1), -130f);
        StepButton(size, "Larger", ">", () => Step(1), 500f);
        page.gameObject.AddComponent<RefreshOnShow>().refresh = ShowSize;

        Choices(p, "VSync", MenuIcons.Sensitivity, "V-sync", RowY[2], ["On", "Off"], 180f,
            () => DisplayPrefs.Load(store).VSync ? 0 : 1, i => Change(settings, store, d => d with { VSync = i == 0 }));
        var limits = new string[DisplayPrefs.FrameLimits.Length];
        // A limit of 0 is shown as "None", the others as their number.
        for (var i = 0; i < limits.Length; i++) limits[i] = DisplayPrefs.FrameLimits[i] == 0 ? "None" : DisplayPrefs.FrameLimits[i].ToString();
        // The option's index is the index in FrameLimits. A stored limit missing from that list
        // gives -1, which matches no option, so the whole row stays dimmed.
        Choices(p, "FrameLimit", MenuIcons.Gear, "Frames", RowY[3], limits, 128f,
            () => Array.IndexOf(DisplayPrefs.FrameLimits, DisplayPrefs.Load(store).FrameLimit),
            i => Change(settings, store, d => d with { FrameLimit = DisplayPrefs.FrameLimits[i] }));

        Widgets.Text(p, "Note", "Kept for the next start. F11 or Alt+Enter switch to the whole screen at any time.", MenuStyle.SmallSize,
            MenuStyle.Muted, new Vector2(0f, -295f), new Vector2(1080f, 60f));
        Widgets.CloseButton(p, () => page.gameObject.SetActive(false), new Vector2(585f, 295f));
        page.gameObject.SetActive(false);
        return page.gameObject;
    }

    private static void StepButton(Transform row, string name, string sign, Action onClick, float x)
    {
        var face = Widgets.Box(row, name, new Vector2(x, 0f), new Vector2(76f, 76f), MenuStyle.Option, 18f);
        face.gameObject.AddComponent<Button>().onClick.Add(onClick);
        Widgets.Text(face.transform, "Label", sign, 44, MenuStyle.Gold, Vector2.Zero, new Vector2(70f, 76f), bold: true);
    }

    /// <summary>A row of options; the chosen one is gold.</summary>
    internal static ChoiceMarks Choices(Transform parent, string name, Sprite icon, string title, float y, string[] options, float width,
        Func<int> chosen, Action<int> choose)
    {
        var row = SettingsRows.Row(parent, name, icon, title, y);
        var marks = row.gameObject.AddComponent<ChoiceMarks>();
        var labels = new Text[options.Length];
        for (var i = 0; i < options.Length; i++)
        {
            // The handler needs its own copy; i itself would equal options.Length by the time of a
            // click.
            var index = i;
            // The first option's left edge stays at x -180 whatever the width, with gaps of 16
            // between options. At width 224 the centres are -68, 172 and 412.
            labels[i] = SettingsRows.Option(row, options[i], options[i], null, () =>
            {
                // Stored first, because Refresh asks chosen() for the new index.
                choose(index);
                marks.Refresh();
            }, new Vector2(-180f + width * 0.5f + i * (width + 16f), 0f), width);
        }
        marks.labels = labels;
        marks.chosen = chosen;
        return marks;
    }

    /// <summary>
    /// Loads at the moment of the click, not when the page is built, so values the other rows have
    /// stored since are carried over and not overwritten.
    /// </summary>
    private static void Change(Settings settings, ISettingsStore store, Func<DisplayPrefs, DisplayPrefs> change)
    {
        settings.PlayClick();
        change(DisplayPrefs.Load(store)).Store(store);
    }
}
