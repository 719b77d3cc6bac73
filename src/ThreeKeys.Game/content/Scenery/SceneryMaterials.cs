using ThreeKeys.Game.Content.Art;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>
/// The materials the landscapes' dressing is drawn with and the graphics level switches: the foliage,
/// cut out of its leaf texture and seen from both sides above low detail, and the island's two sea
/// layers, the deep water and the lighter shallows over it, clearer at the higher levels.
/// </summary>
internal static class SceneryMaterials
{
    public static void Build(Settings settings, Registry<Texture2D> textures)
    {
        var foliage = new Material("Foliage") { mainTexture = textures["MeadowLeaves"], color = new Color(0.55f, 0.78f, 0.4f) };
        settings.grafikMatOgeleri = [foliage];

        var sea = new Material("Sea") { mainTexture = textures["FloorWater"], color = new Color(0.1f, 0.38f, 0.6f), renderQueue = Material.TransparentQueue };
        sea.mainTextureScale = new System.Numerics.Vector2(60f, 60f);
        var shallows = new Material("SeaShallows") { mainTexture = textures["FloorWater"], color = new Color(0.45f, 0.8f, 0.85f), renderQueue = Material.TransparentQueue };
        shallows.mainTextureScale = new System.Numerics.Vector2(24f, 24f);
        settings.grafikSeaMat = [sea, shallows];
    }
}
