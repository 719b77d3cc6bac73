namespace ThreeKeys.Game.MazeFiles;

/// <summary>The level files shipped inside the game, level-00 to level-40.</summary>
public static class LevelLibrary
{
    public static int Count => LevelGenerator.LastLevel + 1;

    /// <summary>The text of a level's file as shipped.</summary>
    public static string Text(int level)
    {
        var name = LevelFile.FileName(level);
        using var stream = typeof(LevelLibrary).Assembly.GetManifestResourceStream("mazefiles/" + name)
            ?? throw new FileNotFoundException($"The game has no level file {name}.", name);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public static LevelData Load(int level) => LevelFile.Parse(Text(level), LevelFile.FileName(level));
}
