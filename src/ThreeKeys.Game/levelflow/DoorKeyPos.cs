/*
 * Moves one shared set of doors and keys to the spots stored for the current level, so mazes need
 * no copies of their own. BolumAc calls DoorPosRot and KeyPos while opening a level, after setting
 * seviyeyeEsit, which both use as the index into the per-level arrays.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>Places the shared doors and keys where the level shown has them.</summary>
public sealed class DoorKeyPos : Component
{
    public OyunLevel OyunLevel = null!;
    public GameObject[] Keys = Array.Empty<GameObject>();
    /// <summary>
    /// Indexed by level number from 0, so each position or rotation array needs an entry for every
    /// level that can open; a shorter one throws.
    /// </summary>
    public Vector3[] Key_1 = Array.Empty<Vector3>();
    public Vector3[] Key_2 = Array.Empty<Vector3>();
    public Vector3[] Key_3 = Array.Empty<Vector3>();
    public GameObject[] Doors = Array.Empty<GameObject>();
    public Vector3[] Door_1 = Array.Empty<Vector3>();
    public Vector3[] Door_2 = Array.Empty<Vector3>();
    public Vector3[] Door_3 = Array.Empty<Vector3>();
    public Quaternion[] DoorRot_1 = Array.Empty<Quaternion>();
    public Quaternion[] DoorRot_2 = Array.Empty<Quaternion>();
    public Quaternion[] DoorRot_3 = Array.Empty<Quaternion>();
    /// <summary>The start door, shared by every level like the exit doors.</summary>
    public GameObject? StartDoor;
    public Vector3[] StartDoorPos = Array.Empty<Vector3>();
    public Quaternion[] StartDoorRot = Array.Empty<Quaternion>();

    public void DoorPosRot()
    {
        var level = OyunLevel.seviyeyeEsit;
        Place(Doors[0], Door_1[level], DoorRot_1[level]);
        Place(Doors[1], Door_2[level], DoorRot_2[level]);
        Place(Doors[2], Door_3[level], DoorRot_3[level]);
        // Without a start door its two arrays are never read and may stay empty.
        if (StartDoor is not null) Place(StartDoor, StartDoorPos[level], StartDoorRot[level]);
    }

    public void KeyPos()
    {
        var level = OyunLevel.seviyeyeEsit;
        // Keys counts from 0 but KeyPosition from 1: Keys[0] gets Key_1[level]. Rotation stays
        // untouched.
        for (var n = 1; n <= 3; n++) Keys[n - 1].transform.localPosition = KeyPosition(n, level);
    }

    /// <summary>Where key 1, 2 or 3 lies in a level.</summary>
    public Vector3 KeyPosition(int n, int level) => n switch
    {
        1 => Key_1[level],
        2 => Key_2[level],
        _ => Key_3[level],
    };

    private static void Place(GameObject door, Vector3 localPosition, Quaternion worldRotation)
    {
        // Position is relative to the door's parent, rotation is in world space; stored values
        // must match.
        door.transform.localPosition = localPosition;
        door.transform.rotation = worldRotation;
    }
}
