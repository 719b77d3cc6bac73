using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.MazeFiles;

/// <summary>
/// Builds the levels of the game from their numbers alone: the same number always gives the same level.
/// Level 0 is a small tutorial maze; levels 1 to 40 grow in size, traps, enemies and kinds of ground.
/// </summary>
public static class LevelGenerator
{
    public const int FirstLevel = LevelDifficulty.Tutorial;
    public const int LastLevel = LevelDifficulty.LastLevel;

    /// <summary>Extra time on top of the walk at a player's pace: a share of it and a few seconds.</summary>
    private const float LimitShare = 1.3f;
    private const int LimitSeconds = 10;
    private const int TutorialSeconds = 30;
    private const int Attempts = 200;

    public static LevelData Generate(int level)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, FirstLevel);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(level, LastLevel);
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            // A layout that cannot take its stages, keys or traps is dropped for the next seed.
            var random = new SeededRandom(level * 1000 + attempt);
            var draft = new MazeDraft(level, LevelDifficulty.RoomsPerSide(level));
            if (!MazeCarver.Carve(draft, random)) continue;
            MazeDressing.PlaceCheckpoints(draft);
            MazeDressing.LayGround(draft, random);
            if (!MazeDressing.PlaceHoles(draft, random)) continue;
            if (!TrapLayout.Place(draft, random)) continue;
            MazeDressing.PlaceCoins(draft, random);
            PatrolLayout.Place(draft, random);
            var data = draft.ToLevel(Limits(draft));
            if (LevelChecker.Check(data).Count == 0) return data;
        }
        throw new InvalidOperationException($"No sound layout found for level {level} in {Attempts} attempts.");
    }

    /// <summary>Every level, tutorial first.</summary>
    public static IEnumerable<LevelData> GenerateAll()
    {
        for (var level = FirstLevel; level <= LastLevel; level++) yield return Generate(level);
    }

    private static StageLimits Limits(MazeDraft draft)
    {
        var paths = new LevelPaths(draft.ToLevel(new StageLimits(1, 1, 1)));
        var limits = new int[3];
        for (var stage = 1; stage <= 3; stage++)
        {
            var walk = paths.StageWalkingTime(stage) ?? 0f;
            var atPace = MathF.Ceiling(walk / LevelChecker.PaceShare);
            var seconds = (int)MathF.Ceiling(atPace * LimitShare) + LimitSeconds;
            if (draft.Level == LevelDifficulty.Tutorial) seconds += TutorialSeconds;
            limits[stage - 1] = (seconds + 4) / 5 * 5;
        }
        return new StageLimits(limits[0], limits[1], limits[2]);
    }
}
