using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Fire;

/// <summary>
/// Shots made once and sent out again and again, so firing allocates nothing. A resting shot stays in the world,
/// hidden and harmless at the pool's own place; a launch with every shot out is skipped.
/// </summary>
public sealed class ShotPool : Component
{
    private readonly List<FireShot> _shots = new();

    public int Count => _shots.Count;

    public int Flying
    {
        get
        {
            var flying = 0;
            for (var i = 0; i < _shots.Count; i++)
                if (_shots[i].Flying) flying++;
            return flying;
        }
    }

    public void Add(FireShot shot)
    {
        shot.transform.SetParent(transform, worldPositionStays: false);
        shot.Pool = this;
        shot.Rest();
        _shots.Add(shot);
    }

    /// <summary>Sends out a resting shot from a world placement; null when all are out.</summary>
    public FireShot? Launch(Vector3 position, Quaternion rotation)
    {
        for (var i = 0; i < _shots.Count; i++)
        {
            var shot = _shots[i];
            if (shot.Flying) continue;
            shot.transform.SetPositionAndRotation(position, rotation);
            shot.Fly();
            return shot;
        }
        return null;
    }
}
