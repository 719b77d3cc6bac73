using ThreeKeys.Game.Enemies;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Fire;

/// <summary>Turns the turret's head every frame so its forward axis points at the target, seen or not.</summary>
public sealed class AtesEtTuzakOyuncuyaBak : Component
{
    public const string PlayerTag = "Player";

    public GameObject? Target;
    private AtesEtTuzakScript? AtesEtTuzakScript;
    private GameObject? atesEtTuzak;

    protected override void Start()
    {
        AtesEtTuzakScript = TurretEyes.Of(this);
        atesEtTuzak = AtesEtTuzakScript?.gameObject;
        Target ??= FindWithTag(PlayerTag);
    }

    protected override void Update()
    {
        if (Target is null) return;
        transform.LookAt(Target.transform.position);
    }
}

/// <summary>Finds the sight check of the turret a part belongs to.</summary>
internal static class TurretEyes
{
    public static AtesEtTuzakScript? Of(Component part) =>
        part.GetComponentInParent<AtesEtTuzak>()?.GetComponent<AtesEtTuzakScript>();
}
