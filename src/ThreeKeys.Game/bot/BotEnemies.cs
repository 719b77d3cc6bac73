using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Bot;

/// <summary>
/// What the bot makes of the enemies, as a careful player reads them: where each one is that can still
/// notice or hurt (not one running back to its patrol, which ignores the player), how wide a berth it
/// wants, and whether one has noticed the character and is close enough that it had better back off.
/// </summary>
public sealed class BotEnemies
{
    /// <summary>Berth kept from an enemy that has not noticed the character: outside its hearing.</summary>
    public const float Berth = 10f;
    /// <summary>Berth kept from one that has: the zombie's reach and a little more.</summary>
    public const float ChasedBerth = 13f;
    /// <summary>Closer than this, a noticing zombie is run from.</summary>
    public const float FleeDistance = 16f;
    /// <summary>A wizard that has noticed the character shoots from further off.</summary>
    public const float WizardFleeDistance = 26f;
    /// <summary>A straight shot this far off the character's line, or nearer, is stepped away from.</summary>
    private const float DodgeWidth = 3.2f;
    private const float DodgeLookAhead = 26f;
    private const float SideStep = 3f;
    private const float HomingBerth = 9f;
    private const float RefreshSeconds = 0.25f;

    private readonly OyunLevel _hub;
    private readonly List<Enemy> _enemies = new();
    private readonly List<(Vector3 At, float Radius)> _threats = new();
    private float _sinceRefresh = RefreshSeconds;

    public BotEnemies(OyunLevel hub)
    {
        _hub = hub;
        foreach (var enemy in hub.zombieEnemy) Add(enemy);
        foreach (var enemy in hub.wizardEnemy) Add(enemy);
    }

    /// <summary>Enemies to steer round, with the berth each wants; refreshed a few times a second.</summary>
    public IReadOnlyList<(Vector3 At, float Radius)> Threats => _threats;

    /// <summary>The nearest enemy that has noticed the character and is close: run from it.</summary>
    public Vector3? Pursuer { get; private set; }

    /// <summary>True when the picture changed enough that the walk should be planned again.</summary>
    public bool Refresh(Vector3 here, float frameTime)
    {
        _sinceRefresh += frameTime;
        if (_sinceRefresh < RefreshSeconds) return false;
        _sinceRefresh = 0f;
        var had = _threats.Count > 0;
        _threats.Clear();
        Pursuer = null;
        var nearest = float.MaxValue;
        foreach (var enemy in _enemies)
        {
            if (!enemy.isActiveAndEnabled || enemy.bolgedeDegil || _hub.GameOver.gameOverZombieStop) continue;
            var at = enemy.transform.position;
            var distance = Flat(at - here).Length();
            var noticed = enemy.playerTespitEdildi;
            _threats.Add((at, noticed ? ChasedBerth : Berth));
            if (noticed && distance < (enemy.buyucuVeZombi ? WizardFleeDistance : FleeDistance) && distance < nearest)
            {
                nearest = distance;
                Pursuer = at;
            }
        }
        return had || _threats.Count > 0;
    }

    /// <summary>
    /// A sideways direction out of the line of a straight shot coming at the character, as a player steps
    /// aside from a fireball it sees coming; null when none is.
    /// </summary>
    public Vector3? Dodge(Vector3 here, Func<Vector3, bool> safe)
    {
        foreach (var shot in _hub.World.FindGameObjectsWithTag("magicshot"))
        {
            if (shot.GetComponent<MagicShotFollow>() is not null)
            {
                // A homing shot is slower than the character: turn from it when it comes close.
                var from = Flat(here - shot.transform.position);
                if (from.Length() < HomingBerth && safe(here + Vector3.Normalize(from) * SideStep)) return Vector3.Normalize(from);
                continue;
            }
            if (shot.GetComponent<MagicShot>() is null) continue;
            var heading = Flat(-shot.transform.up);
            if (heading.LengthSquared() < 1e-4f) continue;
            heading = Vector3.Normalize(heading);
            var toMe = Flat(here - shot.transform.position);
            var along = Vector3.Dot(toMe, heading);
            if (along < -1f || along > DodgeLookAhead) continue;
            var off = toMe - heading * along;
            if (off.Length() > DodgeWidth) continue;
            var side = new Vector3(-heading.Z, 0f, heading.X);
            if (Vector3.Dot(off, side) < 0f) side = -side;
            // Never into lava or a pit (a wall only stops the step): the other way, or take the shot.
            if (Aside(here, side, safe)) return side;
            if (Aside(here, -side, safe)) return -side;
            return null;
        }
        return null;
    }

    private static bool Aside(Vector3 here, Vector3 side, Func<Vector3, bool> fit)
    {
        for (var step = 1; step <= 4; step++)
            if (!fit(here + side * (SideStep * step * 0.5f))) return false;
        return true;
    }

    /// <summary>The nearest wizard that could still shoot within its reach, if any.</summary>
    public Vector3? NearestWizard(Vector3 here)
    {
        Vector3? found = null;
        var nearest = WizardFleeDistance;
        foreach (var enemy in _enemies)
        {
            if (!enemy.buyucuVeZombi || !enemy.isActiveAndEnabled || enemy.bolgedeDegil) continue;
            var distance = Flat(enemy.transform.position - here).Length();
            if (distance >= nearest) continue;
            nearest = distance;
            found = enemy.transform.position;
        }
        return found;
    }

    private void Add(GameObject enemy)
    {
        if (enemy.GetComponent<Enemy>() is { } brain) _enemies.Add(brain);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
