using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>Puts the level's hidden chest in place, or leaves it out once it has been found.</summary>
public sealed class SandikPozisyon : Component
{
    public OyunLevel OyunLevel = null!;
    public GameObject[] sandiklar = Array.Empty<GameObject>();
    public Vector3[] sandik_0 = Array.Empty<Vector3>();
    public Quaternion[] rotasyon_Sandik_0 = Array.Empty<Quaternion>();

    public void SandikPozisyonlari()
    {
        var b = OyunLevel.bolumCagir;
        var chest = sandiklar[0];
        if (OyunLevel.gizliSandik[b] != 0)
        {
            chest.SetActive(false);
            return;
        }
        chest.transform.localPosition = sandik_0[b];
        chest.transform.rotation = rotasyon_Sandik_0[b];
        chest.SetActive(true);
    }
}
