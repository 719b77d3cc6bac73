using ThreeKeys.Game.Player.Controls;

namespace ThreeKeys.Game.Core;

public sealed partial class OyunLevel
{
    private KeyBindings? _keyBindings;

    /// <summary>Shows the on-screen controls or the key prompts, and asks for the cursor to be captured.</summary>
    public PlayControls PlayControls = null!;

    /// <summary>The keys and pad buttons of the run's actions, read from the settings store once.</summary>
    public KeyBindings KeyBindings => _keyBindings ??= new KeyBindings(PlayerPrefs);
}
