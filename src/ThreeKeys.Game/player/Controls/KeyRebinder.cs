using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Player.Controls;

/// <summary>
/// Waits, after a binding button is pressed, for the next key or pad button and binds it to that action;
/// Escape gives up. The press that started the wait (Enter, a pad button) is never taken for the new key.
/// </summary>
public sealed class KeyRebinder : Component
{
    public OyunLevel OyunLevel = null!;
    /// <summary>Called when the wait starts or ends, so the labels can be written again.</summary>
    public Action changed = () => { };

    private int _from;

    /// <summary>The action waiting for its key, if any.</summary>
    public GameAction? Waiting { get; private set; }

    public void Listen(GameAction action)
    {
        OyunLevel.Settings.PlayClick();
        Waiting = action;
        _from = Time.frameCount;
        changed();
    }

    public void ResetAll()
    {
        OyunLevel.Settings.PlayClick();
        Waiting = null;
        OyunLevel.KeyBindings.Reset();
        changed();
    }

    protected override void OnDisable()
    {
        if (Waiting is null) return;
        Waiting = null;
        changed();
    }

    protected override void Update()
    {
        if (Waiting is not { } action || Time.frameCount <= _from || !Input.TryGetKeyDown(out var key)) return;
        if (key != KeyCode.Escape) OyunLevel.KeyBindings.Bind(action, key);
        Waiting = null;
        changed();
    }
}
