using ThreeKeys.Game.Enemies;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Fire;

/// <summary>Turns the turret's head so its forward axis points at the target, while the turret's eyes see the player.</summary>
public sealed class AtesEtTuzakOyuncuyaBak : Component
{
    public const string PlayerTag = "Player";

    public GameObject? Target;
    private AtesEtTuzakScript? AtesEtTuzakScript;

    protected override void Start()
    {
        AtesEtTuzakScript = TurretEyes.Of(this);
        Target ??= FindWithTag(PlayerTag);
    }

    protected override void Update()
    {
        if (Target is null || AtesEtTuzakScript is not { canSeePlayer: true }) return;
        transform.LookAt(Target.transform.position);
    }
}

/// <summary>Finds the sight check of the turret a part belongs to.</summary>
internal static class TurretEyes
{
    public static AtesEtTuzakScript? Of(Component part) =>
        part.GetComponentInParent<AtesEtTuzak>()?.GetComponent<AtesEtTuzakScript>();
}
