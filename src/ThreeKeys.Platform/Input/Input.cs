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

    /// <summary>
    /// The device the player used last. A world with no window starts as a touch screen; the desktop
    /// starts it as keys and mouse. Key presses, pad buttons and pointer presses switch it each frame.
    /// </summary>
    public InputDevice activeDevice { get; set; } = InputDevice.Touch;

    /// <summary>The pointers are a mouse (the desktop), so pressing them counts as keys and mouse, not touch.</summary>
    public bool pointerIsMouse { get; set; }

    /// <summary>The game wants the cursor captured (hidden, held in the window, its motion looking); the backend applies it.</summary>
    public bool cursorLocked { get; set; }

    private InputDevice? _noted;

    /// <summary>The backend saw a device in use that no key shows (a tilted stick, a moved mouse).</summary>
    public void NoteDevice(InputDevice device) => _noted = device;

    /// <summary>The first key or pad button pressed this frame, for rebinding; mouse buttons are not offered.</summary>
    public bool TryGetKeyDown(out KeyCode key)
    {
        for (var i = 1; i < KeyCount; i++)
        {
            if (!_pressedThisFrame[i] || IsMouseButton((KeyCode)i)) continue;
            key = (KeyCode)i;
            return true;
        }
        key = KeyCode.None;
        return false;
    }

    public static bool IsGamepadButton(KeyCode key) =>
        key is KeyCode.JoystickButton0 or KeyCode.JoystickButton1 or KeyCode.JoystickButton2 or KeyCode.JoystickButton3
            or KeyCode.JoystickButton4 or KeyCode.JoystickButton5 or KeyCode.JoystickButton6 or KeyCode.JoystickButton7
            or KeyCode.DpadUp or KeyCode.DpadDown or KeyCode.DpadLeft or KeyCode.DpadRight;

    public static bool IsMouseButton(KeyCode key) => key is KeyCode.Mouse0 or KeyCode.Mouse1 or KeyCode.Mouse2;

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
        if (_noted is { } noted) activeDevice = noted;
        _noted = null;
        for (var i = 1; i < KeyCount; i++)
            if (_pressedThisFrame[i]) activeDevice = IsGamepadButton((KeyCode)i) ? InputDevice.Gamepad : InputDevice.KeyboardMouse;
        if (pointers.AnyPressedSinceLastFrame()) activeDevice = pointerIsMouse ? InputDevice.KeyboardMouse : InputDevice.Touch;
    }

    /// <summary>Releases every key and zeroes the axes, e.g. when focus is lost.</summary>
    public void Clear()
    {
        Array.Clear(_held);
        pointers.ReleaseAll();
        foreach (var key in _axes.Keys.ToArray()) _axes[key] = 0f;
    }
}
