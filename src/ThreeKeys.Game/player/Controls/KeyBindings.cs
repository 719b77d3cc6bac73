using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Player.Controls;

/// <summary>
/// The key and pad button of every action, kept in the settings store under "key.&lt;Action&gt;" and
/// "pad.&lt;Action&gt;" (the key's name). The arrow keys always walk too, and Escape always pauses.
/// A stored name that is not a key of the right kind is ignored and the default holds.
/// </summary>
public sealed class KeyBindings
{
    private static readonly int Count = ActionList.All.Length;

    private readonly ISettingsStore _store;
    private readonly KeyCode[] _keys = new KeyCode[Count];
    private readonly KeyCode[] _pads = new KeyCode[Count];

    public KeyBindings(ISettingsStore store)
    {
        _store = store;
        for (var i = 0; i < Count; i++)
        {
            var entry = ActionList.All[i];
            _keys[i] = Stored(KeyName(entry.Action), entry.Key, gamepad: false);
            _pads[i] = Stored(PadName(entry.Action), entry.Pad, gamepad: true);
        }
    }

    /// <summary>Grows on every change, so that prompts know when to be written again.</summary>
    public int Version { get; private set; }

    public KeyCode Key(GameAction action) => _keys[(int)action];
    public KeyCode Pad(GameAction action) => _pads[(int)action];

    public static string KeyName(GameAction action) => "key." + action;
    public static string PadName(GameAction action) => "pad." + action;

    /// <summary>
    /// Binds a key (or a pad button, by its kind) to an action and stores it. An action that held the
    /// key before gets this action's old one, so no key does two things. Escape and mouse buttons are refused.
    /// </summary>
    public bool Bind(GameAction action, KeyCode key)
    {
        if (key is KeyCode.None or KeyCode.Escape || Platform.Input.IsMouseButton(key)) return false;
        var table = Platform.Input.IsGamepadButton(key) ? _pads : _keys;
        var old = table[(int)action];
        for (var i = 0; i < Count; i++)
            if (i != (int)action && table[i] == key)
            {
                table[i] = old;
                Store((GameAction)i);
            }
        table[(int)action] = key;
        Store(action);
        return true;
    }

    /// <summary>Every action back to its default, stored.</summary>
    public void Reset()
    {
        for (var i = 0; i < Count; i++)
        {
            _keys[i] = ActionList.All[i].Key;
            _pads[i] = ActionList.All[i].Pad;
            Store((GameAction)i);
        }
    }

    public bool Held(Platform.Input input, GameAction action) =>
        input.GetKey(_keys[(int)action]) || input.GetKey(_pads[(int)action]);

    public bool Pressed(Platform.Input input, GameAction action) =>
        input.GetKeyDown(_keys[(int)action]) || input.GetKeyDown(_pads[(int)action]);

    public bool Released(Platform.Input input, GameAction action) =>
        input.GetKeyUp(_keys[(int)action]) || input.GetKeyUp(_pads[(int)action]);

    /// <summary>The pause: its key or button, and Escape whatever pause is bound to.</summary>
    public bool PausePressed(Platform.Input input) => Pressed(input, GameAction.Pause) || input.GetKeyDown(KeyCode.Escape);

    /// <summary>
    /// The walking input: the bound keys and pad buttons and the arrows give -1, 0 or 1 per axis; with none of them held,
    /// the stick's axes as the backend reports them.
    /// </summary>
    public Vector2 Move(Platform.Input input)
    {
        var x = Axis(input, GameAction.MoveRight, KeyCode.RightArrow) - Axis(input, GameAction.MoveLeft, KeyCode.LeftArrow);
        var y = Axis(input, GameAction.MoveForward, KeyCode.UpArrow) - Axis(input, GameAction.MoveBack, KeyCode.DownArrow);
        if (x != 0f || y != 0f || AnyMoveKeyHeld(input)) return new Vector2(x, y);
        return new Vector2(input.GetAxisRaw(Platform.Input.Horizontal), input.GetAxisRaw(Platform.Input.Vertical));
    }

    public bool AnyMoveKeyHeld(Platform.Input input)
    {
        for (var a = GameAction.MoveForward; a <= GameAction.MoveRight; a++)
            if (input.GetKey(_keys[(int)a]) || input.GetKey(_pads[(int)a])) return true;
        return input.GetKey(KeyCode.UpArrow) || input.GetKey(KeyCode.DownArrow) || input.GetKey(KeyCode.LeftArrow) ||
            input.GetKey(KeyCode.RightArrow);
    }

    public bool AnyMoveKeyReleased(Platform.Input input)
    {
        for (var a = GameAction.MoveForward; a <= GameAction.MoveRight; a++)
            if (input.GetKeyUp(_keys[(int)a]) || input.GetKeyUp(_pads[(int)a])) return true;
        return input.GetKeyUp(KeyCode.UpArrow) || input.GetKeyUp(KeyCode.DownArrow) || input.GetKeyUp(KeyCode.LeftArrow) ||
            input.GetKeyUp(KeyCode.RightArrow);
    }

    private float Axis(Platform.Input input, GameAction action, KeyCode arrow) =>
        input.GetKey(_keys[(int)action]) || input.GetKey(_pads[(int)action]) || input.GetKey(arrow) ? 1f : 0f;

    private KeyCode Stored(string name, KeyCode fallback, bool gamepad)
    {
        if (!_store.HasKey(name) || !Enum.TryParse<KeyCode>(_store.GetString(name), ignoreCase: false, out var key)) return fallback;
        var fits = key != KeyCode.None && key != KeyCode.Escape && !Platform.Input.IsMouseButton(key) && Platform.Input.IsGamepadButton(key) == gamepad;
        return Enum.IsDefined(key) && fits ? key : fallback;
    }

    private void Store(GameAction action)
    {
        _store.SetString(KeyName(action), _keys[(int)action].ToString());
        _store.SetString(PadName(action), _pads[(int)action].ToString());
        Version++;
    }
}
