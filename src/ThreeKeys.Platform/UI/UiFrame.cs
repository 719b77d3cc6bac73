using System.Numerics;
using System.Runtime.InteropServices;

namespace ThreeKeys.Platform.UI;

/// <summary>
/// The shown elements of every canvas in drawing order: canvases by sorting order, and inside a canvas
/// parents before children, earlier siblings before later ones. Later nodes draw over earlier ones.
/// Reused from frame to frame.
/// </summary>
public sealed class UiFrame
{
    private readonly List<UiNode> _nodes = new();

    public ReadOnlySpan<UiNode> Nodes => CollectionsMarshal.AsSpan(_nodes);

    public void Build(IReadOnlyList<Canvas> canvases)
    {
        _nodes.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas) continue;
            var screen = canvas.World.Screen;
            var canvasToScreen = Matrix3x2.CreateScale(canvas.scaleFactor) *
                                 Matrix3x2.CreateTranslation(screen.width * 0.5f, screen.height * 0.5f);
            if (canvas.renderMode == RenderMode.WorldSpace && !canvas.TryWorldToScreen(out canvasToScreen)) continue;
            var worldToCanvas = canvas.transform.worldToLocalMatrix;
            var root = canvas.transform;
            _nodes.Add(new UiNode(root, canvas.rect, canvasToScreen, canvas));
            for (var c = 0; c < root.childCount; c++) Visit(root.GetChild(c), canvas.rect, canvas, worldToCanvas, canvasToScreen);
        }
    }

    private void Visit(Transform element, UiRect parentRect, Canvas canvas, Matrix4x4 worldToCanvas, Matrix3x2 canvasToScreen)
    {
        if (!element.gameObject.activeInHierarchy) return;
        var rect = UiLayout.LayOut(element, parentRect);
        var toCanvas = element.localToWorldMatrix * worldToCanvas;
        var flat = new Matrix3x2(toCanvas.M11, toCanvas.M12, toCanvas.M21, toCanvas.M22, toCanvas.M41, toCanvas.M42);
        _nodes.Add(new UiNode(element, rect, flat * canvasToScreen, canvas));
        for (var c = 0; c < element.childCount; c++) Visit(element.GetChild(c), rect, canvas, worldToCanvas, canvasToScreen);
    }
}
