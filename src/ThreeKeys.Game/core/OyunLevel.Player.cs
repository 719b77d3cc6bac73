using ThreeKeys.Game.Player;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Core;

public sealed partial class OyunLevel
{
    // ---- the player's components ----
    public MyPlayer MyPlayer = null!;
    public MyPlayerCollider MyPlayerCollider = null!;
    public MyPlayerJump MyPlayerJump = null!;
    public Hp Hp = null!;
    public MyCamera MyCamera = null!;
    public GamePauseScript GamePauseScript = null!;

    /// <summary>Renderers of the playing character that wear the chosen character's skin.</summary>
    public MeshRenderer[] CharacterRendererGame = Array.Empty<MeshRenderer>();
}
