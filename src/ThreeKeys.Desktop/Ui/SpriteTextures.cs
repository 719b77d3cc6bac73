using Raylib_cs;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Desktop.Ui;

/// <summary>
/// Each sprite's pixels uploaded once as a texture, then reused while its scene lasts. A painted sprite is the
/// run's: it lets its pixels go once uploaded and its texture stays, so it is never painted again.
/// </summary>
internal sealed class SpriteTextures
{
    private readonly SceneCache<Sprite, Texture2D> _textures = new(Raylib.UnloadTexture, sprite => sprite.IsPainted);

    public int Count => _textures.Count;

    public void NextFrame(int sceneGeneration) => _textures.NextFrame(sceneGeneration);

    public Texture2D Get(Sprite sprite)
    {
        if (_textures.TryGet(sprite, 0, out var texture)) return texture;
        var image = Raylib.GenImageColor(sprite.width, sprite.height, Raylib_cs.Color.Blank);
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.UpdateTexture(texture, sprite.pixels);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures.Add(sprite, 0, texture);
        sprite.ReleasePixels();
        return texture;
    }
}
