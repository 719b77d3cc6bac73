using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Player;

/// <summary>On a maze: when the maze is shown, the character stands at its start, facing the way out.</summary>
public sealed class SpawnPoint : Component
{
    public OyunLevel OyunLevel = null!;
    /// <summary>Start position in the maze's space.</summary>
    public Vector3 start;
    /// <summary>Heading of the way out of the start room, in degrees.</summary>
    public float yaw;

    protected override void OnEnable()
    {
        var player = OyunLevel.MyPlayer;
        player.controller.enabled = false;
        player.transform.SetParent(null);
        player.transform.position = transform.TransformPoint(start);
        player.transform.eulerAngles = new Vector3(0f, yaw, 0f);
        player.velocity = Vector3.Zero;
        player.currentSpeed = 0f;
        player.karakterColliderAktif = true;
        OyunLevel.MyCamera.Face(yaw);
    }
}
