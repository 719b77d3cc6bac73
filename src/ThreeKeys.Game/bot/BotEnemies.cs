using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Bot;

/// <summary>
/// How the bot meets the enemies' shots, as a careful player does: it outruns the zombies and the homing
/// shot (both slower than the character) and steps aside from a straight fireball it sees coming.
/// </summary>
public sealed class BotEnemies(OyunLevel hub)
{
    /// <summary>A straight shot this far off the character's line, or nearer, is stepped away from.</summary>
    private const float DodgeWidth = 3.2f;
    private const float DodgeLookAhead = 26f;
    private const float SideStep = 3f;
    /// <summary>A homing shot this close is turned from.</summary>
    private const float HomingBerth = 9f;

    /// <summary>A direction out of the way of a shot coming at the character; null when none is.</summary>
    public Vector3? Dodge(Vector3 here, Func<Vector3, bool> safe)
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

    private static bool Aside(Vector3 here, Vector3 side, Func<Vector3, bool> safe)
    {
        for (var step = 1; step <= 4; step++)
            if (!safe(here + side * (SideStep * step * 0.5f))) return false;
        return true;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
