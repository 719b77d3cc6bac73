using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Fire;

/// <summary>Turns the turret's head every frame so its forward axis points at the target, seen or not.</summary>
public sealed class AtesEtTuzakOyuncuyaBak : Component
{
    public const string PlayerTag = "Player";

    public GameObject? Target;

    protected override void Start() => Target ??= FindWithTag(PlayerTag);

    protected override void Update()
    {
        if (Target is null) return;
        transform.LookAt(Target.transform.position);
    }
}
