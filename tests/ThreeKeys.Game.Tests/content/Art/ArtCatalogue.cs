using ThreeKeys.Game.Content;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Content.Art;

/// <summary>
/// The generated textures by name, for tables of test cases. Painted apart from the run's shared art, so that
/// what the scene asks of that one stays the scene's own.
/// </summary>
internal static class ArtCatalogue
{
    public static IReadOnlyDictionary<string, Texture2D> Textures { get; } = Index(ArtTextures.Create());

    public static IEnumerable<object[]> Tiling() => Textures.Keys.Where(name => name != "CoinFace").Select(name => new object[] { name });

    public static IEnumerable<object[]> All() => Textures.Keys.Select(name => new object[] { name });

    public static Dictionary<string, Texture2D> Index(Registry<Texture2D> textures)
    {
        textures.MakeAll();
        return textures.Names.ToDictionary(name => name, name => textures[name]);
    }
}
