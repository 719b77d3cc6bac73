using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Content.Art;

/// <summary>The generated textures by name, for tables of test cases.</summary>
internal static class ArtCatalogue
{
    public static IReadOnlyDictionary<string, Texture2D> Textures { get; } = Index(GameArt.Shared.Textures);

    public static IEnumerable<object[]> Tiling() => Textures.Keys.Where(name => name != "CoinFace").Select(name => new object[] { name });

    public static IEnumerable<object[]> All() => Textures.Keys.Select(name => new object[] { name });

    public static Dictionary<string, Texture2D> Index(ArtTextures t)
    {
        var all = new List<Texture2D>();
        all.AddRange(t.Walls);
        all.AddRange(t.WallTops);
        all.AddRange(t.Doors);
        all.AddRange(t.Meadow);
        all.AddRange([t.StartDoor, t.Floor, t.IceFloor, t.GrassSandFloor, t.WaterFloor, t.LavaFloor, t.PitFloor, t.CoinFace, t.KeyMetal, t.Chest]);
        return all.ToDictionary(texture => texture.name);
    }
}
