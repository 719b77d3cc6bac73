using System.Numerics;
using ThreeKeys.Game.MazeFiles;

namespace ThreeKeys.Game.Content.Mazes;

/// <summary>
/// Per-level placements read from the level files, indexed by level number: where the shared keys,
/// doors and chest go, the enemies' patrol points and the three stage limits.
/// </summary>
public sealed class LevelTables
{
    private LevelTables(IReadOnlyList<LevelData> levels)
    {
        var count = levels.Count;
        Levels = levels;
        KeyPositions = new Vector3[3][];
        DoorPositions = new Vector3[3][];
        DoorRotations = new Quaternion[3][];
        for (var n = 0; n < 3; n++)
        {
            KeyPositions[n] = new Vector3[count];
            DoorPositions[n] = new Vector3[count];
            DoorRotations[n] = new Quaternion[count];
        }
        StartDoorPositions = new Vector3[count];
        StartDoorRotations = new Quaternion[count];
        SpawnPositions = new Vector3[count];
        ChestPositions = new Vector3[count];
        StageLimits = new float[3][];
        for (var s = 0; s < 3; s++) StageLimits[s] = new float[count];

        for (var level = 0; level < count; level++)
        {
            var data = levels[level];
            for (var n = 0; n < 3; n++)
            {
                KeyPositions[n][level] = data.CellCentre(data.Key(n + 1));
                DoorPositions[n][level] = data.CellCentre(data.Door(n + 1));
                DoorRotations[n][level] = data.DoorFacing(n + 1).Rotation();
            }
            StartDoorPositions[level] = data.CellCentre(data.StartDoor);
            StartDoorRotations[level] = data.StartDoorFacing.Rotation();
            SpawnPositions[level] = data.CellCentre(data.Spawn);
            ChestPositions[level] = data.CellCentre(data.Chest);
            StageLimits[0][level] = data.Limits.Stage1;
            StageLimits[1][level] = data.Limits.Stage2;
            StageLimits[2][level] = data.Limits.Stage3;
        }
    }

    public IReadOnlyList<LevelData> Levels { get; }
    /// <summary>[key 0..2][level]: local position of keys 1–3.</summary>
    public Vector3[][] KeyPositions { get; }
    /// <summary>[door 0..2][level]: local position of exit doors 1–3.</summary>
    public Vector3[][] DoorPositions { get; }
    /// <summary>[door 0..2][level]: rotation of exit doors 1–3.</summary>
    public Quaternion[][] DoorRotations { get; }
    public Vector3[] StartDoorPositions { get; }
    public Quaternion[] StartDoorRotations { get; }
    /// <summary>Where the character stands when a level opens.</summary>
    public Vector3[] SpawnPositions { get; }
    public Vector3[] ChestPositions { get; }
    /// <summary>[stage 0..2][level]: seconds allowed for the stage.</summary>
    public float[][] StageLimits { get; }

    private static readonly Lazy<LevelTables> Shipped = new(() =>
    {
        var levels = new LevelData[LevelLibrary.Count];
        for (var i = 0; i < levels.Length; i++) levels[i] = LevelLibrary.Load(i);
        return new LevelTables(levels);
    });

    /// <summary>The tables of the shipped level files, read once per run.</summary>
    public static LevelTables Load() => Shipped.Value;
}
