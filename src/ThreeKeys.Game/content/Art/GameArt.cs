using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// All the art the game makes for itself, by name: made once per run and then shared. Nothing here changes
/// after it is made; scenes that want their own copy of a material or mesh copy it.
/// </summary>
public sealed class GameArt
{
    private static readonly Lazy<GameArt> Cache = new(Create, LazyThreadSafetyMode.ExecutionAndPublication);

    private GameArt(Registry<Texture2D> textures, Registry<Mesh> meshes)
    {
        Textures = textures;
        Meshes = meshes;
    }

    /// <summary>The run's art, made on first use.</summary>
    public static GameArt Shared => Cache.Value;

    public Registry<Texture2D> Textures { get; }
    public Registry<Mesh> Meshes { get; }

    /// <summary>Everything is made at once, several at a time: the scene uses every entry.</summary>
    public static GameArt Create()
    {
        var textures = ArtTextures.Create();
        textures.MakeAll();
        var meshes = ArtMeshes.Create();
        meshes.MakeAll();
        return new GameArt(textures, meshes);
    }
}
