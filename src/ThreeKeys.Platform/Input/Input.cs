using System.Numerics;

namespace ThreeKeys.Platform;

/// <summary>
/// Input state of a world for the current frame, written by the desktop backend or a test script
/// before the frame runs. Axes are raw values in [-1, 1] ("Horizontal", "Vertical") or pointer deltas
/// ("Mouse X", "Mouse Y").
/// </summary>
public sealed class Input
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;

    private readonly bool[] _held = new bool[KeyCount];
    private readonly bool[] _heldLastFrame = new bool[KeyCount];
    private readonly bool[] _pressedThisFrame = new bool[KeyCount];
    private readonly bool[] _releasedThisFrame = new bool[KeyCount];
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal)
    {
        [Horizontal] = 0f, [Vertical] = 0f, [MouseX] = 0f, [MouseY] = 0f,
    };

    /// <summary>Mouse and touch pointers for the interface, by pointer id (the mouse is pointer 0).</summary>
    public Pointers pointers { get; } = new();

    /// <summary>Pointer position in window pixels, origin at the bottom left.</summary>
    public Vector2 mousePosition { get; set; }

    public bool GetKey(KeyCode key) => _held[(int)key];
    public bool GetKeyDown(KeyCode key) => _pressedThisFrame[(int)key];
    public bool GetKeyUp(KeyCode key) => _releasedThisFrame[(int)key];
    public bool anyKey { get { foreach (var h in _held) if (h) return true; return false; } }

    public float GetAxisRaw(string axis) => _axes.TryGetValue(axis, out var v) ? v : 0f;
    public float GetAxis(string axis) => GetAxisRaw(axis);

    /// <summary>Sets whether a key is held this frame; presses and releases follow from the previous frame.</summary>
    public void SetKey(KeyCode key, bool held) => _held[(int)key] = held;

    public void SetAxis(string axis, float value) => _axes[axis] = value;

    /// <summary>Called by the world at the start of a frame to turn held states into presses and releases.</summary>
    internal void BeginFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            _pressedThisFrame[i] = _held[i] && !_heldLastFrame[i];
            _releasedThisFrame[i] = !_held[i] && _heldLastFrame[i];
            _heldLastFrame[i] = _held[i];
        }
    }

    /// <summary>Releases every key and zeroes the axes, e.g. when focus is lost.</summary>
    public void Clear()
    {
        Array.Clear(_held);
        pointers.ReleaseAll();
        foreach (var key in _axes.Keys.ToArray()) _axes[key] = 0f;
    }
}
