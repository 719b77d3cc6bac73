/*
 * Builds the text of a level in the order LevelFileReader expects: legend, header, grid, doors,
 * patrols, traps. Lines end in a bare '\n' on every platform.
 */
using System.Globalization;
using System.Text;

namespace ThreeKeys.Game.MazeFiles;

/// <summary>Writes a level in the one canonical layout of <see cref="LevelFile"/>.</summary>
internal static class LevelFileWriter
{
    /// <summary>
    /// TrapProblems are not written, so trap lines that could not be read are gone from the new
    /// text.
    /// </summary>
    public static string Write(LevelData level)
    {
        var text = new StringBuilder();
        foreach (var line in LevelFile.Legend) Line(text, line);
        Line(text, $"level {level.Number}");
        Line(text, $"size {level.Width} {level.Height}");
        // "R" gives digits that parse back to the same float, and the invariant culture keeps the
        // decimal mark a point.
        Line(text, $"cell {level.CellSize.ToString("R", CultureInfo.InvariantCulture)}");
        Line(text, $"limits {level.Limits.Stage1} {level.Limits.Stage2} {level.Limits.Stage3}");

        Line(text, "");
        Line(text, LevelFile.GridSection);
        // One buffer serves all rows, as Append copies its characters. Rows must follow the header
        // directly, and the empty line after them is what the reader accepts as the grid's end.
        var row = new char[level.Width];
        for (var y = 0; y < level.Height; y++)
        {
            for (var x = 0; x < level.Width; x++) row[x] = level[x, y].ToChar();
            text.Append(row).Append('\n');
        }

        Line(text, "");
        Line(text, LevelFile.DoorsSection);
        Line(text, $"{LevelFile.StartDoorName} {level.StartDoorFacing.ToChar()}");
        for (var door = 1; door <= 3; door++) Line(text, $"{door} {level.DoorFacing(door).ToChar()}");

        Line(text, "");
        Line(text, LevelFile.PatrolSection);
        foreach (var patrol in level.Patrols)
            Line(text, patrol.Present ? $"{patrol.Name} {patrol.First} {patrol.Second}" : $"{patrol.Name} {LevelFile.Off}");

        Line(text, "");
        Line(text, LevelFile.TrapsSection);
        foreach (var trap in level.Traps)
        {
            text.Append(trap.Class.Name).Append(' ').Append(trap.Cell.ToString()).Append(' ').Append(trap.Facing.ToChar());
            // Goes by the parameters of the class, so values come out in a fixed order and none is
            // left out, which the reader insists on.
            foreach (var parameter in trap.Class.Parameters)
                text.Append(' ').Append(parameter.Name).Append('=').Append(trap[parameter.Name].Format());
            text.Append('\n');
        }
        return text.ToString();
    }

    private static void Line(StringBuilder text, string line) => text.Append(line).Append('\n');
}
