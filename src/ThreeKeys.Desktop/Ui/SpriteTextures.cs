using Raylib_cs;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Desktop.Ui;

/// <summary>Each sprite's pixels uploaded once as a texture, then reused.</summary>
internal sealed class SpriteTextures
{
    private readonly Dictionary<Sprite, Texture2D> _textures = new(ReferenceEqualityComparer.Instance);

    public Texture2D Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var texture)) return texture;
        var image = Raylib.GenImageColor(sprite.width, sprite.height, Raylib_cs.Color.Blank);
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UpdateTexture(texture, sprite.pixels);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures[sprite] = texture;
        return texture;
    }
}
