using System.Numerics;
using Raylib_cs;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;
using Image = ThreeKeys.Platform.UI.Image;

namespace ThreeKeys.Desktop.Ui;

/// <summary>
/// Draws every shown canvas of a world over the 3D view, lowest sorting order first; inside a canvas
/// parents before children, so later elements lie on top. Call between BeginDrawing and EndDrawing.
/// </summary>
public static class UiDrawer
{
    private static readonly UiFrame Frame = new();
    private static ImageDrawer? _images;
    private static TextDrawer? _texts;

    public static void Draw(World world, int windowWidth, int windowHeight)
    {
        var ui = world.GetSystem<UiSystem>();
        if (ui is null) return;
        world.Screen.SetSize(windowWidth, windowHeight);
        _images ??= new ImageDrawer();
        _texts ??= new TextDrawer();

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
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}
