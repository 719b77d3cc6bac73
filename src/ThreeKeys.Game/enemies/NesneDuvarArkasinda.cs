using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Enemies;

/// <summary>
/// An object that grows into view and shows its children while its viewer is near or can see it, and
/// shrinks back and hides them once a wall comes between. Runs in the physics step.
/// </summary>
public sealed class NesneDuvarArkasinda : Component
{
    private const float SmallScale = 0.1f;
    private const float GrowRate = 3f;

    public float radius = 40f;
    public float angle = 360f;
    public LayerMask targetMask;
    public LayerMask obstructionMask;
    public bool canSeePlayer;
    private OyunLevel? OyunLevel;
    private GameObject? oyunLevel;
    private bool aktif;
    public float objeHedefMesafe;
    public float objeMaxMesafe = 12f;
    public GameObject? gorusAlaniOBje;
    public bool kuculmeAktif;
    public bool buyumeAktif;
    private float zaman;
    /// <summary>Height above the object's position that the line of sight runs at.</summary>
    public float eyeHeight;

    private readonly Collider[] _found = new Collider[1];

    /// <summary>Whether the children are shown.</summary>
    public bool Shown => aktif;

    protected override void Awake()
    {
        oyunLevel = FindWithTag("menu");
        OyunLevel = oyunLevel?.GetComponent<OyunLevel>();
        aktif = false;
        transform.localScale = new Vector3(SmallScale);
        SetChildren(false);
    }

    protected override void FixedUpdate()
    {
        if (gorusAlaniOBje is null) return;
        var step = Time.fixedDeltaTime;
        objeHedefMesafe = Vector3.Distance(gorusAlaniOBje.transform.position, transform.position);
        if (objeHedefMesafe < objeMaxMesafe)
        {
            kuculmeAktif = false;
            buyumeAktif = true;
            Appear(step);
            return;
        }

        switch (SightCheck.Look(transform, radius, angle, targetMask, obstructionMask, eyeHeight, OyunLevel, _found))
        {
            case Sight.Seen:
                canSeePlayer = true;
                kuculmeAktif = false;
                buyumeAktif = true;
                Appear(step);
                break;
            case Sight.Blocked:
                canSeePlayer = false;
                kuculmeAktif = true;
                buyumeAktif = false;
                Shrink(step);
                break;
            case Sight.NothingInReach or Sight.OutsideCone:
                canSeePlayer = false;
                break;
        }
    }

    private void Appear(float step)
    {
        // Growth may overshoot 1 by one step; the scale itself is capped.
        if (zaman <= 1f)
        {
            zaman += step * GrowRate;
            transform.localScale = new Vector3(MathF.Min(zaman, 1f));
        }
        if (!aktif) SetChildren(true);
        aktif = true;
    }

    private void Shrink(float step)
    {
        if (zaman >= SmallScale)
        {
            zaman -= step * GrowRate;
            transform.localScale = new Vector3(zaman);
        }
        if (transform.localScale.X > SmallScale) return;
        if (aktif)
        {
            SetChildren(false);
            transform.localScale = new Vector3(SmallScale);
        }
        aktif = false;
    }

    private void SetChildren(bool on)
    {
        var t = transform;
        for (var i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(on);
    }
}
