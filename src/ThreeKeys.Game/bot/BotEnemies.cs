using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Game.Traps.Fire;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Bot;

/// <summary>
/// How the bot meets the enemies' shots, as a careful player does: it outruns the zombies and the homing
/// shot (both slower than the character) and steps aside from a straight fireball it sees coming, a wizard's or a
/// turret's.
/// </summary>
public sealed class BotEnemies(OyunLevel hub, IReadOnlyList<FireShot> turretShots)
{
    /// <summary>A straight shot this far off the character's line, or nearer, is stepped away from.</summary>
    private const float DodgeWidth = 3.2f;
    private const float DodgeLookAhead = 26f;
    /// <summary>How near a fireball comes before it is stepped from: half a second away for a character walking at it.</summary>
    private const float FireballLookAhead = 10f;
    private const float SideStep = 3f;
    private const float BodyRadius = 1.2f;
    /// <summary>A homing shot this close is turned from.</summary>
    private const float HomingBerth = 9f;

    private object? _dodging;
    private int _dodgingThrow;
    private Vector3 _side;

    /// <summary>A direction out of the way of a shot coming at the character; null when none is.</summary>
    public Vector3? Dodge(Vector3 here, Func<Vector3, bool> safe, Func<Vector3, bool> open)
    {
        foreach (var shot in hub.World.FindGameObjectsWithTag("magicshot"))
        {
            if (shot.GetComponent<MagicShotFollow>() is not null)
            {
                var from = Flat(here - shot.transform.position);
                if (from.Length() < HomingBerth && from.LengthSquared() > 1e-4f && safe(here + Vector3.Normalize(from) * SideStep))
                    return Vector3.Normalize(from);
                continue;
            }
            if (shot.GetComponent<MagicShot>() is not { } straight) continue;
            if (Away(straight, straight.Throws, here, shot.transform.position, -shot.transform.up, DodgeLookAhead, safe, open, out var side)) return side;
        }
        return null;
    }

    /// <summary>
    /// A direction out of the way of a turret's fireball about to reach the character; null when none is. A turret
    /// fires a second apart, so only the one coming close is stepped from: the way on is walked in between.
    /// </summary>
    public Vector3? DodgeFireball(Vector3 here, Func<Vector3, bool> safe, Func<Vector3, bool> open)
    {
        for (var i = 0; i < turretShots.Count; i++)
        {
            var shot = turretShots[i];
            if (!shot.Flying || !InTheOpen(here, shot.transform.position, open)) continue;
            if (Away(shot, 0, here, shot.transform.position, shot.transform.forward, FireballLookAhead, safe, open, out var side)) return side;
        }
        return null;
    }

    /// <summary>
    /// Whether a straight shot at <paramref name="from"/> flying along <paramref name="forward"/> is coming at the
    /// character, and if so the way out of its line; <paramref name="side"/> is null when neither way is safe.
    /// </summary>
    private bool Away(object shot, int throwOf, Vector3 here, Vector3 from, Vector3 forward, float lookAhead, Func<Vector3, bool> safe, Func<Vector3, bool> open, out Vector3? side)
    {
        side = null;
        var heading = Flat(forward);
        if (heading.LengthSquared() < 1e-4f) return false;
        heading = Vector3.Normalize(heading);
        var toMe = Flat(here - from);
        var along = Vector3.Dot(toMe, heading);
        if (along < -1f || along > lookAhead) return false;
        var off = toMe - heading * along;
        if (off.Length() > DodgeWidth) return false;
        var aside = new Vector3(-heading.Z, 0f, heading.X);
        if (Vector3.Dot(off, aside) < 0f) aside = -aside;
        // The way chosen for a shot is kept while it comes, or the character would sway across its line; a pooled
        // wizard's shot thrown anew is a new shot.
        if (ReferenceEquals(shot, _dodging) && throwOf == _dodgingThrow && Vector3.Dot(_side, aside) < 0f) aside = -aside;
        // Never into lava or a pit, nor against a wall that would stop the step: the other way, or take the shot.
        var line = here - off;
        if (Aside(here, line, aside, safe, open)) side = aside;
        else if (Aside(here, line, -aside, safe, open)) side = -aside;
        _dodging = shot;
        _dodgingThrow = throwOf;
        _side = side ?? Vector3.Zero;
        return true;
    }

    /// <summary>No wall between the character and a shot (a turret aims through walls, but its shots stop at them).</summary>
    private static bool InTheOpen(Vector3 here, Vector3 shot, Func<Vector3, bool> open)
    {
        var between = Flat(shot - here);
        var steps = (int)MathF.Ceiling(between.Length());
        for (var i = 1; i < steps; i++)
            if (!open(here + between * ((float)i / steps))) return false;
        return true;
    }

    /// <summary>No lava or pit on the way aside, and room beside the shot's line for the whole body.</summary>
    private static bool Aside(Vector3 here, Vector3 line, Vector3 side, Func<Vector3, bool> safe, Func<Vector3, bool> open)
    {
        for (var step = 1; step <= 4; step++)
            if (!safe(here + side * (SideStep * step * 0.5f))) return false;
        return open(line + side * (DodgeWidth + BodyRadius * 0.8f));
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
