using ThreeKeys.Game.Enemies;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Fire;

/// <summary>
/// The turret's muzzle: its clock runs every physics step, and past a second it launches a fireball from its own
/// position and rotation and starts again, while the turret's eyes see the player.
/// </summary>
public sealed class AtesEtFirlat : Component
{
    public const float Interval = 1f;

    public float firlatmaSuresi;
    public ShotPool? firlatilanObje;
    private AtesEtTuzakScript? AtesEtTuzakScript;

    protected override void Start() => AtesEtTuzakScript = TurretEyes.Of(this);

    protected override void FixedUpdate()
    {
        firlatmaSuresi += Time.fixedDeltaTime;
        if (firlatmaSuresi <= Interval || AtesEtTuzakScript is not { canSeePlayer: true }) return;
        firlatilanObje?.Launch(transform.position, transform.rotation);
        firlatmaSuresi = 0f;
    }
}
