using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Traps.Fire;

/// <summary>
/// The turret's muzzle: its clock runs every physics step, and past a second it launches a fireball from its own
/// position and rotation, with a roar, and starts again. It fires whether or not the turret's eyes see the player;
/// walls stop the fireballs.
/// </summary>
public sealed class AtesEtFirlat : Component
{
    public const float Interval = 1f;

    public float firlatmaSuresi;
    public ShotPool? firlatilanObje;
    private AudioSource? _roar;

    protected override void Start() => _roar = GetComponent<AudioSource>();

    protected override void FixedUpdate()
    {
        firlatmaSuresi += Time.fixedDeltaTime;
        if (firlatmaSuresi <= Interval) return;
        if (firlatilanObje?.Launch(transform.position, transform.rotation) is not null) _roar?.Play();
        firlatmaSuresi = 0f;
    }
}
