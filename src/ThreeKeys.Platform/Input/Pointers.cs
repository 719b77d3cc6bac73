using System.Numerics;

namespace ThreeKeys.Platform;

/// <summary>
/// Mouse and touch pointers as the backend or a test script last reported them: a position in window
/// pixels (origin bottom left) and whether the pointer is down. The mouse is pointer 0.
/// </summary>
public sealed class Pointers
{
    public const int Capacity = 10;

    private readonly Vector2[] _positions = new Vector2[Capacity];
    private readonly bool[] _held = new bool[Capacity];
    private readonly bool[] _heldBefore = new bool[Capacity];

    public Vector2 Position(int pointerId) => _positions[pointerId];
    public bool IsHeld(int pointerId) => _held[pointerId];

    public void Set(int pointerId, Vector2 position, bool held)
    {
        _positions[pointerId] = position;
        _held[pointerId] = held;
    }

    public void ReleaseAll() => Array.Clear(_held);

    /// <summary>Whether a pointer went down since the last call; called once a frame.</summary>
    internal bool AnyPressedSinceLastFrame()
    {
        var pressed = false;
        for (var i = 0; i < Capacity; i++)
        {
            if (_held[i] && !_heldBefore[i]) pressed = true;
            _heldBefore[i] = _held[i];
        }
        return pressed;
    }
}
