using ThreeKeys.Game.Characters;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Core;

public sealed partial class OyunLevel
{
    // ---- character shop and the character in use ----
    public SecilenKarakter SecilenKarakter = null!;
    public KullanimdaKarakter KullanimdaKarakter = null!;
    /// <summary>Skin texture of each character, by character id.</summary>
    public Texture2D[] CharacterSkin = Array.Empty<Texture2D>();
    /// <summary>Renderers of the menu preview that wear the skin of the character shown in the shop.</summary>
    public MeshRenderer[] CharacterRenderer = Array.Empty<MeshRenderer>();
}
