/*
 * After the frame's updates, moves this component's transform to the point the current view
 * follows and resizes its first child to suit. Start looks up both targets by tag and reads the
 * two view flags once, so a view changed later must also be written to tps and fps for LateUpdate
 * to follow it.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Player;

/// <summary>Keeps a small follower over the character (third person) or at the first-person guide point.</summary>
public sealed class KameraTakip : Component
{
    private static readonly Vector3 FirstPersonScale = new(0.15f, 0.15f, 0.3f);
    private static readonly Vector3 ThirdPersonScale = new(3f, 3f, 8f);
    private static readonly Vector3 ThirdPersonOffset = new(0f, 1.5f, 0.3f);

    private Transform? Karakter;
    private Transform? fpsNavmesh;
    public float yukseklik = 20f;
    public int tps;
    public int fps;
    public bool minimapAktif;

    protected override void Start()
    {
        Karakter = FindWithTag("Player")?.transform;
        fpsNavmesh = FindWithTag("navmeshpos")?.transform;
        tps = PlayerPrefs.GetInt(PrefKeys.TpsKayit);
        fps = PlayerPrefs.GetInt(PrefKeys.FpsKayit);
    }

    protected override void LateUpdate()
    {
        if (minimapAktif || transform.childCount == 0) return;
        var follower = transform.GetChild(0);
        // First person is tested first, so it wins if both flags are 1. A missing target skips its
        // branch.
        if (fps == 1 && fpsNavmesh is not null)
        {
            transform.position = fpsNavmesh.position;
            follower.localScale = FirstPersonScale;
            follower.localPosition = Vector3.Zero;
        }
        else if (tps == 1 && Karakter is not null)
        {
            transform.position = Karakter.position + new Vector3(0f, yukseklik, 0f);
            follower.localScale = ThirdPersonScale;
            follower.localPosition = ThirdPersonOffset;
        }
    }
}
