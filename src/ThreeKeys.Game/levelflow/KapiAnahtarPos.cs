/*
 * Moves the three doors and three keys to stored places for the current level. ObjePos does it in
 * one call, and only while that level's maze is switched on. Two hub indices are in play:
 * seviyeyeEsit picks the maze to test, bolumCagir picks the table entry.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>A second placement table for the doors and keys, by the level played; for the scene to call.</summary>
public sealed class KapiAnahtarPos : Component
{
    // Level geometry root child 0: the mazes, child j the maze of level j.
    private const int MazeContainer = 0;

    public OyunLevel OyunLevel = null!;
    public GameObject[] Kapilar = Array.Empty<GameObject>();
    public GameObject[] anahtarlar = Array.Empty<GameObject>();
    /// <summary>
    /// One array per door, indexed by bolumCagir; the rotation and key arrays are laid out the same
    /// way, and a missing entry throws.
    /// </summary>
    public Vector3[] KapiCikisPos1 = Array.Empty<Vector3>();
    public Vector3[] KapiCikisPos2 = Array.Empty<Vector3>();
    public Vector3[] KapiCikisPos3 = Array.Empty<Vector3>();
    public Quaternion[] KapiRotasyon1 = Array.Empty<Quaternion>();
    public Quaternion[] KapiRotasyon2 = Array.Empty<Quaternion>();
    public Quaternion[] KapiRotasyon3 = Array.Empty<Quaternion>();
    public Vector3[] anahtarPos1 = Array.Empty<Vector3>();
    public Vector3[] anahtarPos2 = Array.Empty<Vector3>();
    public Vector3[] anahtarPos3 = Array.Empty<Vector3>();

    public void ObjePos()
    {
        var maze = ChildPath.Object(OyunLevel.mazesGrp?.transform, [MazeContainer, OyunLevel.seviyeyeEsit]);
        // A missing maze and one switched off both leave doors and keys where they are.
        if (maze is not { activeSelf: true }) return;
        var b = OyunLevel.bolumCagir;
        Kapi(0, KapiCikisPos1[b], KapiRotasyon1[b]);
        Kapi(1, KapiCikisPos2[b], KapiRotasyon2[b]);
        Kapi(2, KapiCikisPos3[b], KapiRotasyon3[b]);
        anahtarlar[0].transform.localPosition = anahtarPos1[b];
        anahtarlar[1].transform.localPosition = anahtarPos2[b];
        anahtarlar[2].transform.localPosition = anahtarPos3[b];
    }

    private void Kapi(int i, Vector3 localPosition, Quaternion worldRotation)
    {
        // The position is relative to the parent but the rotation is in world space, so a turned
        // parent does not change the facing given here.
        Kapilar[i].transform.localPosition = localPosition;
        Kapilar[i].transform.rotation = worldRotation;
    }
}
