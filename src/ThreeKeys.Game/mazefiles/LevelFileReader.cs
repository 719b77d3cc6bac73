/*
 * Turns the text of one level into a LevelData in a single forward pass. Read takes the header,
 * grid, doors, patrols and traps in that fixed order, and they all share one line cursor, so the
 * order of calls is the order of the file. Header lines and section entries are fetched with blank
 * and comment lines skipped, while grid rows are taken raw. A mistake ends the read with an
 * exception carrying file and line, except inside a trap line, which is noted and dropped.
 */
using System.Globalization;

namespace ThreeKeys.Game.MazeFiles;

/// <summary>Reads the text of <see cref="LevelFile"/>, refusing anything out of place with its line number.</summary>
internal sealed class LevelFileReader
{
    /// <summary>
    /// Upper limit for both sides of the grid, which keeps the tile array at 65,536 cells or fewer
    /// however large the numbers in the file are.
    /// </summary>
    private const int MaxSide = 256;

    private readonly string[] _lines;
    private readonly string _file;
    private readonly List<LevelProblem> _trapProblems = [];
    /// <summary>
    /// Index of the line last consumed, -1 before the first. Methods that look ahead read _index +
    /// 1 and move the cursor only when they take that line; error messages depend on this.
    /// </summary>
    private int _index = -1;

