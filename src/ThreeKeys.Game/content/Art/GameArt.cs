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

    /// <summary>
    /// The meshes are made on worker threads from now on, several at a time, since the scene uses every entry; what the
    /// scene asks for before its turn is made there and then. Textures are painted when first drawn or read.
    /// </summary>
    public static GameArt Create()
    {
        var textures = ArtTextures.Create();
        var meshes = ArtMeshes.Create();
        _ = Task.Run(meshes.MakeAll);
        return new GameArt(textures, meshes);
    }
}
