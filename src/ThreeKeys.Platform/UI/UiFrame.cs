using System.Numerics;
using System.Runtime.InteropServices;

namespace ThreeKeys.Platform.UI;

/// <summary>
/// The shown elements of every canvas in drawing order: canvas layers by sorting order (a nested canvas
/// that overrides the sorting is a layer of its own), and inside a layer parents before children,
/// earlier siblings before later ones. Later nodes draw over earlier ones.
/// Reused from frame to frame.
/// </summary>
public sealed class UiFrame
{
    /// <summary>Room for the elements a busy screen shows, so a frame that shows more than any before does not grow the list in play.</summary>
    public const int ExpectedNodes = 512;

    private readonly List<UiNode> _nodes = new(ExpectedNodes);

    public ReadOnlySpan<UiNode> Nodes => CollectionsMarshal.AsSpan(_nodes);

    public void Build(IReadOnlyList<Canvas> canvases)
    {
        _nodes.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled || !canvas.isLayer) continue;
            var root = canvas.rootCanvas;
            var screen = root.World.Screen;
            var canvasToScreen = Matrix3x2.CreateScale(root.scaleFactor) *
                                 Matrix3x2.CreateTranslation(screen.width * 0.5f, screen.height * 0.5f);
            if (root.renderMode == RenderMode.WorldSpace && !root.TryWorldToScreen(out canvasToScreen)) continue;
            var worldToCanvas = root.transform.worldToLocalMatrix;
            var element = canvas.transform;
            if (ReferenceEquals(root, canvas))
            {
                _nodes.Add(new UiNode(element, root.rect, canvasToScreen, root));
                for (var c = 0; c < element.childCount; c++) Visit(element.GetChild(c), root.rect, root, worldToCanvas, canvasToScreen);
            }
            else
            {
                Visit(element, UiLayout.ParentRect(element), root, worldToCanvas, canvasToScreen, layerTop: true);
            }
        }
    }

    private void Visit(Transform element, UiRect parentRect, Canvas canvas, Matrix4x4 worldToCanvas, Matrix3x2 canvasToScreen,
        bool layerTop = false)
    {
        if (!element.gameObject.activeInHierarchy) return;
        // A nested canvas that overrides the sorting is drawn in its own layer.
        if (!layerTop && element.gameObject.GetComponent<Canvas>() is { overrideSorting: true, enabled: true }) return;
        var rect = UiLayout.LayOut(element, parentRect);
        var toCanvas = element.localToWorldMatrix * worldToCanvas;
        var flat = new Matrix3x2(toCanvas.M11, toCanvas.M12, toCanvas.M21, toCanvas.M22, toCanvas.M41, toCanvas.M42);
        _nodes.Add(new UiNode(element, rect, flat * canvasToScreen, canvas));
        for (var c = 0; c < element.childCount; c++) Visit(element.GetChild(c), rect, canvas, worldToCanvas, canvasToScreen);
    }
}
