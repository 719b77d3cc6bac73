using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Missions;

/// <summary>
/// The wheel's pointer: ticks each time a peg passes it. The pegs sit between the sectors, so a peg has
/// passed whenever the sector under the pointer changes.
/// </summary>
public sealed class CarkCollider : Component
{
    public const int TickSound = 20;

    public OyunLevel OyunLevel = null!;
    /// <summary>The wheel face the pegs turn with.</summary>
    public Transform? Circle;

    private readonly Vector3[] _sectors = new Vector3[Cark.SectorCount];
    private int _under = -1;

    protected override void Awake()
    {
        for (var k = 0; k < _sectors.Length; k++) _sectors[k] = Cark.SectorDirection(k);
    }

    protected override void OnEnable() => _under = -1;

    protected override void LateUpdate()
    {
        if (Circle is null) return;
        var under = SectorUnderPointer(Circle.localRotation);
        if (_under >= 0 && under != _under)
        {
            var sounds = OyunLevel.Settings.normalSes;
            if (TickSound < sounds.Length) sounds[TickSound]?.Play();
        }
        _under = under;
    }

    /// <summary>The sector at the top of a face turned by the given rotation.</summary>
    public int SectorUnderPointer(Quaternion faceRotation)
    {
        var up = Quaternion.Inverse(faceRotation).Rotate(Vector3.UnitY);
        var best = 0;
        var bestDot = float.MinValue;
        for (var k = 0; k < _sectors.Length; k++)
        {
            var dot = Vector3.Dot(up, _sectors[k]);
            if (dot > bestDot) (best, bestDot) = (k, dot);
        }
        return best;
    }
}
