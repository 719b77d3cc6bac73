using Raylib_cs;
using ThreeKeys.Platform.Rendering;
using EngineMesh = ThreeKeys.Platform.Rendering.Mesh;
using EngineTexture = ThreeKeys.Platform.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>
/// GPU copies of meshes and textures, uploaded on first use and again when their version changes,
/// and freed once a new scene no longer uses them. A painted texture lets its pixels go once uploaded and
/// keeps its copy for the run.
/// </summary>
internal sealed class GpuResources : IDisposable
{
    private readonly SceneCache<EngineMesh, GpuMesh> _meshes = new(gpu => gpu.Dispose());
    // A painted texture is the run's: its copy stays, or a later scene would have it painted again.
    private readonly SceneCache<EngineTexture, RlTexture> _textures = new(Raylib.UnloadTexture, texture => texture.IsPainted);

    public GpuResources()
    {
        var white = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        White = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    public RlTexture White { get; }
    /// <summary>Meshes and textures held on the GPU.</summary>
    public int Count => _meshes.Count + _textures.Count;

    public void NextFrame(int sceneGeneration)
    {
        _meshes.NextFrame(sceneGeneration);
        _textures.NextFrame(sceneGeneration);
    }

    public GpuMesh Mesh(EngineMesh mesh)
    {
        if (_meshes.TryGet(mesh, mesh.Version, out var gpu)) return gpu;
        gpu = GpuMesh.Upload(mesh.vertices, mesh.normals, mesh.uv, mesh.colors, mesh.triangles);
        _meshes.Add(mesh, mesh.Version, gpu);
        return gpu;
    }

    /// <summary>Whether the texture's first upload is ahead and must paint it first.</summary>
    public bool WillPaint(EngineTexture texture) => texture.IsPainted && !texture.HoldsPixels && !_textures.Holds(texture, texture.Version);

    public unsafe RlTexture Texture(EngineTexture? texture)
    {
        if (texture is null) return White;
        if (_textures.TryGet(texture, texture.Version, out var gpu)) return gpu;
        var levels = texture.mipmaps ? MipChain.Levels(texture.width, texture.height) : 1;
        if (levels > 1)
        {
            var id = GlNative.MipmappedTexture(MipChain.Build(texture.Pixels, texture.width, texture.height), texture.width, texture.height, levels);
            gpu = new RlTexture { Id = id, Width = texture.width, Height = texture.height, Mipmaps = levels, Format = PixelFormat.UncompressedR8G8B8A8 };
        }
        else
            fixed (byte* pixels = texture.Pixels)
            {
                var image = new Image { Data = pixels, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                gpu = Raylib.LoadTextureFromImage(image);
            }
        Raylib.SetTextureWrap(gpu, texture.wrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        Raylib.SetTextureFilter(gpu, texture.filterMode == FilterMode.Point ? TextureFilter.Point
            : texture.mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        _textures.Add(texture, texture.Version, gpu);
        texture.ReleasePixels();
        return gpu;
    }

    public void Dispose()
    {
        _meshes.Clear();
        _textures.Clear();
        Raylib.UnloadTexture(White);
    }
}
