using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Enemies;

/// <summary>
/// Removes a shot or hit object that found no one: after its lifetime in game time, or as soon as its
/// moving part runs into a wall of the maze or was taken by the player. A pooled shot is switched off for its
/// next throw instead.
/// </summary>
public sealed class ShotLifetime : Component, IPooledCopy
{
    public float lifetime = 3f;
    /// <summary>The part that flies; its centre touching the wall layers ends the shot.</summary>
    public Transform? flier;
    public LayerMask wallMask;
    public float wallRadius = 0.3f;

    private float _age;

    public bool putAway { get; set; }

    public void Restart() => _age = 0f;

    /// <summary>A shot, or a part of one, that met the player is used up: put back in its pool, or destroyed.</summary>
    public static void UseUp(GameObject part)
    {
        if (part.GetComponentInParent<ShotLifetime>() is { putAway: true } pooled) pooled.End();
        else part.World.Destroy(part);
    }

    protected override void Update()
    {
        _age += Time.deltaTime;
        if (_age >= lifetime || flier is { IsDestroyed: true }) End();
        else if (flier is not null && wallMask.value != 0 && Physics.CheckSphere(flier.position, wallRadius, wallMask)) End();
    }

    private void End()
    {
        if (putAway) gameObject.SetActive(false);
        else Destroy(gameObject);
    }
}
