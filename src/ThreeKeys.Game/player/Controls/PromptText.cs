using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Player.Controls;

/// <summary>A label naming controls: written again when the player changes device or a key is rebound, never otherwise.</summary>
public sealed class PromptText : Component
{
    public OyunLevel OyunLevel = null!;
    public Text text = null!;
    public Func<InputDevice, KeyBindings, string> write = (_, _) => "";
    /// <summary>Shown only while there is something to say (a key's badge under its label).</summary>
    public GameObject? hideWhenEmpty;

    private InputDevice _device;
    private int _version = -1;

    protected override void OnEnable() => Refresh(force: true);

    protected override void Update() => Refresh(force: false);

    private void Refresh(bool force)
    {
        var keys = OyunLevel.KeyBindings;
        var device = Input.activeDevice;
        if (!force && device == _device && keys.Version == _version) return;
        _device = device;
        _version = keys.Version;
        text.text = write(device, keys);
        hideWhenEmpty?.SetActive(text.text.Length > 0);
    }
}
