using System.Numerics;
using ThreeKeys.Game.Player;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Visibility;

/// <summary>
/// While the player stands, makes it a child of the ground under it, so a moving platform carries it and a
/// jump just after leaving one is still allowed; in the air it belongs to no parent. Trigger volumes are
/// not ground, and a loose body (a dropping plank, a crate) is never made its parent: removing one would
/// take the player with it.
/// </summary>
public sealed class RaycastParent : Component
{
    public GameObject? player;
    public MyPlayer? MyPlayer;
    public LayerMask layerMask = LayerMask.Everything;

    protected override void FixedUpdate()
    {
        if (player is null || MyPlayer is null) return;
        if (MyPlayer.isGrounded)
        {
            if (!Physics.Raycast(transform.position, -transform.up, out var hit, float.PositiveInfinity, layerMask, QueryTriggerInteraction.Ignore))
                return;
            MyPlayer.ziplamakurtarAktif = true;
            var ground = hit.rigidbody is { isKinematic: false } ? null : hit.transform;
            if (player.transform.parent != ground) player.transform.SetParent(ground, worldPositionStays: true);
        }
        else if (player.transform.parent is not null) player.transform.SetParent(null, worldPositionStays: true);
    }
}
