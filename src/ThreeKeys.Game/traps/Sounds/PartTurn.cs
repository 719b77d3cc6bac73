using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Sounds;

/// <summary>A moving part's turn about one of its own axes, from its pose when built, followed frame by frame.</summary>
internal struct PartTurn
{
    private Quaternion _rest;
    private float _angle;
    private bool _measured;

    /// <summary>Takes the part's pose now as its zero.</summary>
    public void Rest(Transform part)
    {
        _rest = part.localRotation;
        _measured = false;
    }

    /// <summary>Forgets the last reading, so the next one starts afresh (after the part was switched off).</summary>
    public void Restart() => _measured = false;

    /// <summary>The angle now (−180 to 180 degrees) and how far it turned since the last reading; false on the first.</summary>
    public bool Read(Transform part, Vector3 axis, out float angle, out float step)
    {
        angle = TrapVoice.AngleAbout(part, _rest, Vector3.Normalize(axis));
        step = TrapVoice.Wrap(angle - _angle);
        _angle = angle;
        if (_measured) return true;
        _measured = true;
        return false;
    }
}
