using ThreeKeys.Game.Content.Scenery;
using ThreeKeys.Game.Scenery;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Core;

public sealed partial class OyunLevel
{
    // ---- scenery components ----
    public SecilenHavaDurumu SecilenHavaDurumu = null!;
    public SecilenManzara SecilenManzara = null!;
    public KullanilanManzara KullanilanManzara = null!;

    // ---- scenery objects ----
    /// <summary>0 the landscape card list, 1 the weather card list of the landscape shop.</summary>
    public GameObject[] manzaraHavaDurumu = Array.Empty<GameObject>();
    /// <summary>The menu camera's anchor, placed by the landscape.</summary>
    public GameObject? menuKamerPos;
    /// <summary>1 cloud light holder, 2 sun rig (0 glow, 1 sun, 2 day light, 3 night light), 3 clouds, 4 the dusk sky's extra.</summary>
    public GameObject? skyGroup;
    /// <summary>0 and 2 rain, 1 and 3 snow: the first pair around the play camera, the second at the menu camera.</summary>
    public GameObject[] rainSnow = Array.Empty<GameObject>();

    // ---- landscape textures and materials, by landscape id (index 4: the snowy meadow) ----
    public Texture2D[] mazeTextureler = Array.Empty<Texture2D>();
    public Texture2D[] mazeTopTextureler = Array.Empty<Texture2D>();
    public Texture2D[] mazeDoorsTexture = Array.Empty<Texture2D>();
    /// <summary>Meadow: ground, leaves, snowy leaves, ground occlusion, snowy ground, snowy ground occlusion.</summary>
    public Texture2D[] cayirTextureler = Array.Empty<Texture2D>();
    /// <summary>Meadow: grass 0 and 1, ground 2, tree leaves 3.</summary>
    public Material[] cayirGrassTreeMat = Array.Empty<Material>();

    /// <summary>A landscape's root with its scenery, made now if it was not yet; null for no such landscape.</summary>
    public GameObject? Landscape(int id)
    {
        if ((uint)id >= (uint)manzara3D.Length) return null;
        manzara3D[id].GetComponent<LandscapeRoot>()?.Make();
        return manzara3D[id];
    }

    /// <summary>Every landscape but the one shown lets its scenery go.</summary>
    public void PutAwayLandscapes(int shown)
    {
        for (var i = 0; i < manzara3D.Length; i++)
            if (i != shown && manzara3D[i].GetComponent<LandscapeRoot>() is { IsMade: true } made) manzara3D[i] = made.PutAway();
    }
}
