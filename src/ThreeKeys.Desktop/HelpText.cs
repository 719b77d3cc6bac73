using System.Text;
using ThreeKeys.Game.Player.Controls;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop;

/// <summary>What `--help` says above the options: the controls and where the game keeps its data.</summary>
internal static class HelpText
{
    public static string Build()
    {
        var text = new StringBuilder("ThreeKeys: a 3D maze game.\n\nControls (keys can be changed under Settings > Controls):\n");
        text.Append("  Mouse                 look around (the cursor is captured while you play)\n");
        text.Append("  Arrow keys            walk, as well as the walking keys below\n");
        foreach (var entry in ActionList.All)
        {
            var pad = entry.Pad == Platform.KeyCode.None ? "" : "pad " + KeyNames.Of(entry.Pad);
            text.Append("  ").Append(KeyNames.Of(entry.Key).PadRight(8)).Append(pad.PadRight(14)).Append(Describe(entry)).Append('\n');
        }
        text.Append("  Left / right stick    walk / look around\n");
        text.Append("  F11, Alt+Enter        window or whole screen\n\n");
        text.Append("Data (save file MazeData/MazeSave.txt and settings.json) is kept in --data-dir, else $THREEKEYS_DATA_DIR,\n");
        text.Append("else ").Append(DataDirectory.Resolve(null).Path).Append('.');
        return text.ToString();
    }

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
