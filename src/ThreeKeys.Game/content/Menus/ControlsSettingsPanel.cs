/*
 * Builds the controls page over the settings panel and returns it hidden. Build lays out one row
 * for each entry of ActionList.All, and its nested Write fills the key and pad labels from the
 * hub's bindings and the action the rebinder waits for. The labels start empty, so Write is hooked
 * both to the page's RefreshOnShow and to the rebinder's changed callback. The two toggles at the
 * bottom don't use Write: each has a ChoiceMarks that reads its setting back.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Player.Controls;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>
/// The settings panel's controls page: every action with its key and pad button (press one, then the new
/// key), a reset to the defaults, inverted looking and the on-screen controls.
/// </summary>
internal static class ControlsSettingsPanel
{
    private const float RowWidth = 700f;
    private const float RowHeight = 76f;
    /// <summary>
    /// Build knows two column positions, so there is room for 14 actions; a fifteenth would get
    /// column 2, which shares x 385 with column 1, and land on the eighth.
    /// </summary>
    private const int RowsPerColumn = 7;

    public static GameObject Build(Transform panel, OyunLevel hub)
    {
        var page = Widgets.Group(panel, "ControlsPanel", Vector2.Zero, new Vector2(1920f, 1080f));
        Widgets.Shade(page.transform);
        // Its title stays below the banner that may show at the top centre.
        Widgets.Window(page.transform, "Window", new Vector2(0f, -40f), new Vector2(1560f, 940f), "Controls");
        var p = page.transform;
        var rebinder = page.gameObject.AddComponent<KeyRebinder>();
        rebinder.OyunLevel = hub;

        // Both arrays run parallel to ActionList.All: index i means the same action in the rows,
        // in the labels and in Write.
        var keyLabels = new Text[ActionList.All.Length];
        var padLabels = new Text[ActionList.All.Length];
        for (var i = 0; i < ActionList.All.Length; i++)
        {
            // Declared inside the loop, so each row's click handlers capture their own entry.
            var entry = ActionList.All[i];
            var column = i / RowsPerColumn;
            // Rows step down by 86 from y 262. For i = 9 the column is 1 and 9 % 7 is 2, which
            // gives x 385 and y 262 - 172 = 90.
            var at = new Vector2(column == 0 ? -385f : 385f, 262f - i % RowsPerColumn * (RowHeight + 10f));
            var row = Widgets.Box(p, entry.Action.ToString(), at, new Vector2(RowWidth, RowHeight), MenuStyle.Row, 18f);
            row.raycastTarget = false;
            Widgets.Text(row.transform, "Label", entry.Name, 32, MenuStyle.Cream, new Vector2(-RowWidth * 0.5f + 145f, 0f),
                new Vector2(240f, RowHeight), TextAnchor.MiddleLeft, bold: true);
            keyLabels[i] = BindButton(row.transform, "Key", new Vector2(60f, 0f), 200f, () => rebinder.Listen(entry.Action));
            // Both buttons start the same listening, because Listen takes only the action; either
            // button may then be answered with a key or a pad button.
            padLabels[i] = BindButton(row.transform, "Pad", new Vector2(250f, 0f), 170f, () => rebinder.Listen(entry.Action));
        }
        void Write()
        {
            var keys = hub.KeyBindings;
            for (var i = 0; i < ActionList.All.Length; i++)
            {
                var action = ActionList.All[i].Action;
                // The waiting action's two labels read on as one prompt, "Press a key" and "or a
                // button"; a row that isn't waiting shows its current bindings.
                var waiting = rebinder.Waiting == action;
                keyLabels[i].text = waiting ? "Press a key" : KeyNames.Of(keys.Key(action));
                padLabels[i].text = waiting ? "or a button" : KeyNames.Of(keys.Pad(action));
            }
        }
        // Hooked up after the loop, since Write touches every slot of both label arrays and would
        // fail on one still null.
        rebinder.changed = Write;
        page.gameObject.AddComponent<RefreshOnShow>().refresh = Write;

        var settings = hub.Settings;
        Toggle(p, "InvertY", "Invert look", new Vector2(-385f, -340f), () => settings.InvertY, settings.SetInvertY);
        Toggle(p, "OnScreenControls", "On-screen controls", new Vector2(385f, -340f), () => settings.OnScreenControls, settings.SetOnScreenControls);
        Widgets.IconButton(p, "Reset", MenuIcons.Back, "Defaults", rebinder.ResetAll, new Vector2(300f, 84f), new Vector2(-170f, -440f),
            MenuStyle.Orange);
        Widgets.IconButton(p, "Done", MenuIcons.Check, "Done", () => page.gameObject.SetActive(false), new Vector2(300f, 84f),
            new Vector2(170f, -440f), MenuStyle.Green);
        Widgets.CloseButton(p, () => page.gameObject.SetActive(false), new Vector2(735f, 385f));
        page.gameObject.SetActive(false);
        return page.gameObject;
    }

    /// <summary>A button showing a key; its label is returned.</summary>
    private static Text BindButton(Transform row, string name, Vector2 position, float width, Action onClick)
    {
        var face = Widgets.Box(row, name, position, new Vector2(width, RowHeight - 14f), MenuStyle.Option, 14f);
        face.gameObject.AddComponent<Button>().onClick.Add(onClick);
        // One line: a long name ("D-pad down") shrinks rather than breaking in two.
        var label = Widgets.Text(face.transform, "Label", "", 28, MenuStyle.Gold, Vector2.Zero, new Vector2(width - 12f, RowHeight - 14f), bold: true);
        label.wrap = false;
        label.bestFit = true;
        return label;
    }

    private static void Toggle(Transform parent, string name, string title, Vector2 at, Func<bool> on, Action<bool> set)
    {
        var row = Widgets.Box(parent, name, at, new Vector2(RowWidth, RowHeight + 10f), MenuStyle.Row, 18f);
        row.raycastTarget = false;
        Widgets.Text(row.transform, "Label", title, 30, MenuStyle.Cream, new Vector2(-RowWidth * 0.5f + 180f, 0f),
            new Vector2(320f, RowHeight), TextAnchor.MiddleLeft, bold: true);
        var marks = row.gameObject.AddComponent<ChoiceMarks>();
        var labels = new Text[2];
        string[] options = ["On", "Off"];
        for (var i = 0; i < 2; i++)
        {
            // A copy for each pass: the handlers would otherwise share i, which is 2 once the loop
            // has ended.
            var choice = i == 0;
            // Index 0 is On and 1 is Off. The click stores the value before refreshing, because
            // ChoiceMarks asks on() again to find which label to light.
            labels[i] = SettingsRows.Option(row.transform, options[i], options[i], null, () =>
            {
                set(choice);
                marks.Refresh();
            }, new Vector2(110f + i * 170f, 0f), 150f);
        }
        // Set once the options exist. Until then ChoiceMarks holds no labels and a choice of -1,
        // so a refresh on being enabled does nothing.
        marks.labels = labels;
        marks.chosen = () => on() ? 0 : 1;
    }
}