    public LevelFileReader(string text, string file)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        // A final line break ends the last line; it does not start another.
        _lines = lines.Length > 1 && lines[^1].Length == 0 ? lines[..^1] : lines;
        _file = file;
    }

    private int LineNumber => _index + 1;

    public LevelData Read()
    {
        // The third and fourth arguments are the inclusive range: a level may be 0, a side runs
        // from 3 to 256, and a stage limit is at least 1.
        var number = ReadInts("level", 1, 0, int.MaxValue)[0];
        var size = ReadInts("size", 2, 3, MaxSide);
        var cellSize = ReadCellSize();
        var limits = ReadInts("limits", 3, 1, int.MaxValue);
        var (width, height) = (size[0], size[1]);

        var tiles = ReadGrid(width, height);
        var (startFacing, doorFacings) = ReadDoors();
        var patrols = ReadPatrols(width, height);
        var traps = ReadTraps(width, height);
        // The trap problems are complete here only because ReadTraps has already run.
        return new LevelData(number, width, height, cellSize, new StageLimits(limits[0], limits[1], limits[2]),
            tiles, startFacing, doorFacings, patrols, traps) { TrapProblems = _trapProblems };
    }

    /// <summary>
    /// Takes the next meaningful line, which must hold the key and exactly count numbers: "size 21
    /// 21" with count 2 has three words and gives [21, 21].
    /// </summary>
    private int[] ReadInts(string key, int count, int min, int max)
    {
        var words = NextWords($"'{key}'");
        if (words[0] != key) throw Fail($"expected '{key}', found '{words[0]}'");
        if (words.Length != count + 1) throw Fail($"'{key}' takes {count} number{(count > 1 ? "s" : "")}");
        var values = new int[count];
        // NumberStyles.None admits digits only, so a sign, a decimal point or a group separator is
        // refused, and so is a number too big for an int.
        for (var i = 0; i < count; i++)
            if (!int.TryParse(words[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out values[i]) || values[i] < min || values[i] > max)
                throw Fail($"'{key}': '{words[i + 1]}' is not a whole number from {min} to {max}");
        return values;
    }

    private float ReadCellSize()
    {
        var words = NextWords("'cell'");
        if (words[0] != "cell") throw Fail($"expected 'cell', found '{words[0]}'");
        if (words.Length != 2 || !TrapValue.TryParse(ParameterType.Float, 1, words[1], out var value) || value.Float <= 0f)
            throw Fail("'cell' takes one positive number of units");
        return value.Float;
    }

    /// <summary>
    /// Reads exactly height lines straight after the section header, without skipping anything: a
    /// blank line or a new section among them counts as a missing row, and a comment is taken as a
    /// row. Tiles are stored row by row, so with width 21 the cell at column 3, row 2 lands at
    /// index 45.
    /// </summary>
    private Tile[] ReadGrid(int width, int height)
    {
        ExpectSection(LevelFile.GridSection);
        var sectionLine = LineNumber;
        var tiles = new Tile[width * height];
        var firstSeen = new Dictionary<Tile, int>();
        var startRoom = false;
        for (var y = 0; y < height; y++)
        {
            _index++;
            if (_index >= _lines.Length || _lines[_index].Length == 0 || _lines[_index][0] == '[')
                throw Fail($"the grid has {y} rows, 'size' says {height}");
            var row = _lines[_index];
            if (row.Length != width) throw Fail($"row {y} has {row.Length} cells, 'size' says {width}");
            for (var x = 0; x < width; x++)
            {
                if (!Tiles.TryParse(row[x], out var tile)) throw Fail($"unknown cell '{row[x]}' at column {x}");
                tiles[y * width + x] = tile;
                startRoom |= tile == Tile.StartRoom;
                // Floor, walls, coins and the like may repeat; for the others the line of the
                // first one is kept so that a duplicate can point back to it.
                if (!IsSingle(tile)) continue;
                if (firstSeen.TryGetValue(tile, out var first))
                    throw Fail($"a second {LevelFile.Describe(tile)} at {x} {y}; the first is on line {first}");
                firstSeen[tile] = LineNumber;
            }
        }
        // Only the end of the text, an empty line or a section header may follow the last row.
        // Even a comment placed directly below it is refused as an extra row.
        if (_index + 1 < _lines.Length && _lines[_index + 1].Length > 0 && _lines[_index + 1][0] != '[')
        {
            _index++;
            throw Fail($"the grid has more than the {height} rows 'size' says");
        }
        // A missing tile has no line of its own, so the error points to the section header.
        // Checking here also gives a file and line, where the LevelData constructor would throw a
        // plain ArgumentException.
        foreach (var single in LevelData.UniqueTiles)
            if (!firstSeen.ContainsKey(single)) throw FailAt(sectionLine, $"the grid has no {LevelFile.Describe(single)}");
        if (!startRoom) throw FailAt(sectionLine, $"the grid has no {LevelFile.Describe(Tile.StartRoom)}");
        return tiles;
    }

    /// <summary>
    /// The tutorial wall may be absent but not repeated, so it is added here and not to
    /// UniqueTiles, whose tiles are also required.
    /// </summary>
    private static bool IsSingle(Tile tile) => tile == Tile.TutorialWall || LevelData.UniqueTiles.Contains(tile);

    private (Facing Start, Facing[] Doors) ReadDoors()
    {
        ExpectSection(LevelFile.DoorsSection);
        var sectionLine = LineNumber;
        // Slot 0 is the start door and slots 1 to 3 the exit doors, so the lines may come in any
        // order. Null marks a door not yet listed.
        var facings = new Facing?[4];
        while (NextInSection() is { } words)
        {
            var slot = words[0] == LevelFile.StartDoorName ? 0 : words[0] is "1" or "2" or "3" ? words[0][0] - '0' : -1;
            if (slot < 0) throw Fail($"unknown door '{words[0]}': doors are '{LevelFile.StartDoorName}', 1, 2 and 3");
            if (words.Length != 2 || !Facings.TryParse(words[1], out var facing)) throw Fail($"door '{words[0]}' needs one facing: N, E, S or W");
            if (facings[slot] is not null) throw Fail($"door '{words[0]}' is listed twice");
            facings[slot] = facing;
        }
        for (var slot = 0; slot < 4; slot++)
            if (facings[slot] is null)
                throw FailAt(sectionLine, $"no facing for door '{(slot == 0 ? LevelFile.StartDoorName : slot.ToString(CultureInfo.InvariantCulture))}'");
        return (facings[0]!.Value, [facings[1]!.Value, facings[2]!.Value, facings[3]!.Value]);
    }

    /// <summary>
    /// The result follows the order of EnemyPatrol.Names, not that of the file, and every name must
    /// have its line, even if only "off".
    /// </summary>
    private EnemyPatrol[] ReadPatrols(int width, int height)
    {
        ExpectSection(LevelFile.PatrolSection);
        var sectionLine = LineNumber;
        var patrols = new EnemyPatrol?[EnemyPatrol.Names.Count];
        while (NextInSection() is { } words)
        {
            var slot = IndexOf(EnemyPatrol.Names, words[0]);
            if (slot < 0) throw Fail($"unknown enemy '{words[0]}': enemies are {string.Join(", ", EnemyPatrol.Names)}");
            if (patrols[slot] is not null) throw Fail($"enemy '{words[0]}' is listed twice");
            if (words.Length == 2 && words[1] == LevelFile.Off)
                patrols[slot] = EnemyPatrol.Absent(words[0]);
            else if (words.Length == 5)
                patrols[slot] = new EnemyPatrol(words[0], true, Cell(words, 1, width, height), Cell(words, 3, width, height));
            else
                throw Fail($"enemy '{words[0]}' needs '{LevelFile.Off}' or two cells: x1 y1 x2 y2");
        }
        for (var slot = 0; slot < patrols.Length; slot++)
            if (patrols[slot] is null) throw FailAt(sectionLine, $"no patrol line for '{EnemyPatrol.Names[slot]}'");
        return Array.ConvertAll(patrols, patrol => patrol!);
    }

    private List<TrapPlacement> ReadTraps(int width, int height)
    {
        ExpectSection(LevelFile.TrapsSection);
        var traps = new List<TrapPlacement>();
        while (NextInSection() is { } words)
        {
            // A broken trap line costs that trap only: it is noted with its line and left out.
            try
            {
                // The cursor has already passed this line when ReadTrap throws, so the loop
                // carries on with the next one.
                traps.Add(ReadTrap(words, width, height));
            }
            catch (LevelFormatException broken)
            {
                _trapProblems.Add(new LevelProblem(broken.File, broken.Line, broken.Reason));
            }
        }
        // NextInSection stops before the end only at a line starting with '[', so a line left over
        // here is another section header.
        if (_index + 1 < _lines.Length)
        {
            _index++;
            throw Fail("nothing may follow the trap list");
        }
        return traps;
    }

    /// <summary>
    /// Words 0 to 3 are class, column, row and facing; the values start at word 4.
    /// </summary>
    private TrapPlacement ReadTrap(string[] words, int width, int height)
    {
        if (!TrapCatalog.TryGet(words[0], out var trapClass)) throw Fail($"unknown trap class '{words[0]}'");
        if (words.Length < 4) throw Fail($"trap '{words[0]}' needs a cell and a facing: x y N|E|S|W");
        var cell = Cell(words, 1, width, height);
        if (!Facings.TryParse(words[3], out var facing)) throw Fail($"'{words[3]}' is not a facing: N, E, S or W");
        return new TrapPlacement(trapClass, cell, facing, ReadValues(trapClass, words)) { Line = LineNumber };
    }

    /// <summary>
    /// Values may come in any order, but each parameter of the class must be given exactly once and
    /// no other name is accepted.
    /// </summary>
    private Dictionary<string, TrapValue> ReadValues(TrapClass trapClass, string[] words)
    {
        var values = new Dictionary<string, TrapValue>(StringComparer.Ordinal);
        for (var i = 4; i < words.Length; i++)
        {
            var equals = words[i].IndexOf('=');
            // Refuses both a word without '=' (-1) and one with nothing before it (0).
            if (equals <= 0) throw Fail($"'{words[i]}' is not name=value");
            var name = words[i][..equals];
            var parameter = trapClass.Find(name) ?? throw Fail($"'{trapClass.Name}' has no value '{name}'");
            if (values.ContainsKey(name)) throw Fail($"'{name}' is given twice");
            if (!TrapValue.TryParse(parameter.Type, parameter.Length, words[i][(equals + 1)..], out var value))
                throw Fail($"'{name}': '{words[i][(equals + 1)..]}' is not {Expected(parameter)}");
            values[name] = value;
        }
        foreach (var parameter in trapClass.Parameters)
            if (!values.ContainsKey(parameter.Name)) throw Fail($"'{trapClass.Name}' needs a value for '{parameter.Name}'");
        return values;
    }

    private static string Expected(TrapParameter parameter) => parameter.Type switch
    {
        ParameterType.Float => "a number",
        ParameterType.Int => "a whole number",
        ParameterType.Bool => "true or false",
        ParameterType.FloatList => $"{parameter.Length} comma-separated numbers",
        _ => $"{parameter.Length} comma-separated true/false",
    };

    /// <summary>
    /// Reads words at and at + 1, so callers check the word count first. Digits-only parsing rules
    /// out negatives, which leaves only the upper bounds to test.
    /// </summary>
    private GridPoint Cell(string[] words, int at, int width, int height)
    {
        if (!int.TryParse(words[at], NumberStyles.None, CultureInfo.InvariantCulture, out var x)
            || !int.TryParse(words[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var y))
            throw Fail($"'{words[at]} {words[at + 1]}' is not a cell: column and row");
        if (x >= width || y >= height) throw Fail($"cell {x} {y} is outside the {width} by {height} grid");
        return new GridPoint(x, y);
    }

    private void ExpectSection(string section)
    {
        var words = NextWords($"'{section}'");
        if (words.Length != 1 || words[0] != section) throw Fail($"expected '{section}', found '{_lines[_index]}'");
    }

    /// <summary>The words of the next line of the current section, or null at the next section or the end.</summary>
    private string[]? NextInSection()
    {
        while (_index + 1 < _lines.Length)
        {
            // Peeks before consuming, so the next header stays unread for ExpectSection. Only a
            // '[' in the very first column ends a section.
            var line = _lines[_index + 1];
            if (line.StartsWith('[')) return null;
            _index++;
            if (!IsBlankOrComment(line)) return Words(line);
        }
        return null;
    }

    /// <summary>
    /// Never returns an empty array, since blank lines are skipped; callers can use words[0]
    /// unchecked.
    /// </summary>
    private string[] NextWords(string expected)
    {
        while (++_index < _lines.Length)
            if (!IsBlankOrComment(_lines[_index])) return Words(_lines[_index]);
        // Steps back from past the end so that the error names the last existing line.
        _index = _lines.Length - 1;
        throw Fail($"the file ends where {expected} is expected");
    }

    private static bool IsBlankOrComment(string line) => line.Trim().Length == 0 || line.TrimStart().StartsWith(';');

    /// <summary>
    /// Only spaces separate words; a tab between two words leaves them joined as one.
    /// </summary>
    private static string[] Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (var i = 0; i < names.Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Fail(...)" and the
    /// compiler knows the path ends there.
    /// </summary>
    private LevelFormatException Fail(string reason) => FailAt(LineNumber, reason);

    private LevelFormatException FailAt(int line, string reason) => new(_file, line, reason);
}
