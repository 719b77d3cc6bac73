using System.Numerics;
using Raylib_cs;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;
using Image = ThreeKeys.Platform.UI.Image;

namespace ThreeKeys.Desktop.Ui;

/// <summary>
/// Draws every shown canvas of a world over the 3D view, lowest sorting order first; inside a canvas
/// parents before children, so later elements lie on top. Call between BeginDrawing and EndDrawing.
/// </summary>
public static class UiDrawer
{
    private const float FocusGap = 6f;
    private static readonly Raylib_cs.Color FocusColour = new(255, 236, 140, 255);
    private static readonly UiFrame Frame = new();
    private static ImageDrawer? _images;
    private static TextDrawer? _texts;

    /// <summary>Sprite textures held on the GPU.</summary>
    public static int TextureCount => _images?.TextureCount ?? 0;

    public static void Draw(World world, int windowHeight)
    {
        var ui = world.GetSystem<UiSystem>();
        if (ui is null) return;
        _images ??= new ImageDrawer();
        _texts ??= new TextDrawer();
        _images.NextFrame(RenderWorld.For(world).SceneGeneration);

        Frame.Build(ui.Canvases);
        var flip = UiWindow.FlipY(windowHeight);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        foreach (ref readonly var node in Frame.Nodes)
        {
            var toWindow = node.toScreen * flip;
            var components = node.gameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (!component.enabled || component.IsDestroyed) continue;
                if (component is Image image) _images.Draw(node, image, toWindow);
                else if (component is Text text) _texts.Draw(node, text, toWindow);
            }
            if (ReferenceEquals(node.gameObject, ui.focused)) FocusRing(node, toWindow);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>A bright frame just outside the focused control, drawn in its layer.</summary>
    private static void FocusRing(in UiNode node, Matrix3x2 toWindow)
    {
        var a = Vector2.Transform(node.rect.min, toWindow);
        var b = Vector2.Transform(node.rect.max, toWindow);
        var min = Vector2.Min(a, b) - new Vector2(FocusGap);
        var size = Vector2.Abs(b - a) + new Vector2(2f * FocusGap);
        var thickness = MathF.Max(3f, size.Y * 0.05f);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(min, size), 0.25f, 8, thickness, FocusColour);
        Rlgl.DrawRenderBatchActive();
    }
}
