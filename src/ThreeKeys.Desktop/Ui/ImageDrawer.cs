using System.Numerics;
using Raylib_cs;
using ThreeKeys.Platform.UI;
using Image = ThreeKeys.Platform.UI.Image;

namespace ThreeKeys.Desktop.Ui;

/// <summary>Draws images as textured quads in window space: whole, filled along an axis, or filled round the centre.</summary>
internal sealed class ImageDrawer
{
    private const int Quads = 0x0007;
    private const int RadialSegments = 48;
    private readonly SpriteTextures _textures = new();

    public int TextureCount => _textures.Count;

    public void NextFrame(int sceneGeneration) => _textures.NextFrame(sceneGeneration);

    public void Draw(in UiNode node, Image image, Matrix3x2 toWindow)
    {
        var color = image.drawColor;
        if (color.a <= 0f) return;
        var tint = UiColors.ToRaylib(color);
        var rect = node.rect;
        if (rect.width <= 0f || rect.height <= 0f) return;

        if (image.sprite is null && image.cornerRadius > 0f && IsAxisAligned(toWindow) && !(image.filled && image.fillAmount < 1f))
        {
            DrawRounded(rect, image.cornerRadius, toWindow, tint);
            return;
        }

        var textureId = image.sprite is null ? Rlgl.GetTextureIdDefault() : _textures.Get(image.sprite).Id;
        var fill = image.filled ? Math.Clamp(image.fillAmount, 0f, 1f) : 1f;
        if (fill <= 0f) return;
        // Room for the whole image first: a flush inside Begin/End would drop the texture and the colour.
        Rlgl.CheckRenderBatchLimit(4 * (RadialSegments + 1));
        Rlgl.Begin(Quads);
        Rlgl.SetTexture(textureId);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        if (fill >= 1f) Quad(rect, 0f, 0f, 1f, 1f, toWindow);
        else if (image.fillMethod == FillMethod.Radial360) Radial(rect, fill, image.fillOrigin, image.fillClockwise, toWindow);
        else Linear(rect, fill, image.fillMethod == FillMethod.Vertical, image.fillOrigin == 1, toWindow);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Linear(UiRect rect, float fill, bool vertical, bool fromFarEnd, Matrix3x2 toWindow)
    {
        float u0 = 0f, v0 = 0f, u1 = 1f, v1 = 1f;
        if (vertical)
        {
            if (fromFarEnd) v0 = 1f - fill; else v1 = fill;
        }
        else
        {
            if (fromFarEnd) u0 = 1f - fill; else u1 = fill;
        }
        Quad(rect, u0, v0, u1, v1, toWindow);
    }

    /// <summary>A part of the rectangle given in normalised coordinates (y up), with the matching texture part.</summary>
    private static void Quad(UiRect rect, float u0, float v0, float u1, float v1, Matrix3x2 toWindow)
    {
        Vertex(Corner(rect, u0, v0, toWindow), u0, v0);
        Vertex(Corner(rect, u1, v0, toWindow), u1, v0);
        Vertex(Corner(rect, u1, v1, toWindow), u1, v1);
        Vertex(Corner(rect, u0, v1, toWindow), u0, v1);
    }

    /// <summary>A pie of the rectangle: the angle swept is the fill, starting at the origin side.</summary>
    private static void Radial(UiRect rect, float fill, int origin, bool clockwise, Matrix3x2 toWindow)
    {
        var start = origin switch { 1 => 0f, 2 => MathF.PI * 0.5f, 3 => MathF.PI, _ => MathF.PI * 1.5f };
        var sweep = MathF.Tau * fill * (clockwise ? -1f : 1f);
        var steps = Math.Max(1, (int)MathF.Ceiling(RadialSegments * fill));
        var centre = Corner(rect, 0.5f, 0.5f, toWindow);
        var previous = Perimeter(start);
        for (var i = 1; i <= steps; i++)
        {
            var next = Perimeter(start + sweep * i / steps);
            // A triangle, as a quad with its last corner doubled.
            Vertex(centre, 0.5f, 0.5f);
            Vertex(Corner(rect, previous.X, previous.Y, toWindow), previous.X, previous.Y);
            Vertex(Corner(rect, next.X, next.Y, toWindow), next.X, next.Y);
            Vertex(Corner(rect, next.X, next.Y, toWindow), next.X, next.Y);
            previous = next;
        }
    }

    /// <summary>Where a ray from the centre at an angle leaves the unit square, in normalised coordinates.</summary>
    private static Vector2 Perimeter(float angle)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var reach = 1f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return new Vector2(0.5f, 0.5f) + direction * reach * 0.5f;
    }

    private static Vector2 Corner(UiRect rect, float u, float v, Matrix3x2 toWindow) =>
        Vector2.Transform(new Vector2(rect.x + rect.width * u, rect.y + rect.height * v), toWindow);

    // Sprites are stored top row first, so texture v runs down.
    private static void Vertex(Vector2 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, 1f - v);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    private static void DrawRounded(UiRect rect, float radius, Matrix3x2 toWindow, Raylib_cs.Color tint)
    {
        var bounds = UiWindow.Bounds(rect, toWindow);
        var scale = MathF.Abs(toWindow.M11);
        var shortest = MathF.Min(bounds.Width, bounds.Height);
        var roundness = Math.Clamp(radius * scale * 2f / shortest, 0f, 1f);
        Raylib.DrawRectangleRounded(bounds, roundness, 12, tint);
    }

    private static bool IsAxisAligned(Matrix3x2 m) => MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f;
}
