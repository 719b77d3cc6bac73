using System.Collections;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Enemies;

/// <summary>The fire turret's eyes: five times a second of game time, whether it can see the player.</summary>
public sealed class AtesEtTuzakScript : Component
{
    private static readonly WaitForSeconds Pause = new(FieldOfView.CheckSeconds);

    public float radius = 30f;
    public float angle = 90f;
    public LayerMask targetMask;
    public LayerMask obstructionMask;
    public bool canSeePlayer;
    /// <summary>Height above the object's position that the line of sight runs at.</summary>
    public float eyeHeight;
    private OyunLevel? OyunLevel;
    private GameObject? oyunLevel;

    private readonly Collider[] _found = new Collider[1];

    protected override void Awake()
    {
        oyunLevel = FindWithTag("menu");
        OyunLevel = oyunLevel?.GetComponent<OyunLevel>();
    }

    protected override void OnEnable() => StartCoroutine(FOVRoutine());

    private IEnumerator FOVRoutine()
    {
        while (true)
        {
            yield return Pause;
            FieldOfViewCheck();
        }
    }

    public void FieldOfViewCheck()
    {
        var sight = SightCheck.Look(transform, radius, angle, targetMask, obstructionMask, eyeHeight, OyunLevel, _found);
        if (sight != Sight.Frozen) canSeePlayer = sight == Sight.Seen;
    }
}
