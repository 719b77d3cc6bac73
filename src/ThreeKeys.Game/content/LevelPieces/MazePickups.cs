using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.LevelPieces;

/// <summary>
/// The keys' pickups and their placement tables, and a pickup on every coin of a maze as it is built. The tables are
/// copied: the level tables are shared by every world of the process.
/// </summary>
internal static class MazePickups
{
    public static void Build(OyunLevel hub, DoorKeyPos placement, KapiAnahtarPos second, LevelTables tables)
    {
        var keys = new GameObject[3];
        var doors = new GameObject[3];
        for (var n = 1; n <= 3; n++)
        {
            var key = LevelObjects.Key(hub, n)!;
            var pickup = key.AddComponent<Key>();
            pickup.OyunLevel = hub;
            pickup.secilen = n;
            key.SetActive(false);
            keys[n - 1] = key;
            doors[n - 1] = LevelObjects.Door(hub, n)!;
        }

        var raised = Lifted(tables.KeyPositions);
        placement.Keys = keys;
        placement.Doors = doors;
        placement.StartDoor = LevelObjects.Door(hub, LevelObjects.StartDoor);
        (placement.StartDoorPos, placement.StartDoorRot) = ([.. tables.StartDoorPositions], [.. tables.StartDoorRotations]);
        (placement.Key_1, placement.Key_2, placement.Key_3) = (raised[0], raised[1], raised[2]);
        (placement.Door_1, placement.Door_2, placement.Door_3) = ([.. tables.DoorPositions[0]], [.. tables.DoorPositions[1]], [.. tables.DoorPositions[2]]);
        (placement.DoorRot_1, placement.DoorRot_2, placement.DoorRot_3) = ([.. tables.DoorRotations[0]], [.. tables.DoorRotations[1]], [.. tables.DoorRotations[2]]);

        second.Kapilar = doors;
        second.anahtarlar = keys;
        (second.anahtarPos1, second.anahtarPos2, second.anahtarPos3) = (raised[0], raised[1], raised[2]);
        (second.KapiCikisPos1, second.KapiCikisPos2, second.KapiCikisPos3) = (placement.Door_1, placement.Door_2, placement.Door_3);
        (second.KapiRotasyon1, second.KapiRotasyon2, second.KapiRotasyon3) = (placement.DoorRot_1, placement.DoorRot_2, placement.DoorRot_3);
    }

    /// <summary>A pickup on every coin of a maze just built.</summary>
    public static void Coins(OyunLevel hub, GameObject maze)
    {
        if (maze.transform.Find(MazeHelpers.CoinsName) is not { } coins) return;
        for (var c = 0; c < coins.childCount; c++) coins.GetChild(c).gameObject.AddComponent<Coin>().OyunLevel = hub;
    }

    /// <summary>Key positions at the height the keys float above the floor.</summary>
    private static System.Numerics.Vector3[][] Lifted(System.Numerics.Vector3[][] positions)
    {
        var lifted = new System.Numerics.Vector3[positions.Length][];
        for (var n = 0; n < positions.Length; n++)
        {
            lifted[n] = new System.Numerics.Vector3[positions[n].Length];
            for (var level = 0; level < positions[n].Length; level++)
                lifted[n][level] = positions[n][level] with { Y = positions[n][level].Y + KeysAndDoors.KeyHeight };
        }
        return lifted;
    }
}
