using Raylib_cs;
using ThreeKeys.Platform.Rendering;
using EngineMesh = ThreeKeys.Platform.Rendering.Mesh;
using EngineTexture = ThreeKeys.Platform.Rendering.Texture2D;
using RlTexture = Raylib_cs.Texture2D;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>GPU copies of meshes and textures, uploaded on first use and again when their version changes.</summary>
internal sealed class GpuResources : IDisposable
{
    private readonly Dictionary<EngineMesh, (int Version, GpuMesh Gpu)> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, (int Version, RlTexture Gpu)> _textures = new(ReferenceEqualityComparer.Instance);

    public GpuResources()
    {
        var white = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        White = Raylib.LoadTextureFromImage(white);
        Raylib.UnloadImage(white);
    }

    public RlTexture White { get; }

    public GpuMesh Mesh(EngineMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version) return entry.Gpu;
            entry.Gpu.Dispose();
        }
        var gpu = GpuMesh.Upload(mesh.vertices, mesh.normals, mesh.uv, mesh.colors, mesh.triangles);
        _meshes[mesh] = (mesh.Version, gpu);
        return gpu;
    }

    public unsafe RlTexture Texture(EngineTexture? texture)
    {
        if (texture is null) return White;
        if (_textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version) return entry.Gpu;
            Raylib.UnloadTexture(entry.Gpu);
        }
        RlTexture gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image { Data = pixels, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (texture.mipmaps) Raylib.GenTextureMipmaps(ref gpu);
        Raylib.SetTextureWrap(gpu, texture.wrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        Raylib.SetTextureFilter(gpu, texture.filterMode == FilterMode.Point ? TextureFilter.Point
            : texture.mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        _textures[texture] = (texture.Version, gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (_, entry) in _meshes) entry.Gpu.Dispose();
        foreach (var (_, entry) in _textures) Raylib.UnloadTexture(entry.Gpu);
        _meshes.Clear();
        _textures.Clear();
        Raylib.UnloadTexture(White);
    }
}
