using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>
/// The end-of-level camera. Switched on at the finish, it stands a few units out from the character, back
/// along the way it came through the last door (clear of the leaf, which swings out), or else on the side
/// with the most room; it looks at the character and turns it to face the lens. The first-person arms are
/// put away, so that view too watches the character cheer instead of looking out through its head.
/// </summary>
public sealed class FinishView : Component
{
    public const float Distance = 8f;
    public const float Height = 4.5f;
    public const float LookHeight = 3.2f;
    /// <summary>Kept between the lens and the wall behind it.</summary>
    private const float Clearance = 0.8f;
    private static readonly int[] FirstPersonModel = [1, 0, 0, 0];

    protected override void OnEnable()
    {
        var hub = FindWithTag(Content.GameScene.HubTag)?.GetComponent<OyunLevel>();
        if (hub?.MyPlayer is not { } player) return;
        var body = player.transform;
        var chest = body.position + new Vector3(0f, LookHeight, 0f);
        var through = LevelObjects.Passage(hub, 3)?.transform.forward ?? body.forward;
        var back = Vector3.Normalize(-through with { Y = 0f });
        var side = new Vector3(back.Z, 0f, -back.X);
        var way = back;
        var room = -1f;
        foreach (var candidate in (ReadOnlySpan<Vector3>)[back, side, -side, -back])
        {
            var free = Physics.Raycast(chest, candidate, out var hit, Distance + Clearance, hub.MyCamera.layerMask, QueryTriggerInteraction.Ignore)
                ? hit.distance
                : Distance + Clearance;
            if (free <= room) continue;
            (way, room) = (candidate, free);
            if (free >= Distance + Clearance) break;
        }
        transform.position = chest + way * MathF.Max(room - Clearance, 1.5f) + new Vector3(0f, Height - LookHeight, 0f);
        transform.LookAt(chest);
        body.rotation = Rotations.LookRotation(way);
        ChildPath.Object(hub.Settings.player?.transform, FirstPersonModel)?.SetActive(false);
    }
}
