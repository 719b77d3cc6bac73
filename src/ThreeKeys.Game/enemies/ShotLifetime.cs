using ThreeKeys.Platform;

namespace ThreeKeys.Game.Enemies;

/// <summary>
/// Removes a shot or hit object that found no one: after its lifetime in game time, or as soon as its
/// moving part runs into a wall of the maze or was taken by the player.
/// </summary>
public sealed class ShotLifetime : Component
{
    public float lifetime = 3f;
    /// <summary>The part that flies; its centre touching the wall layers ends the shot.</summary>
    public Transform? flier;
    public LayerMask wallMask;
    public float wallRadius = 0.3f;

    private float _age;

    protected override void Update()
    {
        _age += Time.deltaTime;
        if (_age >= lifetime || flier is { IsDestroyed: true }) Destroy(gameObject);
        else if (flier is not null && wallMask.value != 0 && Physics.CheckSphere(flier.position, wallRadius, wallMask)) Destroy(gameObject);
    }
}
