using System.Collections;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Enemies;

/// <summary>
/// An enemy's eyes: five times a second of game time it looks for the player and tells its
/// <see cref="Enemy"/> whether the player is in view. Seeing the player while the enemy runs back to its
/// patrol does not count; losing the player behind a wall clears the flag; out of reach or out of the
/// cone the enemy's flag stays as it was.
/// </summary>
public sealed class FieldOfView : Component
{
    public const float CheckSeconds = 0.2f;
    private static readonly WaitForSeconds Pause = new(CheckSeconds);

    private Enemy? Enemy;
    public float radius = 40f;
    public float angle = 120f;
    public LayerMask targetMask;
    public LayerMask obstructionMask;
    public bool canSeePlayer;
    /// <summary>Height above the object's feet that the line of sight runs at.</summary>
    public float eyeHeight = 3.5f;
    private OyunLevel? OyunLevel;
    private GameObject? oyunLevel;

    private readonly Collider[] _found = new Collider[1];

    protected override void Awake()
    {
        oyunLevel = FindWithTag("menu");
        OyunLevel = oyunLevel?.GetComponent<OyunLevel>();
        Enemy = GetComponent<Enemy>();
    }

    // Started on every enable, so an enemy switched off and on again keeps looking.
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
        switch (SightCheck.Look(transform, radius, angle, targetMask, obstructionMask, eyeHeight, OyunLevel, _found))
        {
            case Sight.NothingInReach or Sight.OutsideCone:
                canSeePlayer = false;
                break;
            case Sight.Seen:
                canSeePlayer = true;
                if (Enemy is not null) Enemy.playerGorusAlaninda = !Enemy.bolgedeDegil;
                break;
            case Sight.Blocked:
                canSeePlayer = false;
                if (Enemy is not null) Enemy.playerGorusAlaninda = false;
                break;
        }
    }
}
