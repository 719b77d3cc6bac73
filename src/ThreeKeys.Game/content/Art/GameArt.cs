namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// All the art the game makes for itself: painted once per run and then shared. Nothing here changes
/// after it is made; scenes that want their own copy of a material or mesh copy it.
/// </summary>
public sealed class GameArt
{
    private static readonly Lazy<GameArt> Cache = new(Create, LazyThreadSafetyMode.ExecutionAndPublication);

    private GameArt(ArtTextures textures, ArtMeshes meshes)
    {
        Textures = textures;
        Meshes = meshes;
    }

    /// <summary>The run's art, made on first use.</summary>
    public static GameArt Shared => Cache.Value;

    public ArtTextures Textures { get; }
    public ArtMeshes Meshes { get; }

    public static GameArt Create() => new(ArtTextures.Paint(), ArtMeshes.Build());
}
