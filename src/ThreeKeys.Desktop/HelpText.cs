/*
 * Assembles the text that Cli.Build gives the root command as its description. The key rows come
 * from ActionList.All, so a new action shows up without a change here, while the mouse, stick and
 * menu rows are fixed text. Both kinds of row share the same column widths.
 */
using System.Text;
using ThreeKeys.Game.Player.Controls;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop;

/// <summary>What `--help` says above the options: the controls and where the game keeps its data.</summary>
internal static class HelpText
{
    /// <summary>
    /// Descriptions start at column 27: 2 spaces of indent, 8 for the key and 17 for the pad.
    /// PadRight never cuts, so a longer name pushes its own row out of line.
    /// </summary>
    private const int KeyColumn = 8;
    private const int PadColumn = 17;

    /// <summary>
    /// Runs on each start and not just for --help, because the root command is constructed with its
    /// description.
    /// </summary>
    public static string Build()
    {
        var text = new StringBuilder("ThreeKeys: a 3D maze game.\n\nControls (keys can be changed under Settings > Controls):\n");
        Line(text, "Mouse", "look around (the cursor is captured while you play)");
        Line(text, "Arrow keys", "walk, as well as the walking keys below");
        foreach (var entry in ActionList.All)
        {
            // An action with no pad button still gets the blank column, which keeps its
            // description aligned.
            var pad = entry.Pad == Platform.KeyCode.None ? "" : "pad " + KeyNames.Of(entry.Pad);
            text.Append("  ").Append(KeyNames.Of(entry.Key).PadRight(KeyColumn)).Append(pad.PadRight(PadColumn)).Append(Describe(entry)).Append('\n');
        }
        Line(text, "Left / right stick", "walk / look around");
        Line(text, "Esc, pad B", "back: close the page on top, one at a time (the last one on a run resumes it)");
        Line(text, "Arrows, Enter", "menus: move the focus and press (pad: d-pad or stick, A)");
        Line(text, "F11, Alt+Enter", "window or whole screen");
        text.Append('\n');
        text.Append("Data (save file MazeData/MazeSave.txt and settings.json) is kept in --data-dir, else $THREEKEYS_DATA_DIR,\n");
        // Passing null asks for the folder that applies when --data-dir is not given.
        text.Append("else ").Append(DataDirectory.Resolve(null).Path).Append('.');
        return text.ToString();
    }

    private static void Line(StringBuilder text, string keys, string what) =>
        text.Append("  ").Append(keys.PadRight(KeyColumn + PadColumn)).Append(what).Append('\n');

    /// <summary>
    /// Any action without its own arm is described as a skill, so a new action that is not one
    /// needs an arm here.
    /// </summary>
    private static string Describe(ActionList.Entry entry) => entry.Action switch
    {
        GameAction.MoveForward => "walk forward",
        GameAction.MoveBack => "walk back",
        GameAction.MoveLeft => "walk left",
        GameAction.MoveRight => "walk right",
        GameAction.Jump => "jump",
        GameAction.Torch => "torch on or off",
        GameAction.Pause => "pause and resume; Esc always pauses and frees the cursor",
        _ => "skill: " + entry.Name.ToLowerInvariant(),
    };
}
