using System.Numerics;
using ThreeKeys.Game.Traps.Spikes;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Rotating;

/// <summary>
/// Turns itself over when the player walks into its volume: about its own z (0) or x (2) on the first entry and
/// left so, or about y (1) half a turn on odd entries and back on even ones. Angles are taken from the pose it
/// was placed in, so a trap set facing any way turns over where it lies.
/// </summary>
public sealed class TuzakDondur : Component
{
    public float zyx;
    private float arttir;

    private Quaternion _placed = Quaternion.Identity;

    /// <summary>Player entries counted since the last reset.</summary>
    public float Count => arttir;

    protected override void Awake() => _placed = transform.localRotation;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!SpikeSensor.IsPlayer(other)) return;
        arttir += 1f;
        // The turn so far as a quaternion whose x, y and z parts stand in as angles: from the placed pose they are
        // 0 for every axis not being turned.
        var q = Quaternion.Inverse(_placed) * transform.localRotation;
        Vector3? angles = null;
        if (zyx == 0f)
        {
            if (arttir == 1f) angles = new Vector3(q.X, q.Y, 180f);
            else if (arttir == 2f) { angles = new Vector3(q.X, q.Y, -180f); arttir = 0f; }
        }
        else if (zyx == 1f)
        {
            if (arttir == 1f) angles = new Vector3(q.X, 180f, q.Z);
            else if (arttir == 2f) { angles = new Vector3(q.X, 0f, q.Z); arttir = 0f; }
        }
        else if (zyx == 2f && arttir is 1f or 2f)
        {
            angles = new Vector3(180f, q.Y, q.Z);
            if (arttir == 2f) arttir = 0f;
        }
        if (angles is { } euler) transform.localRotation = _placed * Rotations.Euler(euler);
    }
}
