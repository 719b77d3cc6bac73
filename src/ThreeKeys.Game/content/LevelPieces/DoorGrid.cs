using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.LevelPieces;

/// <summary>Counts an exit door's cell walkable once its leaf swings open; its animation calls it.</summary>
internal sealed class DoorGrid : Component
{
    public OyunLevel OyunLevel = null!;
    public LevelTables Tables = null!;
    /// <summary>Exit door 1, 2 or 3.</summary>
    public int door = 1;

    public void KapiAcildi()
    {
        var level = OyunLevel.seviyeyeEsit;
        if ((uint)level >= (uint)Tables.Levels.Count) return;
        if (Navigation.GetGrid(OyunLevel.agentTypeId[level]) is { } grid) MazeNavigation.SetDoorOpen(grid, Tables.Levels[level], door, open: true);
    }
}
